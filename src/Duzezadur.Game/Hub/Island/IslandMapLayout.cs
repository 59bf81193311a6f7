/*
 * Builds the islands map and the popup for a finished island as trees of UI nodes. IslandInstaller
 * registers Map and Completed by name as the makers of these popups. Map makes two island rows
 * with Element, joins the path and the frame to them and hands everything to MapUIView; the rows
 * stay without picture and text until MapIslandElementUI.Render fills them.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.Island;

public static class IslandMapLayout
{
    private const float ElementWidth = 520;
    /// <summary>
    /// The distance between the middle of an island on the left and one on the right. An island is
    /// centred on its row's edge, at -210 or 210 from the row's middle, so with a width of 520 one
    /// on the left spans -470 to 50.
    /// </summary>
    private const float RowWidth = 420;

    public static MapUIView Map()
    {
        var line = new SceneObject("Path").Add(new LineRenderer { Sprite = Art.Get("map/dot"), Width = 30, Color = Palette.Cream });
        var smoother = line.Add(new LineRendererSmoother { SmoothingLength = 0.35f, SmoothingSections = 16 });
        // Y grows upward from the middle, so the current island lies low on the screen and the
        // next one 710 above it.
        var (current, next) = (Element("Current", -380), Element("Next", 330));
        var popup = Popup(Layer.FullScreen, Transitions.Fade,
                Area("Map").Fill().As(out var whole).With(
                Area("Content").Fill().With(
                        Picture("map/sea").Configure(sea => sea.Tiled = true).Named("Sea").Fill(-200),
                        Decoration("map/whale", -300, 600, 1),
                        Decoration("map/rocks", 360, -140, 1),
                        Decoration("map/rocks", -380, 420, 0.8f),
                        Decoration("map/cloud", 300, 760, 1.2f),
                        Decoration("map/cloud", -330, -760, 1),
                        current,
                        next)
                    .As(out var content),
                Area("Pivot").Size(10).CenteredAt(Anchor.Center).As(out var pivot),
                line,
                Ribbon(Caption("UI_ISLAND_MAP_TITLE", TextSize.Large), Palette.Blue).Width(600).At(Anchor.Top, 0, -60).As(out var title),
                CloseButton().CenteredAt(Anchor.TopRight, -90, -100).As(out var close)))
            .Named("IslandMap");
        // The view knows the two elements both as a list and by their roles. Each element's label
        // is the parent of its text, the dark plate, so that plate and words are handled together;
        // the parent exists because the tree is complete by now.
        var map = popup.Add(new MapUIView
        {
            CanvasGroup = UIGroup.Of(whole),
            Pivot = pivot,
            PivotCanvasGroup = UIGroup.Of(pivot),
            Content = content,
            MapIslandElements = [current, next],
            CurrentElement = current,
            ElementToUnlock = next,
            LineRenderer = line.Get<LineRenderer>(),
            LineRendererSmoother = smoother,
            Labels = [title.Object, close.Object, current.Text.Object.Parent!, next.Text.Object.Parent!],
        });
        // Wired last, as the handler belongs to the view. The cross calls Skip on the view rather
        // than hiding the popup from here.
        close.OnClick(map.Skip);
        return map;
    }

    public static IslandCompletedUIPopup Completed()
    {
        // The component comes before its tree: its initializers create the header, the button and
        // the confetti, and As hands them out to be placed below. A part left out of that tree
        // would still be animated by Show, but never seen.
        var popup = new IslandCompletedUIPopup
        {
            Header = Ribbon(Title("UI_ISLAND_COMPLETED_TITLE"), Palette.Celebration).Width(760).As(out var header),
            OkButton = TextButton("Ok", Palette.Green, "UI_ISLAND_COMPLETED_OK").Width(420).As(out var ok),
            ParticleSystems = [ConfettiRain().As(out var confetti)],
        };
        return Popup(Layer.Popup, Transitions.Fade,
                Dimmer(),
                confetti,
                Column(40).CenteredAt(Anchor.Center).With(
                    header,
                    Area("Art").Size(760, 520).With(
                        Rays(760),
                        Picture("map/island0").Size(600, 480).CenteredAt(Anchor.Center)),
                    // On a well of its own the words read over the island's prices, which the dimmer only darkens.
                    Well(Palette.Night).AsColumn(0, 28, Alignment.Center).Width(820).With(
                        Paragraph("UI_ISLAND_COMPLETED_TEXT").Tinted(Palette.Cream).Aligned(TextAlign.Center).Width(760)),
                    ok))
            .Named("IslandCompleted").Add(popup);
    }

    /// <summary>
    /// The native size is set first and the scale works on top of it, so 0.8 draws the picture at
    /// 80 percent of its own size.
    /// </summary>
    private static Image Decoration(string sprite, float x, float y, float scale) =>
        Picture(sprite).Named("Decoration").CenteredAt(Anchor.Center, x, y).Configure(it => it.SetNativeSize()).Scaled(scale);

    /// <summary>
    /// The outer area is only the row; everything visible hangs under its pivot, which UpdateSide
    /// moves to the other edge. Outline, locked and unlocked pictures share one box of 520 by 416,
    /// so they cover each other exactly when one fades over another. The grey of the locked state
    /// is a look on its image, not a sprite of its own.
    /// </summary>
    private static MapIslandElementUI Element(string name, float y)
    {
        // The island hangs off the left or the right edge of its row, so that the two sides lie apart.
        var element = Area(name).Size(RowWidth, 440).CenteredAt(Anchor.Center, 0, y).With(
            Area("Pivot").Size(ElementWidth, 440).CenteredAt(Anchor.Left).With(
                    Picture("islands/shoal").Named("Ground").Size(620, 500).CenteredAt(Anchor.Center, 0, -20).As(out var ground),
                    Picture().Named("Outline").Size(ElementWidth, 416).CenteredAt(Anchor.Center).As(out var outline),
                    Picture().Named("Locked").Size(ElementWidth, 416).CenteredAt(Anchor.Center)
                        .Configure(it => it.Look = new Look { Greyscale = 0.7f, Brightness = 0.8f }).As(out var locked),
                    Picture().Named("Unlocked").Size(ElementWidth, 416).CenteredAt(Anchor.Center).As(out var unlocked),
                    Area("Padlock").Size(140).CenteredAt(Anchor.Center, 0, 30).With(
                            Picture("map/lock").Named("Lock").Size(140).CenteredAt(Anchor.Center).As(out var padlock))
                        .As(out var padlockContainer),
                    Picture(Shape("track", Palette.Night)).Named("Caption").Size(400, 70).CenteredAt(Anchor.Bottom, 0, -10).With(
                        Caption(size: TextSize.Small).Fill(new Edges(16, 0)).As(out var caption)))
                .As(out var pivot));
        // The padlock is two nodes: the container is mirrored with the side and marks the end of
        // the path, while the image inside it shakes and scales. The path's end thus stays still
        // during the unlocking.
        return element.Add(new MapIslandElementUI
        {
            ElementPivot = pivot,
            Text = caption,
            LockedImage = locked,
            UnlockedImage = unlocked,
            OutlineImage = outline,
            PadlockContainer = padlockContainer,
            PadlockImage = padlock,
            IslandImage = ground,
        });
    }
}
