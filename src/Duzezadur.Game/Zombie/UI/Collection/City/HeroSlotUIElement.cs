/*
 * Draws one place on the city board as free, taken or locked, and turns taps and drops into
 * changes of the board. The three Render methods all go through Draw, which alone sets isUnlocked
 * and heroId; TrySetHeroOnThisSlot later reads those two fields to decide what is allowed.
 * Unlocking and placing go to the managers only, so the slot looks different once one of the
 * Render methods is called again.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>One of the city's places for a defender: free, taken, or still to be bought.</summary>
public sealed class HeroSlotUIElement : Component
{
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly Analytics analytics = null!;

    private bool isUnlocked;
    private int? heroId;

    public required Image Background { get; init; }

    public required CharacterFigure Figure { get; init; }

    public required DraggableHeroImage Draggable { get; init; }

    public required Button BuyButton { get; init; }

    public required Label PriceText { get; init; }

    public void RenderAsFree() => Draw(Art.Get("cards/socket-free"), unlocked: true, hero: null);

    public void RenderAsOccupied(int id)
    {
        var data = heroesManager.AllHeroesData[id];
        // Has to run before Draw, which overwrites both fields. Going from free to hero 7 punches
        // the slot; drawing hero 7 again does not, nor does a slot that was locked or never drawn
        // until now.
        if (heroId != id && isUnlocked)
            this.PunchScale(0.15f, 0.4f);
        Draw(Art.Get($"cards/tile?tint=#{RarityHelper.GetRarityColor(data.Rarity).ToHex()}"), unlocked: true, id);
        Figure.Show(data.MainDataTableId);
        Draggable.HeroId = id;
    }

    public void RenderAsLocked()
    {
        Draw(null, unlocked: false, hero: null);
        var price = Shown.Whole(zombieLocationManager.GetIncreaseHeroesCapacityGoldPrice());
        PriceText.Text = $"{price} {DuzezadurUITextHelper.Gold}";
    }

    public void TryUnlockSlot()
    {
        if (!zombieLocationManager.CanIncreaseLocationHeroesCapacity())
            return;
        // Comes after the capacity check, so that no gold is asked for when no slot can be added.
        if (!goldManager.TryPayGold(zombieLocationManager.GetIncreaseHeroesCapacityGoldPrice()))
        {
            Bus.Publish(new PremiumShopShowRequestEvent());
            return;
        }

        analytics.UiStats.BuyExtraSlot();
        zombieLocationManager.IncreaseLocationHeroesCapacity();
        Sounds.Play("UI", "Reward");
    }

    public void TrySetHeroOnThisSlot(int id)
    {
        // A hero who already stands anywhere on the board is ignored, so dropping him on his own
        // slot does not take him off.
        if (!isUnlocked || turretSlotsManager.IsHeroOnBoard(id))
            return;
        // The hero standing here leaves first, which makes room before the new one is placed.
        if (heroId is { } replaced)
            turretSlotsManager.RemoveHeroFromBoard(replaced, false);
        if (turretSlotsManager.PlaceHeroNearCenter(id))
            Sounds.Play("UI", "PowerUp Equip");
    }

    protected override void OnCreate()
    {
        Draggable.DragStart = _ => DraggableImage.PlayGrabSound();
        Draggable.DragEnd = (id, _) => turretSlotsManager.RemoveHeroFromBoard(id, false);
        BuyButton.Clicked.Add(TryUnlockSlot);
    }

    private void Draw(Sprite? background, bool unlocked, int? hero)
    {
        (Background.Sprite, isUnlocked, heroId) = (background, unlocked, hero);
        Figure.SetActive(hero is not null);
        BuyButton.SetActive(!unlocked);
    }
}
