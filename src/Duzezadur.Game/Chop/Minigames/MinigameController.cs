using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>What a minigame is built around: its hero, its screen, and the parent of whatever it throws at the hero.</summary>
public sealed record MinigameRig(MinigameDuzezadur Hero, UIView View, IValueDisplay<int> ScoreDisplay, SceneObject Field);

/// <summary>The course of every minigame: it starts on a clean field, counts points, and ends once.</summary>
public abstract class MinigameController(Minigames kind) : Component
{
    private const float GameOverDelay = 1;

    [Inject] private readonly MinigameSwitcher switcher = null!;

    public required MinigameRig Rig { get; init; }

    public Minigames Kind => kind;
    public bool IsPlaying { get; protected set; }

    public int Score
    {
        get;
        private set => Rig.ScoreDisplay.Display(field = value);
    }

    public void StartMinigame()
    {
        switcher.ActivateMinigame(kind);
        ClearField();
        Rig.Hero.RefreshCharacterSprite();
        Score = 0;
        Rig.View.Show();
        Begin();
    }

    public void ClearField()
    {
        foreach (var thing in Rig.Field.Children.ToArray())
            thing.Inactive().Destroy();
    }

    /// <summary>Sets <see cref="IsPlaying"/>, at once or when the minigame is ready.</summary>
    protected abstract void Begin();

    /// <summary>Runs when the game ends or is left.</summary>
    protected virtual void Stop() => IsPlaying = false;

    protected void AddPoint()
    {
        if (IsPlaying)
            Score++;
    }

    protected void EndMinigame(bool won = false)
    {
        if (!IsPlaying)
            return;
        Stop();
        switcher.DeactivateMinigameInput();
        Rig.View.Hide();
        if (won)
            Rig.Hero.Win();
        else
            Rig.Hero.Die();
        Bus.Publish(new DuzezadurDiedEvent(Score, kind.ToString(), false, won, GameOverDelay));
    }

    protected override void OnDisable() => Stop();
}
