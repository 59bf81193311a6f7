using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <summary>The developer tools stay inert unless the build's product name carries the marker word.</summary>
public static class TestBuild
{
    public const string MarkerWord = "QA";

    public static bool IsActive => GameLoop.Current.State<Marker>().IsActive;

    // Looked up once a game, since the tools ask every frame.
    private sealed class Marker
    {
        public bool IsActive { get; } = Locate.Service<Platform>().ProductName.Contains(MarkerWord, StringComparison.Ordinal);
    }
}
