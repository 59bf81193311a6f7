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

    public void ActivateDuzezadurGameplay() => ActivateGameplay(Kind.Arcade, DuzezadurChopGameplay);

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
