/*
 * Shows one location card, which the training popup fills, locks or unlocks and then fades in.
 */
namespace Duzezadur.Game.Chop;

public sealed class TrainingLocationUIElement : Component
{
    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f);

    public required Image LocationImage { get; init; }
    public required Label NameText { get; init; }
    public required SceneObject Padlock { get; init; }
    public required Button Button { get; init; }

    public void SetLocation(string name, Sprite sprite) => (NameText.Text, LocationImage.Sprite) = (name, sprite);

    public void SetLocked(bool locked)
    {
        Padlock.SetActive(locked);
        (LocationImage.Color, Button.Interactable) = (locked ? LockedTint : Color.White, !locked);
    }

    public void FadeIn(float delay)
    {
        // The fade blocks input through the group, not through the button, so a locked card stays
        // locked when the group becomes interactable again at the end.
        var group = UIGroup.Of(this);
        (group.Alpha, group.Interactable) = (0, false);
        group.TweenAlpha(1, 0.3f).SetDelay(delay).OnComplete(() => group.Interactable = true);
    }
}
