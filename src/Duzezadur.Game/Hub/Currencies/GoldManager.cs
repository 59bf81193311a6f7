/*
 * Keeps the player's gold in memory, filled from the saved value by Load. Adding and paying share
 * Change, which updates the balance, publishes the signed difference and then saves.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub;

[Service]
public sealed class GoldManager : Component, ISaveLoadable
{
    public int Gold { get; private set; }

    private GoldManagerDatabaseLinking DatabaseLinking => this.Get<GoldManagerDatabaseLinking>();

    public void Load() => Gold = DatabaseLinking.Gold;

    /// <param name="notifyUI">False when a flying reward will count the counter up by itself.</param>
    public void AddGold(int value, bool notifyUI)
    {
        if (value > 0)
            Change(Balance.Fitting(Gold, value), notifyUI);
    }

    public bool TryPayGold(int value)
    {
        if (!Balance.Covers(Gold, value))
            return false;
        Change(-value, notifyUI: true);
        return true;
    }

    private void Change(int value, bool notifyUI)
    {
        Gold += value;
        Bus.Publish(new GoldAmountChangedEvent(notifyUI, NotifyStats: true, value));
        DatabaseLinking.Gold = Gold;
    }
}
