using System.Reflection;
using Autofac;
using Microsoft.Extensions.Logging;

namespace Duzezadur.Game.Shell;

/// <summary>Everything that reaches the game from outside. Each member can be injected by its type.</summary>
public sealed record Platform
{
    public required ContentFolder Content { get; init; }
    public required IUserFiles Files { get; init; }
    public required ArtLibrary Art { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required TimeProvider Clock { get; init; }
    public required GameSettings Settings { get; init; }
    public required ILogger Logger { get; init; }
    public required int Seed { get; init; }

    /// <summary>The language to start in until the player picks one, as a two-letter code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>The build's product name. A test build carries the test-build marker word in it.</summary>
    public string ProductName { get; init; } = typeof(Platform).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "";

    /// <summary>Binds the host's forms of the outside services.</summary>
    public Action<ContainerBuilder>? Services { get; init; }

    public IContainer BuildContainer()
    {
        var builder = new ContainerBuilder();
        builder.RegisterInstance(this);
        builder.RegisterInstance(Content);
        builder.RegisterInstance(Files).ExternallyOwned();
        builder.RegisterInstance(Art);
        builder.RegisterInstance(Audio).ExternallyOwned();
        builder.RegisterInstance(Clock);
        builder.RegisterInstance(Settings);
        builder.RegisterType<SoundManager>().SingleInstance();
        builder.RegisterType<PopupLibrary>().SingleInstance();
        builder.RegisterModule<Game.Services.DesktopServices>();
        builder.RegisterModule<Cloud.CloudServices>();
        Services?.Invoke(builder);
        return builder.Build();
    }
}
