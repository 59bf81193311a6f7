/*
 * Holds the formatting, selector filling, feedback and layout pieces used by the clan popups and
 * cards. The selector helpers rely on row order: what is offered from a ClansManager table is
 * later read back by its index.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The pieces and phrases that several clan screens share.</summary>
internal static class ClanWidgets
{
    public static string Number(long value) => Shown.Whole(value);

    public static string MembersOf(ClanFirestoreData clan) => $"{Number(clan.ClanPlayerCount)}/{ClanFirestoreData.MaxPlayersInClan}";

    /// <summary>
    /// An open clan reads row 0 of JoinTypesTexts and any other row 1, so reordering that table
    /// would swap the captions.
    /// </summary>
    public static string JoinTypeOf(ClanFirestoreData clan) =>
        LocalizationManager.GetText(ClansManager.JoinTypesTexts[clan.OpenStatus ? 0 : 1].Main);

    public static string LanguageOf(ClanFirestoreData clan) => LocalizationManager.GetText(ClansManager.LanguageKey(clan.LanguageId));

    public static string CupsCaption() => LocalizationManager.GetText("UI_REQ", DuzezadurUITextHelper.Cup);

    public static void OfferLanguages(this NextPreviousUIElement selector) =>
        selector.Offer(ClansManager.LanguagesTypesTexts.Select(row => (row.Key, "")));

    /// <summary>
    /// Holds only for a selector filled by OfferLanguages, which keeps the table's order; after a
    /// filtered or sorted offer the same index would give another language's id.
    /// </summary>
    public static int LanguageId(this NextPreviousUIElement selector) => ClansManager.LanguagesTypesTexts[selector.Index].Id;

    /// <summary>
    /// Pass areKeys as false for text that is ready to show, such as formatted cup numbers. Each
    /// offer also returns the selector to its first row.
    /// </summary>
    public static void Offer(this NextPreviousUIElement selector, IEnumerable<(string Main, string Extra)> rows, bool areKeys = true)
    {
        selector.SetElements([.. rows], areKeys);
        selector.SetIndex(0);
    }

    /// <summary>Points at what stands in the way of a press.</summary>
    public static void Deny(INode culprit)
    {
        Sounds.Play("UI", "Denied");
        // Completes an earlier shake so that the next one starts from the resting angle and
        // repeated presses do not leave the node tilted.
        culprit.KillTweens(complete: true);
        culprit.PunchRotation(3, 0.4f);
    }

    /// <summary>Brings a row in shortly after the one above it.</summary>
    public static void FadeIn(this INode row, int index)
    {
        var group = UIGroup.Of(row);
        group.KillTweens();
        // Hidden at once, because the tween starts only after its delay: the row with index 4
        // waits 0.2 seconds and is fully visible after 0.5.
        group.Alpha = 0;
        group.TweenAlpha(1, 0.3f).SetDelay(0.05f * index);
    }

    public static Label Heading(string? key = null) => Print(key, TextSize.Small).Tinted(Palette.Bark).Aligned(TextAlign.Left);

    /// <summary>An icon beside a heading over a value.</summary>
    public static Image Fact(string name, string icon, Label heading, out Label value) =>
        Well().Named(name).Height(128).AsRow(20, new Edges(20, 0)).With(
            Icon(icon, 84),
            Column(-4).Grow().With(heading, Print().Plain().Aligned(TextAlign.Left).Named("Value").As(out value)));

    public static Image Spinner() =>
        Picture("services/spinner").Named("Spinner").Size(180).CenteredAt(Anchor.Center).Also(new Idle { Turn = -240 });

    /// <summary>An emblem in front of turning light.</summary>
    public static Image Showcase(float size, out ClanEmblemUIElement emblem) =>
        Well(Palette.Navy).Height(size + 56).With(
            Area("Light").Fill().Also(new Mask { CornerRadius = 28 }).With(Rays(size * 2.6f, Palette.Blue.WithAlpha(0.6f))),
            ClanEmblemUIElement.Build(size).CenteredAt(Anchor.Center).As(out emblem));
}
