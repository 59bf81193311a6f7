namespace Duzezadur.Game.Shell;

/// <summary>Keeps exactly one gameplay active, once the first has been activated.</summary>
[Service]
public sealed class GameplayTypeManager : Component
{
    private Gameplay? activeGameplay;

    private enum Kind { None, Arcade, Zombie, Map }

    public static bool IsArcadeGameplay => Last.Kind == Kind.Arcade;
    public static bool IsZombieGameplay => Last.Kind == Kind.Zombie;
    public static bool IsMapGameplay => Last.Kind == Kind.Map;

    public Gameplay DuzezadurChopGameplay { get; } = new();
    public Gameplay ZombiesGameplay { get; } = new();
    public Gameplay MapGameplay { get; } = new();

    private static LastActivated Last => GameLoop.Current.State<LastActivated>();

    [Inject] private readonly Match.MultiplayerManager multiplayerManager = null!;

    public void ActivateDuzezadurGameplay() => ActivateGameplay(Kind.Arcade, DuzezadurChopGameplay);

    /// <summary>The chop game, and when asked a match against bots that play the given styles.</summary>
    public void ActivateDuzezadurGameplay(IReadOnlyList<Cloud.BotGamestyle> otherPlayersMatchStats, bool startGame)
    {
        ActivateDuzezadurGameplay();
        if (startGame)
            multiplayerManager.StartBotGame30Second(otherPlayersMatchStats);
    }

    public void ActivateDuzezadurGameplayBossFight(IReadOnlyList<Cloud.BotGamestyle> otherPlayersMatchStats)
    {
        ActivateDuzezadurGameplay();
        multiplayerManager.StartBossFight(otherPlayersMatchStats);
    }

    public void ActivateZombiesGameplay() => ActivateGameplay(Kind.Zombie, ZombiesGameplay);

    public void AcitvateMap() => ActivateGameplay(Kind.Map, MapGameplay);

    // The flags change first, so that the handlers on both sides already see where the game is going.
    private void ActivateGameplay(Kind kind, Gameplay gameplay)
    {
        Last.Kind = kind;
        if (gameplay == activeGameplay)
            return;
        activeGameplay?.Deactivate();
        activeGameplay = gameplay.Activate();
    }

    private sealed class LastActivated
    {
        public Kind Kind { get; set; }
    }
}
