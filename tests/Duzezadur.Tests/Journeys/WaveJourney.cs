/*
 * Plays zombie waves on the city's board: a win, a loss, the opening lessons and the use of
 * power-ups. A test prepares turrets, power-ups or the last wave's strength, starts the wave from
 * the hub, and then reads the gold, the road or the recorded Finishes. Preparation has to come
 * before the start, and the board accepting turret clicks again is taken as the sign that the wave
 * is over.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Tests.Zombie.Battle;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Tests.Journeys;

public sealed class WaveJourney : BattleTest
{
    private WavesRoadManager Road => game.Get<WavesRoadManager>();

    [Fact]
    public void AWonWavePaysItsDropsCheersAndMovesTheRoadOn()
    {
        // The same two turrets that the lessons' test below ends up with, written there as 4:T2
        // and 38:T0.
        SetTurrets((4, 2), (38, 0));
        game.StartWaveFromHub();
        game.Wait(0.5f);
        Assert.True(game.Shows("WavesRoad"));
        Assert.False(game.Get<PremiumShopManager>().AllowShowFullPremiumShop);
        // While a wave runs, a click on a cell must not open the building popup.
        game.Click(Cell(9));
        Assert.False(game.Shows("BuildTurret"));

        game.Until(() => game.Shows("CoinDrop"));
        game.Wait(0.8f);
        // The gold is read right before the click, so the gain measured is that of this one coin.
        var (gold, coin) = (Gold, game.Get<WaveDrops>().Lying.First(drop => drop.Type == CurrencyWaveObject.Types.Coin));
        game.Click(Camera.ScreenPointOf(coin));
        game.Wait(0.6f);
        Assert.Equal(gold + WaveSettings.Load().CoinsCountPerCoin, Gold);

        game.Until(() => Board.AllowTurretSlotClick);
        Assert.Equal([new WaveFinishedEvent(true, 22)], Finishes);
        Assert.Contains(new SoundRef("Zombie", "WaveWin"), game.SoundsPlayed);
        Assert.Equal((2, 0), (Road.WaveRoadStep, Waves.LastFinishedWaveIndex));
    }

    [Fact]
    public void TheLessonsAfterTheFirstBattleLeaveABoardThatWinsTheFirstWave()
    {
        game.Get<IslandUIView>().Hide(withBotNavigationBar: true, withTopDetails: false);
        Road.OnBattleComplete();
        game.Get<HubReturn>().EnterCity();
        game.Get<HubReturn>().TryShowStartConstruction();
        game.Until("Hand");
        Assert.Equal(LocalizationManager.GetText("UI_MESSAGE_MERGE_TURRETS"), game.TextOf("Message"));
        game.Drag(Cell(3), Cell(4));
        // Dragging cell 3 onto cell 4 empties 3 and leaves a single T2 on 4. Each lesson's action
        // waits for its hand or message, since the lessons come in order.
        game.Until(() => Standing == "4:T2 24:H0", "the merge");

        game.Until(() => game.Shows("Hand") && game.TextOf("Message") == LocalizationManager.GetText("UI_MESSAGE_BUILD_SOME_FORTIFICATIONS"));
        game.Click(Cell(38));
        game.Click("BuildTurret/Buy#0");
        game.Until("StartWave");
        Assert.Equal("4:T2 24:H0 38:T0", Standing);

        game.Click("StartWave");
        Assert.True(PlayOut());
    }

    [Fact]
    public void ALostWaveDamagesOneHouseCostsGoldCallsTheAmbulanceAndMovesTheRoadBack()
    {
        game.BuildSlots(3);
        // With no turrets and a last strength of 40, the wave is set up to be lost; the three
        // built slots give it houses to damage.
        SetTurrets();
        Waves.SetLastFinishedWaveStrength(40);
        var gold = Gold;
        game.StartWaveFromHub();

        game.Until(() => Board.AllowTurretSlotClick);
        Assert.False(Assert.Single(Finishes).WaveWin);
        Assert.Single(game.City().BuildingSlotsArrangement.BuildingSlots, slot => !slot.IsNotDamaged);
        // The loss costs at least 9 gold and at most what we had, so the balance never drops below
        // zero.
        Assert.InRange(gold - Gold, 9, gold);
        Assert.Equal((0, 0), (Road.WaveRoadStep, game.Get<WaveDrops>().Lying.Count));
        Assert.True(game.Get<ReviveHeroesManager>().IsWhileReviving);
        game.Until("Ambulance");
    }

    [Theory]
    [InlineData(PowerUpType.Zap)]
    [InlineData(PowerUpType.Bomb)]
    [InlineData(PowerUpType.Freeze)]
    public void APowerUpActsOnceOnTheZombiesAroundWhereItIsDropped(PowerUpType type)
    {
        Begin(type);
        var ground = new Vector2(2.2f, 2.2f);
        var dummy = Walker with { MoveSpeed = 0 };
        // The second zombie stands at the mirrored point, (-2.2, -2.2), and neither walks, so only
        // the distance from the drop tells them apart.
        var (near, far) = (Field.SpawnZombie(dummy, ground), Field.SpawnZombie(dummy, -ground));

        Throw(0, at: Cell(12));
        game.Wait(0.6f);

        // A freeze leaves the near zombie alive and frozen, (true, true); a zap or a bomb kills
        // it, (false, false).
        Assert.Equal((type == PowerUpType.Freeze, type == PowerUpType.Freeze), (near.IsAlive, near.IsFrozen));
        Assert.True(far is { IsAlive: true, IsFrozen: false });
        Assert.Equal(1, game.Get<PowerUpsManager>().UsedPowerUpsCountInZombie);
        Assert.False(game.Shows("ZombiePowerUps"));
    }

    [Fact]
    public void FirstAidIsSpentOnlyOnAHeroAndAUsedSlotIsEmptyForTheRestOfTheWave()
    {
        Begin(PowerUpType.FirstAidKit, PowerUpType.Zap);
        Hero.DecreaseHealth(90);

        // Cell 12 holds no hero, so the kit is kept and health stays at 10. On cell 24, where the
        // hero stands, the first throw heals 10 to 90; the second finds the slot empty and changes
        // neither health nor the count.
        Throw(0, at: Cell(12));
        Assert.Equal((10, 0), (Hero.Health, game.Get<PowerUpsManager>().UsedPowerUpsCountInZombie));
        Throw(0, at: Cell(24));
        Throw(0, at: Cell(24));
        Assert.Equal((90, 1), (Hero.Health, game.Get<PowerUpsManager>().UsedPowerUpsCountInZombie));
    }

    [Fact]
    public void ADragThatTheEndOfAWaveCutsShortIsForgotten()
    {
        Begin(PowerUpType.Zap, PowerUpType.Freeze);
        // The press and the release are reported separately, unlike in a whole Drag, so that the
        // hero can fall and end the wave while the power-up is still held.
        game.Loop.Input.ReportPointerButton(game.Reach("ZombiePowerUps/PowerUpSlot#0"), down: true);
        game.Step();
        game.Hover(Cell(12));
        Assert.True(game.Shows("PowerUpRange"));
        Hero.DecreaseHealth(1000);
        game.Loop.Input.ReportPointerButton(Cell(12), down: false);
        game.Until(() => Board.AllowTurretSlotClick);
        Assert.False(game.Shows("PowerUpRange"));

        game.StartWaveFromHub();
        Throw(1, at: Cell(12));
        // Only slot 1 counts as used in the second wave: the interrupted drag of slot 0 neither
        // spent it nor carried over.
        Assert.Equal([1], game.Get<ZombiePowerUpManager>().UsedPowerUps.Select(used => used.SlotId));
    }

    /// <summary>
    /// Starts a wave with no turrets and the given power-ups, the first in slot 0. All of it is set
    /// before the start.
    /// </summary>
    private void Begin(params PowerUpType[] types)
    {
        SetTurrets();
        Equip(types);
        Waves.SetLastFinishedWaveStrength(-22);
        game.StartWaveFromHub();
    }

    /// <summary>
    /// Looks up the slot's place on the screen at each call, then drags from there to the target.
    /// </summary>
    private void Throw(int slot, Vector2 at) => game.Drag(game.Reach($"ZombiePowerUps/PowerUpSlot#{slot}"), at);
}
