/*
 * Animates the city's payouts across the screen and changes no balance itself. Two animators are
 * made on start and reused: one flies cards from a building slot, the other flies coins from the
 * gold bag to the gold counter. Screen points are worked out at the moment of the call.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Flies what the city pays out across the screen: cards from a house to its hero, coins from the bag to the counter.</summary>
[Service]
public sealed class CityRewardFlights : Component
{
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly ZombieLocationSpawner spawner = null!;
    [Inject] private readonly ZombieGameplayManager gameplay = null!;
    [Inject] private readonly BotNavigationBarUIView navigationBar = null!;
    [Inject] private readonly TopDetailsUIView topBar = null!;

    private CollectElementsAnimatorUI cards = null!;
    private CollectElementsAnimatorUI coins = null!;

    public bool IsCityWatched =>
        !gameplay.IsWaveRunning && navigationBar.Get<UIView>().IsVisible && navigationBar.SelectedElement == NavigationElements.Island;

    public void ShowCollectCardAnimation(BuildingSlot slot, int count)
    {
        var start = Camera.ScreenPointOf(slot) + new Vector2(0, 100);
        // The resident is the hero whose BuildingDataId equals the slot's BuildingId; with no such
        // hero in the list, the cards fly to the character tab instead.
        if (heroesManager.Heroes.FirstOrDefault(hero => hero.HeroData.BuildingDataId == slot.BuildingId) is { } resident)
            cards.GetAnimationFromUIToWorld(start, Camera.ScreenPointOf(resident) + new Vector2(0, 75), count);
        else
            cards.GetAnimation(start, navigationBar.GetElementRectTransform(NavigationElements.Character), count);
    }

    public void ShowClaimBagGoldAnimation(int startGoldValue, int endGoldValue)
    {
        // Between two cities there is no bag to fly from, so the call does nothing.
        if (spawner.ZombieLocation?.GoldBag.SpriteRenderer is not { } bag)
            return;
        bag.PunchScale(0.05f, 0.3f).SetDelay(0.1f);
        // Taken before the delay, so the coins start from where the bag was at the call even if
        // the camera moves meanwhile.
        var start = Camera.ScreenPointOf(bag) + new Vector2(0, 60);
        After(0.3f, () => coins.GetAnimation(start, topBar.GoldTextUI, startGoldValue, endGoldValue));
    }

    protected override void OnStart() =>
        (cards, coins) = (CollectElementsAnimatorUI.OnScreen(this, "card"), CollectElementsAnimatorUI.OnScreen(this));
}
