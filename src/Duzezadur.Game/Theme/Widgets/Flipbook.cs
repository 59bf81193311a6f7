namespace Duzezadur.Game.Theme;

/// <summary>Loops frames on its object's sprite renderer for as long as it is shown.</summary>
public sealed class Flipbook(Sprite[] frames, float framesPerSecond) : Component
{
    private SpriteRenderer target = null!;

    /// <summary>In frames, so that neighbours do not move in step.</summary>
    public float Phase { get; init; }

    protected override void OnCreate() => (target = this.Get<SpriteRenderer>()).Sprite = frames[0];

    protected override void OnFrame() => target.Sprite = frames[(int)(Time.Now * framesPerSecond + Phase) % frames.Length];
}
