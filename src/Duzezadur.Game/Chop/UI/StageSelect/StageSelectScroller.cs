namespace Duzezadur.Game.Chop;

/// <summary>While a card is dragged, the list on this object scrolls only when the pointer is above or below it.</summary>
public sealed class StageSelectScroller : Component
{
    private const float SpeedMultiplier = 9;

    private ScrollView List => field ??= this.Get<ScrollView>();

    protected override void OnEnable()
    {
        Listen<StageSelectItemGrabbedEvent>(_ => List.Enabled = false);
        Listen<StageSelectItemReleasedEvent>(_ => List.Enabled = true);
    }

    protected override void OnFrame()
    {
        if (List.Enabled)
            return;
        var (y, view) = (InputState.Current.Pointer.Y, Object.Rect.WorldBox);
        var overshoot = y - Math.Clamp(y, view.Min.Y, view.Max.Y);
        List.Scroll = Math.Clamp(List.Scroll - SpeedMultiplier * overshoot * Time.Delta, 0, List.MaxScroll);
    }
}
