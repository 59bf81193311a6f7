namespace Duzezadur.Game.Chop;

/// <summary>Keeps its rectangle as wide or as high as another one, give or take an offset.</summary>
public sealed class FollowSizeDeltaUIHelper : Component
{
    public SceneObject? Target { get; set; }
    public bool AllowChangeX { get; init; } = true;
    public bool AllowChangeY { get; init; } = true;
    public Vector2 Offset { get; init; }

    protected override void OnLateFrame()
    {
        if (Target is not { IsDestroyed: false } target)
            return;
        var (size, from) = (Object.Rect.SizeDelta, target.Rect.SizeDelta + Offset);
        Object.Rect.SizeDelta = new Vector2(AllowChangeX ? from.X : size.X, AllowChangeY ? from.Y : size.Y);
    }
}
