/*
 * Gathers the city's gold as a fraction and pays it out in whole coins. A frame timer adds
 * production every two seconds, a scene start adds what accrued while away, and a claim hands the
 * gold to GoldManager and empties the bag. AddGoldToBag and ClearBag publish the shared event from
 * which GoldBag redraws. Load has to run before OnSceneStartup, which saves after paying and would
 * otherwise overwrite the stored amount. Until a city is set there are no slots, and nothing is
 * produced.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The city bank: a bag that the heroes' houses fill with gold, more slowly while the game is closed.</summary>
[Service]
public sealed class GoldBagManager : Component, ISaveLoadable
{
    public const float BaseGoldProduction = 4;
    public const float BagMinGoldToClaim = 300;
    public const float BagMaxGoldCapacity = 500;

    private const float TimerInterval = 2;
    private const float SaveInterval = 30;
    private const int HighestProducingLevel = 3;

    // The bag fills every few seconds; the message carries nothing, so one serves them all.
    private static readonly GoldBagAmountChangedEvent AmountChanged = new();

    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly StatsManager statsManager = null!;

    private ZombieLocation? city;
    private float bagGoldAmount;
    private float timer;
    private float lastSaveTime;

    public int BagGoldAmount => Maths.RoundToInt(bagGoldAmount);
    public bool CanClaimGold => BagGoldAmount >= BagMinGoldToClaim;

    private GoldBagManagerDatabaseLinking Linking => field ??= this.Get<GoldBagManagerDatabaseLinking>();
    private Sprite[] BagSprites => field ??= Art.Frames("cities/props/bag");
    private BuildingSlot[] Slots => city.Exists() ? city.BuildingSlotsArrangement.BuildingSlots : [];

    /// <summary>
    /// Grows with the square root of the time: at 8 gold a minute, 1 hour gives 80 and 4 hours give
    /// 160, where the open game would make 480 and 1920 before the cap.
    /// </summary>
    public static float GetOfflineGoldProduceAmountPerHour(float goldProductionPerMinute, float hours) =>
        goldProductionPerMinute * 10 * MathF.Sqrt(hours);

    /// <summary>
    /// Levels count from 0, so level 0 adds 1 gold a minute and level 3 adds 4; anything outside
    /// that range, an unbuilt plot's -1 included, adds 0.
    /// </summary>
    public static int GetBuildingGoldProduce(int buildingLevel) =>
        buildingLevel is >= 0 and <= HighestProducingLevel ? buildingLevel + 1 : 0;

    public void Load() => bagGoldAmount = Linking.GetBagGoldAmount();

    public void ForceSave()
    {
        Linking.SetBagGoldAmount(bagGoldAmount);
        lastSaveTime = Time.Now;
    }

    public void OnSceneStartup(ZombieLocation location)
    {
        city = location;
        // Rejects a time away of zero or less and names the rest, so the square root isn't taken
        // of a negative number.
        if ((float)statsManager.TimeAway.TotalHours is not (> 0 and var hours))
            return;
        var offlineGold = GetOfflineGoldProduceAmountPerHour(GetGoldProduceAmountPerMinute(), hours);
        Log.Info($"hoursSinceLastCloseApp: {hours}, offlineGold: {offlineGold}");
        AddGoldToBag(offlineGold, withAnim: false);
        // AddGoldToBag saves only now and then, so the payment is stored here at once.
        ForceSave();
    }

    /// <summary>
    /// Gold not yet claimed doesn't move to the new city: the bag is emptied, and the zero is
    /// saved.
    /// </summary>
    public void OnLocationChange(ZombieLocation location)
    {
        city = location;
        ClearBag();
    }

    public float GetGoldProduceAmountPerMinute()
    {
        // The base rate counts only once some house produces: houses of levels 0 and 2 make 4 + 1
        // + 3 = 8 a minute, while a city with none makes 0, not 4.
        var (producing, gold) = (false, BaseGoldProduction);
        foreach (var slot in Slots)
        {
            if (slot.CanProduceGold)
                (producing, gold) = (true, gold + GetBuildingGoldProduce(slot.Level));
        }

        return producing ? gold : 0;
    }

    public void AddGoldToBag(float value, bool withAnim)
    {
        if (bagGoldAmount > BagMaxGoldCapacity)
            return;
        // A tick adds only a fraction of a coin, so the animation waits for the whole part to
        // rise: 10.2 to 10.5 shows nothing, 10.8 to 11.1 sends a coin.
        var wholeCoins = (int)bagGoldAmount;
        bagGoldAmount = Math.Clamp(bagGoldAmount + value, 0, BagMaxGoldCapacity);
        Bus.Publish(AmountChanged);
        // Keeps the frequent ticks from writing each time; a pause, a claim or a change of city
        // saves regardless of this interval.
        if (Time.Now - lastSaveTime > SaveInterval && GameplayTypeManager.IsZombieGameplay)
            ForceSave();
        if (withAnim && (int)bagGoldAmount > wholeCoins)
            ShowGoldCoinMoveToGoldBagAnimation();
    }

    public void ClearBag()
    {
        bagGoldAmount = 0;
        Bus.Publish(AmountChanged);
        ForceSave();
    }

    public float GetBagFillAmount() => Maths.Clamp01(bagGoldAmount / BagMaxGoldCapacity);

    /// <summary>
    /// Of a capacity of 500, less than 100 shows frame 0, less than 300 frame 1, less than 500
    /// frame 2, and a full bag frame 3, so the art needs at least four frames.
    /// </summary>
    public Sprite GetCurrentBagSprite() => BagSprites[GetBagFillAmount() switch { < 0.2f => 0, < 0.6f => 1, < 1 => 2, _ => 3 }];

    public void ClaimBagGold(float multiplier, bool updateUI)
    {
        // Paid before ClearBag, which zeroes the amount that this is worked out from. The
        // multiplier applies to the rounded amount: 300 at 1.5 pays 450.
        goldManager.AddGold(Maths.RoundToInt(BagGoldAmount * multiplier), updateUI);
        ClearBag();
        Bus.Publish(new GoldBagClaimGoldEvent());
    }

    protected override void OnFrame()
    {
        if (!city.Exists() || (timer += Time.Delta) < TimerInterval)
            return;
        timer = 0;
        // Turns the rate per minute into one tick's share: 8 a minute is 8 * 2 / 60, about 0.27
        // gold.
        AddGoldToBag(GetGoldProduceAmountPerMinute() * TimerInterval / 60, withAnim: true);
    }

    // Closing the game stamps the time from which the next start pays, so what was paid until now must not be left unsaved.
    protected override void OnPause(bool paused)
    {
        if (paused && city.Exists())
            ForceSave();
    }

    private void ShowGoldCoinMoveToGoldBagAnimation()
    {
        // Besides a running bag to fly to, it needs at least one producing house, as the coin
        // starts from a random one.
        if (city?.GoldBag.SpriteRenderer is not { IsRunning: true } bag
            || Array.FindAll(Slots, slot => slot.CanProduceGold) is not [_, ..] houses)
            return;
        var coin = SpriteRenderer.Create("Coin", "battle/board/coin", WorldOrder.Flying).Under(city);
        coin.Object.Position = houses.RandomObject().Object.Position + new Vector2(0, 0.75f);
        Tween.Sequence().SetTarget(coin)
            .Insert(0, coin.TweenJump(bag.Object.Position + new Vector2(0, 0.75f), 2.5f, 1, 1))
            .Insert(0.7f, coin.TweenAlpha(0, 0.3f))
            .OnComplete(() =>
            {
                coin.Object.Destroy();
                bag.PunchScale(0.05f, 0.3f, vibrato: 2);
            });
    }
}
