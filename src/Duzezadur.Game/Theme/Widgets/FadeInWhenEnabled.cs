namespace Duzezadur.Game.Theme;

/// <summary>Fades its object in every time that it is switched on: the content of a tab.</summary>
public sealed class FadeInWhenEnabled : Component
{
    private Tween? fade;

    protected override void OnEnable()
    {
        var group = UIGroup.Of(this);
        fade?.Kill();
        group.Alpha = 0;
        fade = group.TweenAlpha(1, 0.3f).SetDelay(0.1f);
    }
}
