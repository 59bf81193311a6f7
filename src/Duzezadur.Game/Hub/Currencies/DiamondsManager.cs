/*
 * Keeps the player's diamond balance in memory, filled from the saved value by Load. Earning and
 * paying both go through Change, which updates the balance, publishes the event and then saves.
 * Only a payment that succeeds is reported to analytics.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub;

[Service]
public sealed class DiamondsManager : Component, ISaveLoadable
{
    [Inject] private readonly Analytics analytics = null!;

    public int Diamonds { get; private set; }

    private DiamondsManagerDatabaseLinking DatabaseLinking => this.Get<DiamondsManagerDatabaseLinking>();

    public void Load() => Diamonds = DatabaseLinking.Diamonds;

    /// <inheritdoc cref="GoldManager.AddGold"/>
    public void AddDiamonds(int value, bool notifyUI)
    {
        if (value < 1)
            return;
        // A full balance adds 0, yet the event, the save and the log still follow.
        Change(Balance.Fitting(Diamonds, value), notifyUI);
        DuzezadurFirebaseAnalytics.LogEarnDiamonds();
    }

    /// <param name="analyticsKey">Names what the diamonds bought.</param>
    public bool TryPayDiamonds(int value, string analyticsKey)
    {
        // Also refuses a price of zero or less, so paying can never raise the balance.
        if (!Balance.Covers(Diamonds, value))
            return false;
        Change(-value, notifyUI: true);
        analytics.DiamondsStats.DiamondsPay(analyticsKey);
        DuzezadurFirebaseAnalytics.LogSpendDiamonds();
        return true;
    }

    private void Change(int value, bool notifyUI)
    {
        Diamonds += value;
        Bus.Publish(new DiamondsAmountChangedEvent(notifyUI, NotifyStats: true, value));
        DatabaseLinking.Diamonds = Diamonds;
    }
}
