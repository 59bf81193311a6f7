namespace Duzezadur.Game.Hub;

/// <summary>The overlay that carries the tutorial's hand.</summary>
[Service]
public sealed class TutorialUIView : Component
{
    public void Show() => this.Get<UIView>().Show();

    public void Hide() => this.Get<UIView>().Hide();
}
