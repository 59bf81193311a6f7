namespace Duzezadur.Game.Theme;

/// <summary>
/// Moves a node by <see cref="Shift"/> when the language reads from right to left, for a node whose mirrored place would cover
/// something that is not mirrored with it. The shift is taken before the mirroring: a positive x moves it towards the edge it
/// stands at in either reading.
/// </summary>
public sealed class ShiftsWhenMirrored : Component
{
    public Vector2 Shift { get; init; }

    protected override void OnLateFrame()
    {
        var offset = LayoutDirection.Current.RightToLeft ? Shift : Vector2.Zero;
        if (Object.Rect.Offset != offset)
            Object.Rect.Offset = offset;
    }
}
