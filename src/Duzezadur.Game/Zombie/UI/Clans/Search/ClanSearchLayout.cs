/*
 * Builds the clan search dialog and the rows of its result list. Build creates the filters, the
 * notice and the scroller once and connects them to a ClanSearchUIPopup. ClanRow is called by that
 * popup's pool whenever it needs another row, so it makes a bare row whose texts are filled later
 * by ClanUIElement.Render.
 */
namespace Duzezadur.Game.Zombie.UI;

public static class ClanSearchLayout
{
    // Room for a long name on two lines at the smaller sizes, beside the two lines of facts under it.
    private const float NameHeight = 88;

    public static ClanSearchUIPopup Build()
    {
        // The notice and the scroller share one well, because the popup shows either a message or
        // the rows there.
        var popup = Dialog(Window(Title("UI_CLAN_SEARCH"), CloseButton().As(out var close), Palette.Blue).With(
                Column(12).With(
                    Row(16).With(
                        InputField("Name", "UI_CLAN_SEARCH_HINT").Grow().As(out var name),
                        TextButton("Go", Palette.Gold, "UI_CLAN_SEARCH_GO").Size(280, 116).As(out var go)),
                    Selector("JoinType").As(out var joinType),
                    Row(16, new Edges(12, 0, 0, 0)).With(
                        ClanWidgets.Heading("UI_LANGUAGE").Width(240),
                        Selector("Language", showExtraText: false).Grow().As(out var language))),
                Well().Height(960).With(
                    ClanListNotice.Build().As(out var notice),
                    Scroller(Column(12, new Edges(16, 12))).Fill(new Edges(0, 4)).As(out var results))))
            .Add(new ClanSearchUIPopup
            {
                NameInputField = name,
                JoinType = joinType,
                Language = language,
                Results = results,
                Notice = notice,
            });
        // Wired after Add, as the handlers belong to the popup that it returns. The name field's
        // submit is attached in the popup's Show instead.
        close.OnClick(popup.Hide);
        go.OnClick(popup.OnSearchClicked);
        return popup;
    }

    /// <summary>
    /// Clickable puts the button on the same object as the ClanUIElement, and
    /// ClanSearchUIPopup.NewRow relies on this when it gets the button from the row. The name's
    /// height is fixed, so rows with short and long names line up.
    /// </summary>
    public static ClanUIElement ClanRow() =>
        Panel(Palette.Slate).Height(196).AsRow(20, new Edges(20, 0, 24, 10)).With(
                ClanEmblemUIElement.Build(144).As(out var emblem),
                Column(6).Grow().With(
                    Line(TextSize.Normal).Plain().Wrapped().Named("Name").Height(NameHeight).As(out var name),
                    Row(20).With(Line(TextSize.Smallest).As(out var joinType), Line(TextSize.Smallest).Grow().As(out var required)),
                    Line(TextSize.Smallest).Tinted(Palette.Blue.Highlight()).As(out var language)),
                Column(10).With(Counter("heroes", out var members), Counter("cup", out var points)))
            .Clickable("Clan").Add(new ClanUIElement
            {
                Emblem = emblem,
                NameText = name,
                LanguageText = language,
                CupsReqText = required,
                JoinTypeText = joinType,
                MembersText = members,
                ClanCupsText = points,
            });

    private static Label Line(float size) => Caption(size: size).Aligned(TextAlign.Left);

    /// <summary>
    /// The text starts where the icon ends: an icon 68 wide centred at 22 reaches to 22 + 34 = 56,
    /// which is the left inset of the caption. Change the two together.
    /// </summary>
    private static Image Counter(string icon, out Label value) => Well(Palette.Night).Size(190, 64).With(
        Caption(size: TextSize.Small).Fill(new Edges(56, 0, 14, 0)).As(out value),
        Icon(icon, 68).CenteredAt(Anchor.Left, 22));
}
