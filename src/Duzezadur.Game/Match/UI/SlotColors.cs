namespace Duzezadur.Game.Match.UI;

/// <summary>Each lobby slot has its colour, the same on every screen of a match.</summary>
public static class SlotColors
{
    private static readonly Color[] Colors = [Palette.Blue, Palette.Red, Palette.Green, Palette.Purple];

    public static Color Of(int slot) => Colors[Math.Clamp(slot, 0, Colors.Length - 1)];
}
