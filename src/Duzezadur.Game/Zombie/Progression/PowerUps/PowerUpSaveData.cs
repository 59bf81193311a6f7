namespace Duzezadur.Game.Zombie.Progression;

/// <summary>An owned power-up. Changing it does not save it; its manager does.</summary>
public sealed class PowerUpSaveData(int id, int level, int cardsCount, int usesCount)
{
    public int ID { get; } = id;

    public int Level { get; private set; } = level;

    public int CardsCount { get; private set; } = cardsCount;

    /// <summary>The stock that the chop matches and the zombie mode both draw on.</summary>
    public int UsesCount { get; private set; } = usesCount;

    public void AddCards(int value)
    {
        CardsCount += value;
        Bus.Publish(new PowerUpCardsChangedEvent(ID));
    }

    public void DecreaseCards(int value) => AddCards(-value);

    public void AddUses(int value)
    {
        UsesCount += value;
        Bus.Publish(new PowerUpUsesChangedEvent(ID));
    }

    public void DecreaseUses(int value) => AddUses(-value);

    public void IncreaseLevel() => Level++;
}
