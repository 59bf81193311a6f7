namespace Duzezadur.Game.Theme;

/// <summary>Makes the button on its object light up under the pointer, sink and click when pressed, and go grey when it is off.</summary>
public sealed class ButtonFeel : Component
{
    private const float Quickness = 28;

    private Button button = null!;
    private UIGroup group = null!;
    private float sunk;
    private float lit;

    public SoundRef? Sound { get; set; } = new("UI", "Click");

    /// <summary>How much smaller it gets when pressed.</summary>
    public float Sink { get; set; } = 0.06f;

    public bool GreysWhenOff { get; set; } = true;

    /// <summary>Looks switched off but still takes clicks, so that its screen can say what is missing.</summary>
    public bool Dimmed { get; set; }

    protected override void OnCreate()
    {
        (button, group) = (this.Get<Button>(), UIGroup.Of(this));
        button.Activated += PlaySound;
    }

    protected override void OnDisable() => Pose(0, 0);

    protected override void OnLateFrame()
    {
        var step = Maths.Damp(Quickness, Time.UnscaledDelta);
        Pose(Approach(sunk, button.IsDown, step), Approach(lit, button is { IsHovered: true, Interactable: true }, step));
    }

    private static float Approach(float value, bool on, float step) => Maths.MoveTowards(float.Lerp(value, on ? 1 : 0, step), on ? 1 : 0, 0.01f);

    private void Pose(float nowSunk, float nowLit)
    {
        // Added rather than set, so that tweens of the same object's scale keep working.
        Object.Scale -= new Vector2(Sink * (nowSunk - sunk));
        (sunk, lit) = (nowSunk, nowLit);
        var off = Dimmed || (GreysWhenOff && !button.Interactable);
        group.Look = new Look { HitFlash = 0.13f * lit * (1 - sunk), Brightness = 1 - 0.1f * sunk, Greyscale = off ? 0.9f : 0 };
    }

    private void PlaySound()
    {
        if (Sound is { } sound)
            Sounds.Play(sound);
    }
}
