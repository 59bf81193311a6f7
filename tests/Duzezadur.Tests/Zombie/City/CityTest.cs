/*
 * Gives the city tests short access to the managers and the steps they share, such as setting gold
 * and drawing a hero.
 */
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Tests.Hub;

namespace Duzezadur.Tests.Zombie;

public abstract class CityTest : EconomyTest
{
    /// <summary>
    /// Looked up at each use, so a test that restarts the game does not keep hold of an earlier
    /// manager.
    /// </summary>
    protected BuildingsSlotsManager Slots => Game.Get<BuildingsSlotsManager>();
    protected WoodsManager Woods => Game.Get<WoodsManager>();
    protected GoldBagManager Bag => Game.Get<GoldBagManager>();
    protected HeroesManager Heroes => Game.Get<HeroesManager>();

    protected void SetGold(int gold)
    {
        // Emptying the purse first makes the balance exactly the amount asked for, whatever the
        // player had.
        Gold.TryPayGold(Gold.Gold);
        Gold.AddGold(gold, notifyUI: true);
    }

    /// <summary>
    /// The popup is already open during the draw, so the pointer coming back is what marks the end.
    /// </summary>
    protected void UntilDrawn(string popup) => Game.Until(() => Game.Shows(popup) && Game.Loop.Pointer.Enabled, "the end of the draw");

    protected void UntilReleased() => Game.Until(() => !Slots.WhileUpgrading, "the end of the building work");

    protected void DrawAndClaimHero()
    {
        Game.Until("HeroDraw");
        Game.Click("HeroDraw/Draw");
        UntilDrawn("HeroDraw");
        Game.Click("HeroDraw/Claim");
        CloseHeroCelebration();
    }

    /// <summary>Waits for the new hero's popup and leaves it with the switch as it stands.</summary>
    protected void CloseHeroCelebration()
    {
        Game.Until(() => Game.CanReach("HeroUnlockedPopup/Ok"), "the new hero's popup", timeout: 15);
        Game.Click("HeroUnlockedPopup/Ok");
    }
}
