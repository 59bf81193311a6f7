using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub;

/// <summary>Cups are the score of the leagues, and what unlocks things along the way.</summary>
[Service]
public sealed class CupsManager : Component, ISaveLoadable
{
    public const int MaxPlace = 1;
    public const int MinPlace = 4;

    public int Cups { get; private set; }

    private CupsManagerDatabaseLinking DatabaseLinking => this.Get<CupsManagerDatabaseLinking>();

    public static int GetCupsFromGame(int place) => place switch { 1 => 10, 2 => 6, 3 => 3, _ => 0 };

    public static int GetMaxCupsFromGame() => GetCupsFromGame(MaxPlace);

    public void Load() => Cups = DatabaseLinking.Cups;

    /// <inheritdoc cref="GoldManager.AddGold"/>
    public void AddCups(int value, bool notifyUI)
    {
        if (value < 1)
            return;
        Cups += Balance.Fitting(Cups, value);
        Bus.Publish(new CupsAmountChangedEvent(notifyUI, NotifyStats: true));
        Bus.Publish(new CupsAmountIncreasedEvent(value));
        DatabaseLinking.Cups = Cups;
    }

    /// <summary>Does not count as winning cups, even when there are more afterwards.</summary>
    public void SetCups(int value, bool notifyUI)
    {
        Cups = value;
        Bus.Publish(new CupsAmountChangedEvent(notifyUI, NotifyStats: true));
        DatabaseLinking.Cups = Cups;
    }
}
