using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The four tabs of the heroes page, and the badges that say which of them has something new.</summary>
public sealed class HeroCardsTabs : Component
{
    public const int Heroes = 0;
    public const int City = 1;
    public const int PowerUps = 2;
    public const int CustomHero = 3;

    public required Tabs Strip { get; init; }

    public void SetTab(int index) => Strip.SetTab(index);

    protected override void OnCreate()
    {
        ListenAlways<PowerUpUnlockEvent>(_ => Strip.SetNotificationIconActive(PowerUps, true));
        ListenAlways<PowerUpSlotUnlockEvent>(_ => Strip.SetNotificationIconActive(PowerUps, true), unlocked => unlocked.SlotId == 0);
        ListenAlways<CustomHeroUnlockEvent>(_ => Strip.SetNotificationIconActive(CustomHero, true));
    }
}
