namespace Duzezadur.Game.Services;

/// <summary>The developer menu's own "unlock all", which unlocks nothing: each unlock has its own button.</summary>
public sealed class UnlockAllCheat : Component
{
    /// <summary>Whether the build may use the tools at all; it unlocks nothing whatever the answer.</summary>
    public static bool UnlockAll() => TestBuild.IsActive;
}
