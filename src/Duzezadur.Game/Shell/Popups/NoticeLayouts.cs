using Duzezadur.Game.Hub.UI;

namespace Duzezadur.Game.Shell;

/// <summary>The popups that tell without asking.</summary>
public static class NoticeLayouts
{
    /// <summary>The hub's road between the city and the board: below the levels and prices of the city's lowest row, above the board.</summary>
    private const float OnTheRoad = -452;

    /// <summary>
    /// Two lines, as high as the road: a longer message shrinks its letters rather than grow up over the city's lowest row or down
    /// over the board's first.
    /// </summary>
    public const float MessageTextHeight = 2 * TextSize.Small * 1.2f;

    /// <summary>A notice's two lines: a longer one shrinks its letters rather than grow over the hub's main buttons.</summary>
    private const float NoticeTextHeight = 2 * TextSize.Normal * 1.2f;

    private const float NoticeMiddle = (NavigationBarLayout.Height + IslandLayout.MainButtonsFoot) / 2;

    public static InfoUIPopup Info()
    {
        // Low on the screen, below the windows that stand in its middle, whose titles and close buttons it would hide: over the hub's
        // chest slots, in the middle of the gap between the navigation bar and the main buttons, and clear of both.
        var toast = Panel(Palette.Night).Width(WindowWidth).CenteredAt(Anchor.Bottom, 0, NoticeMiddle).AsRow(28, new Edges(40, 24, 48, 30)).With(
            Icon("info", 88),
            Caption().Wrapped().Height(NoticeTextHeight).Grow().As(out var text));
        return Popup(Layer.Notice, Transitions.Spring(toast), toast).Add(new InfoUIPopup { Text = text });
    }

    public static MessageUIPopup Message()
    {
        // Laid along the road, across the whole width: hung from the top bar, it hid the city's lowest row, the buildings a player
        // is about to rebuild.
        var banner = Panel(Palette.Cream).Width(Screen.Width - 2 * 20).At(Anchor.Top, 0, OnTheRoad).AsRow(20, new Edges(24, 8, 36, 10)).With(
            Picture("characters/Duzezadur/portrait").Size(104),
            Paragraph(size: TextSize.Small).Height(MessageTextHeight).Grow().As(out var text));
        return Popup(Layer.Message, Transitions.Spring(banner), banner).Add(new MessageUIPopup { Text = text });
    }

    public static DarkFadeUIPopup DarkFade() =>
        Popup(Layer.Fade, Transitions.FadeOver(0.28f), Solid(Palette.Ink).Fill().TakingHits()).Add(new DarkFadeUIPopup());
}
