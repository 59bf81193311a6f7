namespace Duzezadur.Engine.UI;

/// <summary>
/// Shows a value from 0 to 1 by filling an image from the side where the language begins to read. Right to left, the marks that
/// the bar holds, such as an icon at its start or a tick at a threshold, take their mirror places with the fill.
/// </summary>
public class ProgressBar : Component
{
    private LayoutDirection? direction;
    private bool mirrored;

    public required Image FillImage { get; init; }

    /// <summary>Fills from the left in right-to-left languages too: for a bar that lines up with things placed from the left.</summary>
    public bool KeepsDirection { get; set; }

    public float Value
    {
        get => FillImage.FillAmount;
        set => FillImage.FillAmount = value;
    }

    /// <summary>The fill starts at the right at present.</summary>
    public bool FillsFromRight => !KeepsDirection && (direction ??= LayoutDirection.Current).RightToLeft;

    protected internal override void OnCreate() => FollowDirection();

    protected internal override void OnLateFrame() => FollowDirection();

    private void FollowDirection()
    {
        var fromRight = FillsFromRight;
        FillImage.FillFrom = fromRight ? FillFrom.Right : FillFrom.Left;
        if (fromRight == mirrored)
            return;
        mirrored = fromRight;
        foreach (var child in Object.Children)
        {
            if (child.HasRect && child != FillImage.Object)
                Mirror(child.Rect);
        }
    }

    private static void Mirror(UIRect rect)
    {
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 1 - rect.AnchorMax.X }, rect.AnchorMax with { X = 1 - rect.AnchorMin.X });
        rect.Pivot = rect.Pivot with { X = 1 - rect.Pivot.X };
        rect.AnchoredPosition = rect.AnchoredPosition with { X = -rect.AnchoredPosition.X };
    }
}
