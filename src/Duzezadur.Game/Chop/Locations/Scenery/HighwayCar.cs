namespace Duzezadur.Game.Chop;

/// <summary>Crosses the road from right to left again and again, on real time, so the traffic goes on during a pause.</summary>
public sealed class HighwayCar : Component
{
    private float animOffset;

    public required SpriteRenderer Renderer { get; init; }
    public required Sprite[] AnimFrames { get; init; }
    public required float AnimSpeed { get; init; }
    public required float FloorWidth { get; init; }

    /// <summary>How far along the road it starts.</summary>
    public required float Offset { get; init; }

    /// <summary>Crossings a second.</summary>
    public required float DriveDuration { get; init; }

    protected override void OnStart() => animOffset = Rng.Value;

    protected override void OnFrame()
    {
        var crossed = (Offset / FloorWidth + Time.Real * DriveDuration) % 1;
        Object.LocalPosition = Object.LocalPosition with { X = FloorWidth * (0.5f - crossed) };
        Renderer.Sprite = AnimFrames[(int)(animOffset + Time.Real * AnimSpeed) % AnimFrames.Length];
    }
}
