/*
 * Moves a tab between its resting and selected looks through one number, raised, which runs from 0
 * to 1. SetHighlight starts a tween towards either end, and Pose stores each step and derives the
 * whole look from it.
 */
namespace Duzezadur.Game.Hub.UI;

/// <summary>One tab of the bottom bar. The selected one is wider, lifts its icon and shows its name.</summary>
public sealed class NavigationBarUIElement : Component
{
    private const float Seconds = 0.2f;

    private float raised;

    public required NavigationElements NavigationElement { get; init; }
    public required Image IconImage { get; init; }
    public required Label NameText { get; init; }
    public required SceneObject Notification { get; init; }

    public void SetHighlight(bool value)
    {
        // The old tween must stop first, or two would write raised at once. The new one starts
        // from the current value, so a half-finished change turns back without a jump.
        this.KillTweens();
        NameText.SetActive(value);
        Tween.To(() => raised, Pose, value ? 1 : 0, Seconds).SetClock(TweenClock.Unscaled).SetTarget(Object);
    }

    public void SetNotificationActive(bool value) => Notification.SetActive(value);

    private void Pose(float value)
    {
        raised = value;
        // Selected, the tab weighs 1.5 in the row instead of 1, so its neighbours narrow as it
        // widens.
        Object.Rect.Grow = 1 + 0.5f * value;
        IconImage.Object.Scale = new Vector2(1 + 0.25f * value);
        IconImage.Object.Rect.Offset = new Vector2(0, 42 * value);
        IconImage.Color = Color.Lerp(new Color(0.8f, 0.82f, 0.92f), Color.White, value);
    }
}
