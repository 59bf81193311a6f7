/*
 * Turns taps and animation events of the island chest into callbacks. A Play method starts a named
 * state on the animator, which reports back through OnAnimationStart at once and through
 * OnAnimationEnd when the clip completes; there the callback stored for that state runs. The
 * animator stays disabled until the first state is played.
 */
namespace Duzezadur.Game.Hub.Island;

/// <summary>The chest on an island, with the marker that counts how many wait. Its clips tell it when they start and end.</summary>
public sealed class IslandChest : Component
{
    private Action<IslandChest>? onClicked;
    private Action? onShowAnimationCompleted;
    private Action? onOpenAnimationCompleted;
    private Action? onHideAnimationCompleted;

    public required IslandChestAnimator Animator { get; init; }
    public required ParticleEmitter BlinksParticleSystem { get; init; }
    public required IslandChestWorldUI WorldUI { get; init; }

    public void Initialize(int count)
    {
        // Wired before the early return, so that a chest that starts hidden already answers taps
        // when Show brings it up later.
        WorldUI.SetButtonAction(OnClicked);
        if (count < 1)
        {
            this.SetActive(false);
            return;
        }

        Show(null);
        WorldUI.UpdateCountText(count);
    }

    /// <summary>
    /// Only stores the callback and activates the chest. The callback runs when the "Show" clip
    /// ends, and it takes PlayShowAnimation to start that clip.
    /// </summary>
    public void Show(Action? onComplete)
    {
        Log.Info("IslandChest Show");
        onShowAnimationCompleted = onComplete;
        this.SetActive(true);
    }

    public void Deactivate() => this.SetActive(false);

    public void SetOnClickAction(Action<IslandChest>? callback) => onClicked = callback;

    public void OnClicked() => onClicked?.Invoke(this);

    public IslandChestWorldUI GetWorldUI() => WorldUI;

    public void PlayShowAnimation() => PlayState("Show");

    public void PlayIdleAnimation() => PlayState("Idle");

    public void PlayOpenAnimation(Action? onComplete)
    {
        onOpenAnimationCompleted = onComplete;
        PlayState("Open");
    }

    public void PlayHideAnimation(Action? onComplete)
    {
        onHideAnimationCompleted = onComplete;
        PlayState("Hide");
    }

    public void OnAnimationStart(string animationName)
    {
        switch (animationName)
        {
            case "Open":
                BlinksParticleSystem.Play();
                Sounds.Play("Island", "Open Chest");
                break;
            case "Idle" or "Show":
                BlinksParticleSystem.Play();
                break;
            case "Hide":
                BlinksParticleSystem.Stop();
                break;
        }
    }

    public void OnAnimationEnd(string animationName)
    {
        // "Idle" loops without end and has no callback. The others stay stored after they run, so
        // each Play call with a callback parameter replaces the last one, and null clears it. The
        // callback is picked before it is invoked, so it may itself play another state.
        var callback = animationName switch
        {
            "Open" => onOpenAnimationCompleted,
            "Show" => onShowAnimationCompleted,
            "Hide" => onHideAnimationCompleted,
            _ => null,
        };
        callback?.Invoke();
    }

    public void BlockInput() => WorldUI.SetInteractable(false);

    protected override void OnCreate() => Animator.Enabled = false;

    private void PlayState(string state)
    {
        Animator.Enabled = true;
        Animator.Play(state);
    }
}
