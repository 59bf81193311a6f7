using Duzezadur.Game.Match;

namespace Duzezadur.Game.Chop;

/// <summary>Does something, and may take its object away, when our own game of a match ends.</summary>
public sealed class DestroyOnOurPlayerGameEndEvent : Component
{
    private bool called;

    public bool Destroy { get; init; }
    public Action? OnChop { get; init; }
    public bool CallOnlyOnce { get; init; }

    public void HandleGameEnd(OnlinePlayerGameEndEvent e)
    {
        if ((CallOnlyOnce && called) || e.PlayerIdentifier != MultiplayerManager.OurPlayer.Identifier)
            return;
        called = true;
        OnChop?.Invoke();
        if (Destroy)
            Object.Destroy();
    }

    protected override void OnEnable() => Listen<OnlinePlayerGameEndEvent>(HandleGameEnd);
}
