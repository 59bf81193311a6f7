namespace Duzezadur.Game.Theme;

/// <summary>An element of a list, which is made unseen and then fades in. It answers the pointer only once it is there.</summary>
public class FadingElement : Component
{
    private const float Seconds = 0.3f;

    private UIGroup Group => UIGroup.Of(this);

    public void FadeOutInstant()
    {
        this.KillTweens();
        (Group.Alpha, Group.Interactable) = (0, false);
    }

    public void FadeIn(float delay = 0) => Group.TweenAlpha(1, Seconds).SetDelay(delay).OnComplete(() => Group.Interactable = true);
}
