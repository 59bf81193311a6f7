/*
 * Three components that refit their object in each late frame: by scale to another object's width,
 * by scale to the screen's aspect, or by size to a parent. UpdateScale and Fill can also be called
 * directly.
 */
namespace Duzezadur.Game.Shell;

/// <summary>Scales its object as another one's width changes.</summary>
public sealed class ScaleFollower : Component
{
    public INode? Reference { get; set; }

    /// <summary>The width at which the scale is 1.</summary>
    public float ReferenceValue { get; init; }

    protected override void OnLateFrame()
    {
        // A ReferenceValue of 200 and a width of 300 give a scale of 1.5. At 0, the default, the
        // division has no meaning, so the scale is left as it is.
        if (Reference.Exists() && ReferenceValue != 0)
            Object.Scale = new Vector2(Reference.Object.Rect.Width / ReferenceValue);
    }
}

/// <summary>Shrinks its object on a screen that is taller than the one it was laid out for.</summary>
public sealed class ScreenAspectScaler : Component
{
    private float lastAspectRatio;

    public Vector2 ReferenceScreenSize { get; init; } = Screen.Size;
    public Vector2 ReferenceScale { get; init; } = Vector2.One;
    public float Scale { get; init; } = 1;

    public void UpdateScale()
    {
        const float Aspect = Screen.Height / Screen.Width;
        // Aspect is a compile-time constant, so once it is stored the scale is not written again.
        // With a reference aspect of 2.0, a screen of 2.2 and Scale 1, the reference scale drops
        // by 0.2.
        if (lastAspectRatio != Aspect)
            Object.Scale = ReferenceScale + new Vector2((ReferenceScreenSize.Y / ReferenceScreenSize.X - Aspect) * Scale);
        lastAspectRatio = Aspect;
    }

    protected override void OnLateFrame() => UpdateScale();
}

public sealed class RectTransformFillParent : Component
{
    public bool FillWidth { get; init; } = true;
    public bool FillHeight { get; init; } = true;
    public INode OurTransform { get => field ?? this; init; }
    /// <summary>
    /// The fallback is looked up at each read, so it follows a change of parent. An object without
    /// a parent needs this set.
    /// </summary>
    public INode ParentTransform { get => field ?? Object.Parent!; init; }

    public void Fill()
    {
        var (ours, parent) = (OurTransform.Object.Rect, ParentTransform.Object.Rect);
        if (FillWidth)
            ours.Width = parent.Width;
        if (FillHeight)
            ours.Height = parent.Height;
    }

    protected override void OnLateFrame() => Fill();
}
