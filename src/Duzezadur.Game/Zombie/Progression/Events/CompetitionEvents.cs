/*
 * Announces duel and league results and asks for the social view to be rendered.
 */
namespace Duzezadur.Game.Zombie.Progression;

public sealed record WinMasterDuelEvent;

public sealed record MasterDuelChampionsResetEvent;

public sealed record LeagueCompletedEvent(int LeagueId);

public sealed record SocialViewRenderRequestEvent;
