using Autofac;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Driver;

public sealed record DriverOptions
{
    public int Seed { get; init; } = 1;
    public string Language { get; init; } = "en";
    public GameSettings Settings { get; init; } = new();

    /// <summary>Null for the product name that the build carries.</summary>
    public string? ProductName { get; init; }

    /// <summary>A real data folder; without one the game's files are kept in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>When the game's calendar begins; by default the stepped clock's first day.</summary>
    public DateTimeOffset? Start { get; init; }

    /// <summary>Files that were prepared beforehand, in place of <see cref="DataFolder"/>.</summary>
    public IUserFiles? Files { get; init; }

    /// <summary>A cloud database to share with other games. By default a game without a data folder has its own, in memory.</summary>
    public SqlDatabase? Cloud { get; init; }

    /// <summary>Keeps game time in step with the wall clock, for games that meet other processes over a network.</summary>
    public bool RealTime { get; init; }

    /// <summary>
    /// Lets every frame wait, in real time, until the game's workers have finished what they were given, so that what they work out
    /// arrives on the same frame in every run: for pictures that are to come out the same each time. A process that runs other work
    /// on its workers, such as a test run, waits for that too, so only a process of its own sets it.
    /// </summary>
    public bool Repeatable { get; init; }

    /// <summary>The speakers; by default none, so that no sound is synthesised.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Replaces forms of the outside services.</summary>
    public Action<ContainerBuilder>? Services { get; init; }
}
