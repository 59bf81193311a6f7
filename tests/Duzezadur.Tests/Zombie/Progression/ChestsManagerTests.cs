/*
 * Checks the four chest slots and what comes out of a chest. The first tests follow a chest
 * through waiting, unlocking, ready and opened, including time spent with the game closed and
 * payment in diamonds. The others look at rewards, either through Roll, which fixes every amount
 * so that only the dealing varies, or through the manager's own reward for an Epic chest. What the
 * player owns decides the dealing, so heroes, cups and power-ups are set up before each roll.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Zombie.Progression.ChestTypes;

namespace Duzezadur.Tests.Zombie.Progression;

public sealed class ChestsManagerTests : HubTest
{
    private ChestsManager Chests => game.Get<ChestsManager>();

    /// <summary>
    /// A slot without a chest reads as null.
    /// </summary>
    private IEnumerable<ChestTypes?> Slots => Enumerable.Range(0, 4).Select(slot => Chests.GetChestSaveData(slot)?.Type);

    [Fact]
    public void ANewChestReplacesAWaitingThenAnUnlockingAndOnlyIfRoyalAReadyOne()
    {
        foreach (var type in new[] { Bronze, Bronze, Silver, Epic })
            Chests.AddChest(type);
        Chests.SetChestAsReady(Chests.GetChestSaveData(0)!);
        Chests.SetChestAsWhileUnlocking(1);

        // Slot 0 is ready, slot 1 is unlocking, and the others wait. This Gold takes the waiting
        // Silver; the next finds only Gold and Epic waiting, so it takes the unlocking Bronze. The
        // ready Bronze stays until the Royal comes, which takes it and leaves the waiting Epic
        // alone.
        Chests.AddChest(Gold);
        Assert.Equal([Bronze, Bronze, Gold, Epic], Slots);
        Chests.AddChest(Gold);
        Chests.AddChest(Gold);
        Assert.Equal([Bronze, Gold, Gold, Epic], Slots);
        Chests.SetChestAsReady(Chests.GetChestSaveData(1)!);
        Chests.SetChestAsReady(Chests.GetChestSaveData(2)!);
        Chests.AddChest(Royal);
        Assert.Equal([Royal, Gold, Gold, Epic], Slots);
    }

    [Fact]
    public void AChestUnlocksWhileTheGameIsClosedAndOpensOnce()
    {
        Chests.AddChest(Silver);
        Chests.SetChestAsWhileUnlocking(0);
        game.RestartToHub(TimeSpan.FromMinutes(59));
        Assert.Equal(10, Chests.GetDiamondsCostToInstantUnlockChest(Chests.GetChestSaveData(0)!));
        // The two absences add up to 120 minutes, which is enough for the Silver chest to be
        // ready.
        game.RestartToHub(TimeSpan.FromMinutes(61));
        var chest = Chests.GetChestSaveData(0)!;
        var rewards = 0;
        using var listening = Bus.Subscribe<ChestRewardViewRequestEvent>(_ => rewards++);

        Chests.OnChestClicked(chest);
        // The second click passes the same chest object, whose slot is already empty, and must not
        // pay again.
        Chests.OnChestClicked(chest);

        Assert.Equal(1, rewards);
        Assert.Null(Chests.GetChestSaveData(0));
    }

    [Fact]
    public void EveryChestIsUnlockedForThePriceThatIsShownAndOnlyOnce()
    {
        var diamonds = game.Get<DiamondsManager>();
        diamonds.TryPayDiamonds(diamonds.Diamonds, "TEST");
        foreach (var type in Enum.GetValues<ChestTypes>())
        {
            Chests.AddChest(type);
            // One diamond short must fail and take nothing, or the single diamond added next would
            // not be enough.
            diamonds.AddDiamonds(Chests.GetDiamondsCostToInstantUnlockChest(type) - 1, false);
            Assert.False(Chests.TryInstantUnlockChest(0));
            diamonds.AddDiamonds(1, false);
            Assert.True(Chests.TryInstantUnlockChest(0));
            Assert.False(Chests.TryInstantUnlockChest(0));
            Assert.Equal(0, diamonds.Diamonds);
            // Opening the chest frees slot 0, where the next type has to land for the calls above
            // to find it.
            Chests.OpenChest(0);
        }
    }

    [Theory]
    [InlineData(0, 2, 2, 1)]
    [InlineData(3, 2, 3, 3)]
    [InlineData(1, 10, 10, 2)]
    [InlineData(0, 10, 10, 1)]
    public void HeroCardsGoToAtMostThreeHeroesAndEachGetsOne(int moreHeroes, int cards, int dealt, int piles)
    {
        // The player already owns one hero, so three more make four. Two cards then become three,
        // because three heroes are chosen and none goes without.
        for (var id = 1; id <= moreHeroes; id++)
            game.Get<HeroesManager>().RegisterUnlockedHero(id, 0);

        var dealtCards = Roll(cards).HeroesCardsByHeroId;

        Assert.Equal((dealt, piles), (dealtCards.Values.Sum(), dealtCards.Count));
    }

    [Fact]
    public void APowerUpThatTheCupsAllowComesFirstInPlaceOfAnOwnedOne()
    {
        var powerUps = game.Get<PowerUpsManager>();
        Assert.Empty(Roll(10).PowerUpsCardsByPowerUpId);
        game.Get<CupsManager>().SetCups(powerUps.GetPowerUpData(PowerUpType.Zap)!.RequiredCupsToUnlock, false);
        powerUps.AddPowerUpCards(1, 1);
        // With one power-up owned there is one pile, and the newly allowed id 0 takes it with all
        // ten cards. Owning a second makes two piles, with id 0 still first.
        Assert.Equal([KeyValuePair.Create(0, 10)], Roll(10).PowerUpsCardsByPowerUpId);

        powerUps.AddPowerUpCards(2, 1);
        var cards = Roll(10).PowerUpsCardsByPowerUpId;

        Assert.Equal((0, 2, 10), (cards.Keys.First(), cards.Count, cards.Values.Sum()));
    }

    [Fact]
    public void PartsComeOnlyWithTheCustomHeroAndNeverTwice()
    {
        var customHero = game.Get<CustomHeroManager>();
        Assert.Empty(Chests.CreateChestRewardData(Epic).CustomHeroParts);
        game.Get<HeroesManager>().RegisterUnlockedHero(CustomHeroManager.CustomHeroId, HeroSaveData.AnyLocation);

        // The count is taken once, so exactly that many chests must each bring one part that is
        // still locked, until none is left to give.
        for (var locked = customHero.GetNotUnlockedParts().Count; locked > 0; locked--)
        {
            var reward = Chests.CreateChestRewardData(Epic);
            var (type, id) = Assert.Single(reward.CustomHeroParts);
            Assert.False(customHero.IsPartUnlocked(type, id));
            Assert.Equal(0, reward.Gold % 10);
            customHero.UnlockPart(type, id);
        }

        Assert.Empty(Chests.CreateChestRewardData(Epic).CustomHeroParts);
    }

    private ChestRewardData Roll(int cards)
    {
        // Equal bounds leave no chance in the amounts, so a test can compare exact sums.
        var amount = new ChestTypeData.Amount(cards, cards);
        return game.Get<ChestRewardRoller>().Roll(new ChestTypeData
        {
            NameLocalizedString = default,
            UnlockDuration = 3600,
            SkinName = "",
            SmallSprite = Art.Get("chests/gold"),
            Gold = amount,
            Diamonds = amount,
            HeroesCards = amount,
            WoodCards = amount,
            PowerUpCards = amount,
        });
    }
}
