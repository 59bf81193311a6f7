namespace Duzezadur.Game.Zombie.Progression;

public enum ChestRewardTypes { Gold, WoodCard, HeroCard, Diamond, PowerUpCard, CustomHeroPart }

/// <summary>The rolled contents of a chest. The maps keep the order in which their entries were drawn.</summary>
public sealed record ChestRewardData(
    int Gold,
    int Diamonds,
    int WoodCards,
    IReadOnlyDictionary<int, int> HeroesCardsByHeroId,
    IReadOnlyDictionary<int, int> PowerUpsCardsByPowerUpId,
    IReadOnlyList<(CustomHeroParts PartType, int PartId)> CustomHeroParts)
{
    public const int WoodPerCard = 10;
}
