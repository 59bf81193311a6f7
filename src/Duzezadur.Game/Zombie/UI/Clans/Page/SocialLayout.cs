/*
 * Builds the clan page's widget tree and hands its changeable parts to a SocialUIView. Build makes
 * four groups that fill the same area and start inactive, and the view later switches one of them
 * on. Helpers that create something the view must write to pass it back through out parameters,
 * which end up in the required properties of SocialUIView and ClanDisplay. The buttons are made
 * before the view exists, so their handlers take it as an argument and go through Locate.Call.
 */
using Duzezadur.Game.Cloud;
using static Duzezadur.Game.Zombie.UI.ClanWidgets;

namespace Duzezadur.Game.Zombie.UI;

public static class SocialLayout
{
    /// <summary>
    /// Height of the scene picture, not of the hall: the picture stands on the hall's bottom edge
    /// and the hall's mask cuts off whatever rises above it.
    /// </summary>
    private const float HallHeight = 900;
    private const float GableHeight = 420;
    private const float BannerPlace = 440;

    /// <summary>
    /// Insets that keep 140 free at the top and 176 at the bottom, so that no state's content lies
    /// under the hub's bars.
    /// </summary>
    private static readonly Edges BetweenBars = new(0, 140, 0, 176);

    /// <summary>
    /// The states are arguments of View, so their out variables are all assigned before Add runs
    /// and the initializer reads them.
    /// </summary>
    public static SocialUIView Build() =>
        View("Social", Layer.Page, Transitions.Rise,
                State("Loading").With(Spinner()).As(out var loading),
                NoConnection().As(out var noConnection),
                ClanEmpty(out var pending).As(out var empty),
                ClanMember(out var display).As(out var member))
            .Add(new SocialUIView
            {
                PendingText = pending,
                Loading = loading,
                NoConnection = noConnection,
                ClanEmpty = empty,
                ClanMember = member,
                ClanDisplay = display,
            });

    /// <summary>
    /// Each state starts inactive, so nothing of it shows until SocialUIView.Enter picks it. A new
    /// state must also be added to the list in Enter, or it will stay on beside the others.
    /// </summary>
    private static UIGroup State(string name) => Area(name).Fill(BetweenBars).Inactive().Add(new UIGroup());

    /// <summary>
    /// Also shown to a clan member whose clan or leader could not be read. Retry calls Render,
    /// which starts a whole new load.
    /// </summary>
    private static UIGroup NoConnection() => State("NoConnection").With(
        Window(Title("UI_CLAN_NO_CONNECTION"), null, Palette.Purple).With(
            Well(Palette.Blue.Highlight()).Height(440).With(
                Picture("services/offline").Size(380).Also(new Idle { Bob = 10, Period = 2.4f })),
            Paragraph("UI_CLAN_UNREACHABLE"),
            TextButton("Retry", Palette.Gold, "UI_CLAN_RETRY").OnClick(Locate.Call<SocialUIView>(view => view.Render()))));

    /// <summary>
    /// The pending line starts inactive and is handed out, because only the view knows whether a
    /// request is waiting and what the clan is called.
    /// </summary>
    private static UIGroup ClanEmpty(out Label pending) => State("ClanEmpty").AsColumn().With(
        Hall(
            Icon("clan", 190).CenteredAt(Anchor.Bottom, 0, GableHeight).Also(new Idle { Swell = 0.04f }),
            Villager(3, -420, 90), Villager(0, -230, 70), Villager(7, 230, 70), Villager(12, 420, 90)),
        Card(Title("UI_CLAN_PITCH_TITLE"), Paragraph("UI_CLAN_PITCH"), WaysToEarn(),
            Paragraph().Plain().Named("Pending").Tinted(Palette.Leaf).Inactive().As(out pending)),
        Buttons(
            Action("Create", Palette.Gold, "plus", "UI_CLAN_CREATE", view => view.OnCreateClanClicked()),
            Action("Search", Palette.Blue, "search", "UI_CLAN_SEARCH", view => view.OnSearchClansClicked())));

    /// <summary>
    /// Unlike the other states, this one carries a component of its own: ClanDisplay sits on the
    /// state's object and fills in the clan's details, while SocialUIView only decides when.
    /// </summary>
    private static UIGroup ClanMember(out ClanDisplay display)
    {
        var state = State("ClanMember").AsColumn().With(
            Hall(
                Pole(-BannerPlace, out var left),
                Pole(BannerPlace, out var right),
                Area("Gable").Size(290).CenteredAt(Anchor.Bottom, 0, GableHeight).With(
                    Rays(640, Palette.Cream.WithAlpha(0.8f)),
                    ClanEmblemUIElement.Build(290).As(out var emblem)),
                Villager(0, -280, 70).As(out var figure)),
            Card(
                Title().Plain().Named("Name").As(out var name),
                Paragraph().Plain().Named("Description").Height(190).As(out var description),
                Fact("Leader", "crown", Heading("UI_CLAN_LEADER"), out var leader),
                Row(16).With(
                    Fact("Count", "heroes", Heading("UI_CLAN_MEMBERS"), out var members).Grow(),
                    Fact("Points", "cup", Heading("UI_CLAN_POINTS"), out var points).Grow())),
            Buttons(
                Action("Leave", Palette.Red, "exit", "UI_CLAN_LEAVE", view => view.OnClanLeaveClicked()),
                Action("Members", Palette.Blue, "leaderboard", "UI_CLAN_MEMBERS", view => view.OnClanMembersClicked())));
        // Add gives back the component it was given, which is how the caller gets the display.
        // This has to follow the tree above, whose out variables fill the properties.
        display = state.Add(new ClanDisplay
        {
            Emblem = emblem,
            Banners = [left, right],
            LeaderFigure = figure,
            NameText = name,
            LeaderText = leader,
            MembersText = members,
            DescriptionText = description,
            PointsText = points,
        });
        return state;
    }

    // The hall gives up sky to whatever room the card below it needs.
    private static SceneObject Hall(params INode[] cast) => Area("Hall").Grow().Also(new Mask()).With(
        Picture("clan-hall/scene").Size(Screen.Width, HallHeight).At(Anchor.Bottom).With(cast),
        Solid(Palette.Ink).Height(8).Across(Anchor.Bottom));

    /// <summary>
    /// Mirrors whoever stands right of the centre, so that the two sides face opposite ways: x =
    /// 420 gives a horizontal scale of -1, while x = -420 and x = 0 keep 1.
    /// </summary>
    private static CharacterFigure Villager(int characterId, float x, float y) =>
        Figure(280).Show(characterId).At(Anchor.Bottom, x, y).Configure(figure => figure.Object.Scale = new Vector2(x > 0 ? -1 : 1, 1));

    /// <summary>
    /// Puts a pole at x with its banner as a child, so the banner moves with the pole. The banner's
    /// cloth and badge start as empty pictures, and the caller gets the element that holds both.
    /// </summary>
    private static Image Pole(float x, out ClanEmblemUIElement banner)
    {
        banner = Picture().Size(140, 230).At(Anchor.Top, 0, -66).As(out var cloth)
            .With(Picture().Size(190).CenteredAt(Anchor.Center, 0, 10).As(out var badge))
            .Add(new ClanEmblemUIElement { Background = cloth, BadgeImage = badge });
        return Picture("clan-hall/pole").Size(170, 480).At(Anchor.Bottom, x, 90).With(banner);
    }

    /// <summary>
    /// The ribbon is centred near the panel's top edge and hangs into it, which is why the panel
    /// pads 64 at the top but only 40 at the bottom.
    /// </summary>
    private static StackLayout Card(Label title, params INode[] content) => Column(padding: new Edges(40, 28, 40, 0)).With(
        Panel(Palette.Cream).AsColumn(16, new Edges(32, 64, 32, 40)).With(content)
            .With(Ribbon(title).Width(860).CenteredAt(Anchor.Top, 0, 16)));

    /// <summary>
    /// The amounts come from the constants in ClanFirestoreData, so the promise on the page follows
    /// a change made there.
    /// </summary>
    private static StackLayout WaysToEarn() => Column(12).With(
        Print("UI_CLAN_EARN", TextSize.Small).Tinted(Palette.Bark),
        Way("tasks", "UI_CLAN_EARN_TASK", ClanFirestoreData.ClanPointsForDailyTask),
        Way("duel", "UI_CLAN_EARN_DUEL", ClanFirestoreData.ClanPointsForDefeatBoss));

    private static Image Way(string icon, string key, int points) => Well().Height(112).AsRow(20, new Edges(20, 0, 32, 0)).With(
        Icon(icon, 84),
        Print(key).Aligned(TextAlign.Left).Grow(),
        Print(size: TextSize.Large).Tinted(Palette.Leaf).Showing("+" + Number(points)));

    private static StackLayout Buttons(params INode[] buttons) => Row(24, new Edges(40, 24, 40, 44)).With(buttons);

    /// <summary>
    /// Grow lets the buttons of a row share its width, so the same helper serves any number of
    /// them.
    /// </summary>
    private static Button Action(string name, Color color, string icon, string key, Action<SocialUIView> handler) =>
        Button(name, color, Icon(icon, 68), Caption(key, TextSize.Large)).Height(148).Grow().OnClick(Locate.Call(handler));
}
