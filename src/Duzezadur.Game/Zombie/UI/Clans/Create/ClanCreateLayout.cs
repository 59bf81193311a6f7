/*
 * Builds the clan founding form and the emblem editor. Each public builder lays out a dialog,
 * catches the controls it needs through As, hands them to a new popup controller and then connects
 * the buttons to that controller. The private helpers shape the repeated parts: tile grids,
 * captioned fields, selector rows and the tall text box.
 */
using static Duzezadur.Game.Zombie.UI.ClanWidgets;

namespace Duzezadur.Game.Zombie.UI;

public static class ClanCreateLayout
{
    public static ClanCreateUIPopup Build()
    {
        // The veil is the window's last child and takes hits, so once shown it keeps presses from
        // the form beneath it. It starts inactive; the popup turns it on while a clan is being
        // created.
        var popup = Dialog(Window(Title("UI_CLAN_CREATE"), CloseButton().As(out var close)).With(
                Showcase(240, out var preview).Clickable("ChangeEmblem").As(out var change).With(
                    Picture(Shape("round", Palette.Gold)).Size(104).CenteredAt(Anchor.Center, 150, -72).With(Icon("edit", 60))),
                Entry("UI_CLAN_NAME", InputField("Name", "UI_CLAN_NAME_HINT").As(out var name), out var nameLeft),
                Entry("UI_CLAN_DESCRIPTION", TextBox("Description", "UI_CLAN_DESCRIPTION_HINT").As(out var description),
                    out var descriptionLeft),
                Column(12).With(
                    Selector("JoinType").As(out var joinType),
                    Choice(Heading().As(out var cupsHeading), Selector("Cups", showExtraText: false).As(out var cups)),
                    Choice(Heading("UI_LANGUAGE"), Selector("Language", showExtraText: false).As(out var language))),
                PriceButton("Create", "diamond", "UI_CREATE").As(out var create),
                Solid(Palette.Cream.WithAlpha(0.8f), 40).Named("Veil").Fill(new Edges(16, 84, 16, 32)).TakingHits().Inactive()
                    .With(Spinner()).As(out var veil)))
            .Add(new ClanCreateUIPopup
            {
                NameInputField = name,
                NameLeftCharactersText = nameLeft,
                DescriptionInputField = description,
                DescriptionLeftCharactersText = descriptionLeft,
                Preview = preview,
                JoinType = joinType,
                RequiredCups = cups,
                RequiredCupsText = cupsHeading,
                Language = language,
                CreateButton = create,
                Veil = veil,
            });
        // The handlers are methods of the popup, so the buttons can be connected only after Add
        // has returned it.
        close.OnClick(popup.Hide);
        change.OnClick(popup.ChangeEmblemClicked);
        create.OnClick(popup.OnCreateClicked);
        return popup;
    }

    /// <summary>
    /// The three grids are left empty here, since the number of tiles depends on the art
    /// ClansManager offers; the popup fills them when it is shown.
    /// </summary>
    public static ClanEmblemChangeUIPopup EmblemEditor()
    {
        var popup = Dialog(Window(Title("UI_CLAN_EMBLEM"), CloseButton().As(out var close)).With(
                Showcase(340, out var preview),
                TabStrip(
                    ("ShapeTab", "UI_CLAN_SHAPE", Tiles("Shapes").As(out var shapes)),
                    ("ColorTab", "UI_CLAN_COLOR", Tiles("Colors").As(out var colors)),
                    ("BadgeTab", "UI_CLAN_BADGE", Tiles("Badges").As(out var badges))).Height(790),
                TextButton("Accept", Palette.Green, "UI_CLAN_EMBLEM_ACCEPT").As(out var accept)))
            .Add(new ClanEmblemChangeUIPopup { Preview = preview, Shapes = shapes, Colors = colors, Badges = badges });
        close.OnClick(popup.Hide);
        accept.OnClick(popup.OnChangeClicked);
        return popup;
    }

    private static GridLayout Tiles(string name) => Grid(4, 196, 192, 20, new Edges(0, 20, 0, 0)).Named(name);

    /// <summary>
    /// The counter gets no text here; the popup writes it when it sets the field's length limit.
    /// </summary>
    private static StackLayout Entry(string key, TextField field, out Label counter) => Column(6).With(
        Row(padding: new Edges(12, 0)).With(Heading(key).Grow(), Print(size: TextSize.Smallest).Tinted(Palette.Bark).As(out counter)),
        field);

    /// <summary>
    /// The fixed heading width makes the cups and language selectors start at the same distance
    /// from the left.
    /// </summary>
    private static StackLayout Choice(Label heading, INode selector) =>
        Row(16, new Edges(12, 0, 0, 0)).With(heading.Width(240), selector.Grow());

    private static TextField TextBox(string name, string placeholderKey)
    {
        var box = InputField(name, placeholderKey).Height(250);
        // Typed text and hint get the same inset, wrapping and top alignment, so the text does not
        // jump when it replaces the hint. Only these two style settings change; the rest of each
        // label's style is carried over.
        foreach (var label in (Label[])[box.Label, box.Placeholder!])
            label.Fill(new Edges(32, 20, 32, 24)).Style = label.Style with { Wrap = true, VerticalAlign = TextVerticalAlign.Top };
        return box;
    }
}
