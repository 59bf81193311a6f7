namespace Duzezadur.Game.Zombie.Progression;

/// <summary>An unlocked hero. Changing it does not save it; its manager does.</summary>
public sealed class HeroSaveData(int heroId, int level, int cards, int unlockLocationId)
{
    /// <summary>The <see cref="UnlockLocationId"/> of a hero that is tied to no city.</summary>
    public const int AnyLocation = -1;

    public HeroSaveData(int heroId, int cards, int unlockLocationId)
        : this(heroId, 0, cards, unlockLocationId)
    {
    }

    public int HeroId { get; } = heroId;

    public int Level { get; private set; } = level;

    public int Cards { get; private set; } = cards;

    public int UnlockLocationId { get; private set; } = unlockLocationId;

    public void AddCards(int count)
    {
        Cards += count;
        Bus.Publish(new HeroCardsChangedEvent(HeroId));
    }

    public void DecreaseCards(int count) => AddCards(-count);

    public void IncreaseLevel() => Level++;

    public void SetUnlockLocationId(int locationId) => UnlockLocationId = locationId;
}
