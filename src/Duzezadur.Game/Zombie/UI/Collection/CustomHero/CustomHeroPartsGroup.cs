/*
 * Fills the scroll list with one tile for each part of the types in DisplayOrder. Render returns
 * all tiles to the pool before it takes any, so a repeated call reuses them.
 */
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Zombie.Progression.CustomHeroParts;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Every part of the custom hero, the owned ones first.</summary>
public sealed class CustomHeroPartsGroup : CardsGroup
{
    private static readonly CustomHeroParts[] DisplayOrder = [Face, Hat, Weapon, Shirt, Pants, Skin];

    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly CustomHeroPartsManager parts = null!;

    public required Pool<CustomHeroPartUIElement> Pool { get; init; }

    public override void Render()
    {
        Pool.ReturnAll();
        // The sort is stable, so parts equal in lock and rarity stay in the order of DisplayOrder,
        // then of id.
        var tiles =
            from type in DisplayOrder
            from id in parts.GetIds(type).Order()
            let locked = !customHeroManager.IsPartUnlocked(type, id)
            orderby locked, parts.GetPartData(type, id).Rarity
            select (Type: type, Id: id, Locked: locked);
        FillWith(tiles, part => Pool.Take().Configure(tile => tile.Render(part.Type, part.Id, part.Locked)));
    }
}
