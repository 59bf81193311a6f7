namespace Duzezadur.Game.Theme;

/// <summary>Gold is the main action, green confirms or buys, blue is secondary or watches a video, red closes.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Parse("#2b1d34");
    public static readonly Color Night = Color.Parse("#232b52");
    public static readonly Color Navy = Color.Parse("#2f3a6b");
    public static readonly Color Slate = Color.Parse("#46559a");
    public static readonly Color Cream = Color.Parse("#fff4dc");
    public static readonly Color Sand = Color.Parse("#f3dfb2");
    public static readonly Color Bark = Color.Parse("#7a5a44");
    public static readonly Color Gold = Color.Parse("#ffc83d");
    public static readonly Color Amber = Color.Parse("#e08a1e");
    public static readonly Color Green = Color.Parse("#6fd04b");
    public static readonly Color Leaf = Color.Parse("#35932f");
    public static readonly Color Blue = Color.Parse("#45a8f0");
    public static readonly Color Purple = Color.Parse("#a66bf0");
    public static readonly Color Red = Color.Parse("#f0594b");
    public static readonly Color Wood = Color.Parse("#b9713c");

    /// <summary>The band of a celebration's title: a new hero or stage, a prize, a place won. Red is for closing, never a title.</summary>
    public static readonly Color Celebration = Gold;

    /// <summary>A choice that plays a video for more: always the one colour, beside a plain claim in green, so that neither reads as the other.</summary>
    public static readonly Color Video = Blue;

    public static readonly Color Grey = Color.Parse("#9aa0b8");
    public static readonly Color Shadow = Color.Parse("#17122bbf");
}
