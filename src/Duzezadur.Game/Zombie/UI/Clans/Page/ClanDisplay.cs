/*
 * Fills the clan card from two sources: the clan's document and the player data of its leader.
 * Render overwrites each part of the card, so it can be called again whenever the clan changes.
 */
using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The card of the player's own clan.</summary>
public sealed class ClanDisplay : Component
{
    public required ClanEmblemUIElement Emblem { get; init; }
    public required IReadOnlyList<ClanEmblemUIElement> Banners { get; init; }
    public required CharacterFigure LeaderFigure { get; init; }
    public required Label NameText { get; init; }
    public required Label LeaderText { get; init; }
    public required Label MembersText { get; init; }
    public required Label DescriptionText { get; init; }
    public required Label PointsText { get; init; }

    public void Render(ClanFirestoreData clan, PlayerData leader)
    {
        // Converts the document to ClanData for the emblem, name and description; member count and
        // points come from the document itself.
        ClanData model = clan;
        Emblem.Render(model.Emblem);
        Emblem.Bounce();
        foreach (var banner in Banners)
        {
            banner.Render(model.Emblem);
            // Must follow banner.Render, which puts the emblem's shape here; the badge and the
            // tint stay.
            banner.Background.Sprite = Art.Get("clan-hall/banner");
        }

        LeaderFigure.Show((int)leader.CharacterId);
        (NameText.Text, DescriptionText.Text) = (model.Name, model.Description);
        LeaderText.Text = leader.Nickname ?? "";
        MembersText.Text = ClanWidgets.MembersOf(clan);
        PointsText.Text = ClanWidgets.Number(clan.ClanPoints);
    }
}
