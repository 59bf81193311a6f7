/*
 * Builds the age check, the first panel and the settings as inactive pages of one view, and wires
 * their controls to GDPRUI's handlers. Build creates the GDPRUI and this layout together, and each
 * page's method fills in the properties through which GDPRUI later reaches the controls. Labels
 * are created without their texts: Text lists them with their keys, and GDPRUI fills them in when
 * it opens a panel.
 */
using System.Globalization;

namespace Duzezadur.Game.Services;

/// <summary>The layout of the consent panels. Their texts come from a table of their own, so each label is listed with its key.</summary>
public sealed class ConsentPanels
{
    private readonly GDPRUI ui;

    private ConsentPanels(GDPRUI ui) => this.ui = ui;

    /// <summary>
    /// Filled while the pages are built; GDPRUI.SetTexts walks through it at each opening. A label
    /// made without Text is not translated.
    /// </summary>
    internal List<(Label Label, string Key)> Texts { get; } = [];
    internal ModalKeys Keys { get; } = new();
    /// <summary>
    /// This and the properties below are null until the page's build method has run, so they must
    /// not be read during the layout before that.
    /// </summary>
    internal ConsentPanel Age { get; private set; } = null!;
    internal ConsentPanel First { get; private set; } = null!;
    internal ConsentPanel Settings { get; private set; } = null!;
    internal ConsentChoice Analytics { get; private set; } = null!;
    internal ConsentChoice Advertisement { get; private set; } = null!;
    internal Label AgeText { get; private set; } = null!;
    internal Button ManageData { get; private set; } = null!;
    internal Button PrivacyPolicy { get; private set; } = null!;
    internal Button TermsOfService { get; private set; } = null!;

    public static GDPRUI Build(GDPRMain main)
    {
        var ui = new GDPRUI();
        // The two objects refer to each other: the pages need the handlers of ui, and ui needs the
        // controls of the pages.
        var panels = ui.Panels = new ConsentPanels(ui);
        var windows = Area("Panels").Fill().With(panels.BuildAge(), panels.BuildFirst(), panels.BuildSettings());
        // The pages have to be complete before ui is added, as its OnCreate sets the switches,
        // binds the links and lists the partners. GDPRMain and GDPRUI look each other up with Get,
        // so both go on this view.
        return View("Consent", Layer.System, Transitions.Spring(windows), Dimmer().Also(panels.Keys), windows).Also(main).Add(ui);
    }

    /// <summary>
    /// A partner with a policy address takes two lines, the name and then the address; one without
    /// takes only the first.
    /// </summary>
    internal static Label PartnerLine(PartnerData partner) => Paragraph(size: TextSize.Smallest).Plain().Aligned(TextAlign.Left)
        .Showing("● " + partner.PartnerName + (partner.PartnerPolicyLink == "" ? "" : "\n" + partner.PartnerPolicyLink));

    private SceneObject BuildAge()
    {
        var window = Page("Age", "gdpr_help_label").With(
            Text(Paragraph(size: TextSize.Large), "gdpr_age_check"),
            Well().AsColumn(28, new Edges(72, 36, 72, 28)).With(
                // The years stand in a field of their own, where "_ _" reads as the two digits still to be filled in.
                Row().With(Panel(Color.White).Size(340, 210).With(
                    AgeText = Print(size: TextSize.Score).Showing("_ _").Fill(new Edges(0, 0, 0, 14)).Named("Years"))),
                // The knob carries an arrow along the reading and beats until the player takes it, so that the bar reads as one to slide.
                SliderBar("AgeSlider", Arrow("right", 48).CenteredAt(Anchor.Center, 0, 2).As(out var grip)).Configure(slider =>
                {
                    // No age is chosen until the player moves it, so it starts at the left, where the text reads "_ _".
                    slider.Value = 0;
                    // Added after the value is set, so that placing the knob at 0 does not count
                    // as a choice.
                    slider.Changed.Add(ui.HandleAgeChoice);
                }).As(out var slider),
                AgeScale()),
            Command("Ok", Palette.Green, "gdpr_accept_button", ui.OnAgeAccept).As(out var accept));
        // The arrow's parent is the knob, so the whole knob swells and not just the arrow on it.
        var beat = grip.Object.Parent!.Add(new Idle { Swell = 0.08f, Period = 1.2f });
        // The first move ends the beat for good. The scale is reset as well, because switching the
        // beat off in mid-swell would leave the knob enlarged.
        slider.Changed.Add(_ => (beat.Enabled, beat.Object.Scale) = (false, Vector2.One));
        return (Age = new ConsentPanel(window, accept)).Root;
    }

    /// <summary>
    /// A mark under the bar for every ten years and a number for every twenty, in the middle of the stretch of the bar that chooses
    /// that age, so that a press on a number chooses it.
    /// </summary>
    private static SceneObject AgeScale() => Area("Scale").Height(92).With(Enumerable.Range(1, 9).Select(AgeMark));

    /// <summary>
    /// Decades 1 to 9 become ages 10 to 90; the even ones, 20, 40, 60 and 80, get a longer mark and
    /// a number.
    /// </summary>
    private static INode AgeMark(int decade)
    {
        var (age, numbered) = (decade * 10, decade % 2 == 0);
        // HandleAgeChoice cuts share × 99 down to a whole number, so age 20 covers the shares from
        // 20/99 to 21/99. The added half puts the mark at 20.5/99, about 0.207, in the middle of
        // that stretch and not on its edge.
        return Column(4, align: Alignment.Center).CenteredAt(new Vector2((age + 0.5f) / GDPRUI.OldestAge, 1)).Pivoted(Anchor.Top)
            .MirroredWithReading().With(
                Solid(Palette.Bark, 4).Size(8, numbered ? 30 : 18),
                numbered ? Print(size: TextSize.Normal).Tinted(Palette.Bark).Showing(age.ToString(CultureInfo.InvariantCulture)).Size(96, 52) : null);
    }

    /// <summary>
    /// The row of links starts hidden, and GDPRUI.BindLink shows it once one of them has an
    /// address. ManageData is kept because OnAgeAccept hides it from a player below the age of
    /// consent.
    /// </summary>
    private SceneObject BuildFirst()
    {
        var window = Page("Welcome", "gdpr_help_label").With(
            Well(Palette.Blue).Height(400).Also(new Mask { CornerRadius = 28 }).With(
                Rays(1000),
                Picture("services/privacy").Size(380, 330).CenteredAt(Anchor.Center, 150).Also(new Idle { Bob = 8, Period = 2.4f }),
                Picture("characters/Duzezadur/idle0").Size(420).CenteredAt(Anchor.Center, -210, 14)),
            Text(Paragraph(), "gdpr1_description3"),
            Row(24).Inactive().With(
                PrivacyPolicy = Link("PrivacyPolicy", "gdpr_policy_privacy"),
                TermsOfService = Link("TermsOfService", "gdpr_terms_of_service")),
            Command("Accept", Palette.Green, "gdpr_accept_terms_button", ui.OnAcceptConsentsClick).As(out var accept),
            ManageData = Command("ManageData", Palette.Blue, "gdpr_manage_data_button", ui.OnManageDataClick, TextSize.Normal).Height(108));
        return (First = new ConsentPanel(window, accept)).Root;
    }

    /// <summary>
    /// Both ways of accepting, here and on the first panel, run the same handler, which stores the
    /// switches as they stand.
    /// </summary>
    private SceneObject BuildSettings()
    {
        var window = Page("Settings", "gdpr3_top_label").With(
            Choice("Analytics", "leaderboard", "gdpr_analytics_support", "gdpr_analytics_note", out var analytics),
            Choice("Advertising", "ad", "gdpr_advertising", "gdpr_advertising_note", out var advertisement),
            Row(24).With(
                Command("Back", Palette.Blue, "gdpr_back_button", ui.OnBackClick).Grow(),
                Command("Accept", Palette.Green, "gdpr_accept_button", ui.OnAcceptConsentsClick).Grow().As(out var accept)));
        (Analytics, Advertisement) = (analytics, advertisement);
        // The new value is ignored because the handler reads the switch itself; it only needs to
        // know which of the two has changed.
        analytics.Switch.Changed.Add(_ => ui.HandleToggleClick(isAnalyticsToggle: true));
        advertisement.Switch.Changed.Add(_ => ui.HandleToggleClick(isAnalyticsToggle: false));
        return (Settings = new ConsentPanel(window, accept)).Root;
    }

    /// <summary>
    /// Makes the box for one consent: a switch with its two words, a note, and a column for
    /// partners that stays hidden until GDPRUI.OnCreate puts a partner in it.
    /// </summary>
    private Image Choice(string name, string icon, string titleKey, string noteKey, out ConsentChoice choice)
    {
        var box = Well().AsColumn(18, 32).With(
            Row(20).With(
                Icon(icon, 112),
                Text(Print(size: TextSize.Large), titleKey).Aligned(TextAlign.Left).Grow(),
                Column(4, align: Alignment.Center).Width(190).With(
                    Switch(name).As(out var toggle),
                    Text(Print(size: TextSize.Small), "gdpr_toggle_on").Tinted(Palette.Leaf).As(out var on),
                    Text(Print(size: TextSize.Small), "gdpr_toggle_off").Tinted(Palette.Bark).As(out var off))),
            Text(Paragraph(size: TextSize.Small), noteKey).Aligned(TextAlign.Left).Tinted(Palette.Bark),
            Column(35).Inactive().As(out var partners));
        // The order matters: GDPRUI.ShowState takes index 0 as the word for on and index 1 as the
        // word for off.
        choice = new ConsentChoice(toggle, [on, off], partners.Object);
        return box;
    }

    /// <summary>
    /// Pages start inactive, so nothing is seen until GDPRUI.Present turns one on.
    /// </summary>
    private SceneObject Page(string name, string titleKey) => Window(Text(Title(), titleKey), null).Named(name).Inactive().Object;

    private Button Command(string name, Color color, string key, Action handler, float size = TextSize.Large) =>
        Button(name, color, Text(Caption(size: size), key)).OnClick(handler);

    /// <summary>
    /// The button has no action yet; GDPRUI.BindLink adds it, or hides the button when the settings
    /// hold no address.
    /// </summary>
    private Button Link(string name, string key) =>
        Well().Height(88).Grow().AsRow(padding: new Edges(20, 0)).With(Text(Print(size: TextSize.Small), key).Tinted(Palette.Slate))
            .Clickable(name);

    /// <summary>
    /// Returns the label it was given, so that a call can stand in the middle of a layout chain.
    /// </summary>
    private Label Text(Label label, string key)
    {
        Texts.Add((label, key));
        return label;
    }
}
