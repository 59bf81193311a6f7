/*
 * Shows a pulsing hand at a tutorial's target. PointAt orders the canvas, shows the overlay,
 * restarts the pulse and places the hand.
 */
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Hub;

[Service]
public sealed class TutorialHandUI : Component
{
    [Inject] private readonly TutorialUIView tutorialUIView = null!;

    public required SceneObject Hand { get; init; }

    public static TutorialHandUI Build() => View("Tutorial", Layer.Notice, Transitions.Fade, HandLayout.Pointer().As(out var hand))
        .Also(new TutorialUIView()).Add(new TutorialHandUI { Hand = hand.Object });

    /// <summary>Draws the hand right over the screen of its target, so that whatever opens over that screen covers the hand too.</summary>
    public void PointAt(SceneObject target, Vector2 offset)
    {
        // A target in the world, or under no canvas, leaves the drawing order as it was.
        if (target.FindInParents<Canvas>() is { WorldSpace: false } screen)
            this.Get<Canvas>().PlaceOver(screen);
        SetHandVisible(true);
        StartHandPulsingAnimation();
        SetTutorialHandPosition(target, offset);
    }

    public void SetHandVisible(bool active)
    {
        if (active)
            tutorialUIView.Show();
        else
            tutorialUIView.Hide();
    }

    public void StartHandPulsingAnimation()
    {
        // Ends the previous pulse first, so that pulses do not pile up; its OnKill puts the scale
        // back to one.
        Hand.KillTweens();
        Hand.TweenScale(1.2f, 0.5f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo).OnKill(ResetHandSize);
    }

    public void ResetHandSize() => Hand.Scale = Vector2.One;

    /// <summary>
    /// Computed once per call: the hand does not follow a target that moves afterwards.
    /// </summary>
    public void SetTutorialHandPosition(SceneObject target, Vector2 offset) => Hand.Position = Camera.ScreenPointOf(target) + offset;
}
