namespace Duzezadur.Game.Chop;

/// <summary>Turns the time bar red and rattles its clock when little is left.</summary>
public sealed class LowTimeWarning : Component
{
    private const float Low = 0.25f;

    private readonly Sprite calm = Shape("fill", Palette.Gold);
    private readonly Sprite urgent = Shape("fill", Palette.Red);

    public required ProgressBar Bar { get; init; }
    public required SceneObject Clock { get; init; }

    protected override void OnLateFrame()
    {
        var low = Bar.Value is > 0 and < Low;
        Bar.FillImage.Sprite = low ? urgent : calm;
        Clock.Rotation = low ? 12 * MathF.Sin(Time.Now * 40) : 0;
    }
}
