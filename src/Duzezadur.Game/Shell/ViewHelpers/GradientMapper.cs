namespace Duzezadur.Game.Shell;

/// <summary>Tries a gradient map out on the sprite on its object: the sprite's brightness picks a colour between two.</summary>
public sealed class GradientMapper : Component
{
    public (Color Dark, Color Light) Gradient { get; set; } = (Color.Black, Color.White);
    public bool Testing { get; set; }

    protected override void OnEnable()
    {
        if (this.Find<SpriteRenderer>() is not null)
            return;
        Log.Warning("No sprite renderer on this game object! Removing GradientMapper");
        Remove();
    }

    protected override void OnFrame()
    {
        if (Testing && this.Find<SpriteRenderer>() is { } sprite)
            sprite.Look = sprite.Look with { GradientMap = 1, GradientDark = Gradient.Dark, GradientLight = Gradient.Light };
    }
}
