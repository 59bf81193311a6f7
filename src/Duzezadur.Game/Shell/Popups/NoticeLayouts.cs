namespace Duzezadur.Game.Shell;

/// <summary>The popups that tell without asking.</summary>
public static class NoticeLayouts
{
    /// <summary>As wide as the room left of the hub's menu button allows, so that long languages need fewer lines.</summary>
    private const float MessageWidth = 890;

    /// <summary>
    /// Three lines: a longer message shrinks its letters rather than grow down over the levels and prices of the city's lowest row,
    /// which stand just below the bubble in the hub.
    /// </summary>
    private const float MessageTextHeight = 3 * TextSize.Small * 1.2f;

    public static InfoUIPopup Info()
    {
        // Low on the screen, below the windows that stand in its middle, whose titles and close buttons it would hide.
        var toast = Panel(Palette.Night).Width(WindowWidth).CenteredAt(Anchor.Bottom, 0, 300).AsRow(28, new Edges(40, 36, 48, 44)).With(
            Icon("info", 88),
            Caption().Wrapped().Grow().As(out var text));
        return Popup(Layer.Notice, Transitions.Spring(toast), toast).Add(new InfoUIPopup { Text = text });
    }

    public static MessageUIPopup Message()
    {
        // Hung from under the top bar, clear of the hub's menu button on the right (on the left, both mirrored, right to left) and above the levels and prices of the city's
        // lowest row, which would otherwise stick out on both sides of it as one dark bar, or be hidden under it.
        var banner = Panel(Palette.Cream).Width(MessageWidth).At(Anchor.Top, -65, -148).MirroredWithReading().AsRow(24, new Edges(32, 10, 44, 12)).With(
            Picture("characters/Duzezadur/portrait").Size(130),
            Paragraph(size: TextSize.Small).Height(MessageTextHeight).Grow().As(out var text));
        return Popup(Layer.Message, Transitions.Spring(banner), banner).Add(new MessageUIPopup { Text = text });
    }

    public static DarkFadeUIPopup DarkFade() =>
        Popup(Layer.Fade, Transitions.FadeOver(0.28f), Solid(Palette.Ink).Fill().TakingHits()).Add(new DarkFadeUIPopup());
}
