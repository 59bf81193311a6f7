using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.Lan;

/// <summary>
/// Each time its object comes on, does one of two things: the first when we are the host (or the host is not asked for) and,
/// if asked for, a match is online; the other in every other case.
/// </summary>
public sealed class OnEnableHostCheck : Component
{
    public bool CheckIfHost { get; init; }
    public bool CheckIfOnline { get; init; }
    public Action? WhenTrue { get; init; }
    public Action? WhenFalse { get; init; }

    protected override void OnEnable()
    {
        var host = !CheckIfHost || MultiplayerManager.IsHost;
        var holds = host && (!CheckIfOnline || MultiplayerManager.MultiplayerType != MultiplayerType.Offline);
        (holds ? WhenTrue : WhenFalse)?.Invoke();
    }
}
