/*
 * Fills one row of the search results from a clan and keeps that clan for the row's click handler.
 * Rows are pooled, so Render sets each text and each varying colour every time.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Services;
using static Duzezadur.Game.Zombie.UI.ClanWidgets;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A clan in the search's results.</summary>
public sealed class ClanUIElement : Component
{
    public required ClanEmblemUIElement Emblem { get; init; }
    public required Label NameText { get; init; }
    public required Label LanguageText { get; init; }
    public required Label CupsReqText { get; init; }
    public required Label JoinTypeText { get; init; }
    public required Label MembersText { get; init; }
    public required Label ClanCupsText { get; init; }
    /// <summary>
    /// Holds the default value until the first Render, and afterwards the clan drawn last.
    /// </summary>
    public ClanFirestoreData Clan { get; private set; }

    public void Render(ClanFirestoreData clan)
    {
        Clan = clan;
        // The emblem is taken from the ClanData form of the clan, hence the cast.
        Emblem.Render(((ClanData)clan).Emblem);
        NameText.Text = clan.Name ?? "";
        LanguageText.Text = LocalizationManager.Labelled(LocalizationManager.GetText("UI_LANGUAGE"), LanguageOf(clan));
        CupsReqText.Text = $"{CupsCaption()} {Number(clan.MinimumRequiredTrophiesToJoin)}";
        JoinTypeText.Text = JoinTypeOf(clan);
        JoinTypeText.Color = clan.OpenStatus ? Palette.Green.Highlight() : Palette.Gold;
        MembersText.Text = MembersOf(clan);
        // Both outcomes set a colour; otherwise a reused row would keep the red of a full clan.
        MembersText.Color = clan.IsFull ? Palette.Red.Highlight() : Color.White;
        ClanCupsText.Text = Number(clan.ClanPoints);
    }
}
