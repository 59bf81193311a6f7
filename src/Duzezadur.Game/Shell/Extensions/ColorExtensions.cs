/*
 * Lays one translucent colour over another.
 */
namespace Duzezadur.Game.Shell;

public static class ColorExtensions
{
    public static Color Blend(this Color colorUnderneath, Color colorOnTop)
    {
        var alpha = (1 - colorOnTop.A) * colorUnderneath.A + colorOnTop.A;
        // Alpha 0.5 over alpha 0.5 gives 0.75, and the top colour weighs 0.5 / 0.75. The test
        // avoids a division by zero.
        return alpha > 0 ? Color.Lerp(colorUnderneath, colorOnTop, colorOnTop.A / alpha).WithAlpha(alpha) : Color.Clear;
    }
}
