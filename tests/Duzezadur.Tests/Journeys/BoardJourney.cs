/*
 * Plays the turret board through clicks and drags, as a player would, and checks what stands on
 * it. Carry and Buy perform one gesture each, and the board is compared as text of occupied cells,
 * such as "4:T2 24:H0" for a level 2 turret and a hero. Each step starts from the board the
 * previous one left, so the order of the calls matters.
 */
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;
using Duzezadur.Tests.Zombie.Battle;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Tests.Journeys;

public sealed class BoardJourney : BattleTest
{
    [Fact]
    public void TurretsAreMergedBoughtMovedSwappedAndSoldAndTheBoardSurvivesARestart()
    {
        var gold = Gold;
        Carry(3, 4, "4:T2 24:H0");
        Assert.Equal(2, Turrets.ReachedTurretLevel);

        Buy(cell: 38, row: 0);
        Buy(cell: 8, row: 1);
        Assert.Equal(("4:T2 8:T1 24:H0 38:T0", gold - 50 - 110), (Standing, Gold));

        // The third row is clicked but not paid: gold stays at 160 spent (50 + 110), and the menu
        // stays open until Escape.
        game.Click(Cell(9));
        game.Click("BuildTurret/Buy#2");
        Assert.Equal(gold - 160, Gold);
        game.Press(Key.Escape);
        game.UntilGone("BuildTurret");

        // In order: a move to a free cell, a swap of two turrets, a hero's move, and a swap of
        // turret and hero.
        Carry(8, 12, "4:T2 12:T1 24:H0 38:T0");
        Carry(12, 38, "4:T2 12:T0 24:H0 38:T1");
        Carry(24, 30, "4:T2 12:T0 30:H0 38:T1");
        Carry(4, 30, "4:H0 12:T0 30:T2 38:T1");

        game.Click(Cell(38));
        game.Click("SellTurret/Sell");
        // The level 1 turret bought for 110 sells for 55, half its price.
        Assert.Equal(gold - 160 + 55, Gold);

        game.RestartToHub();
        Assert.Equal(("4:H0 12:T0 30:T2", 2), (Standing, Turrets.TurretsSaveData.Count));
    }

    [Fact]
    public void DraggingOverTheGroundPansTheCameraAndOpensNoMenu()
    {
        game.Drag(Cell(8), Cell(43));
        game.Wait(0.5f);

        Assert.True(game.Get<ZombieWorld>().Camera.Object.Position.Y > 3);
        Assert.False(game.Shows("BuildTurret"));
    }

    [Fact]
    public void AHeroOpensItsCardAndAFreeCellLeadsToTheCityHeroesOnceAWaveIsWon()
    {
        game.Get<HeroesManager>().RegisterUnlockedHero(5, HeroSaveData.AnyLocation);
        game.Click(Cell(24));
        game.Click("HeroInfo/Close");
        game.UntilGone("HeroInfo");
        game.Click(Cell(9));
        game.Wait(0.4f);
        // An unlocked hero alone does not offer PlaceHero; the won wave below does.
        Assert.False(game.Shows("PlaceHero"));
        game.Click("BuildTurret/Close");

        StartWave(strength: -20);
        Assert.True(PlayOut());
        game.RestartToHub();
        game.Wait(0.5f);
        game.Click(Cell(9));
        game.Click("PlaceHero");
        game.Wait(0.5f);
        Assert.True(game.Get<HeroesCardsUIView>().Groups[HeroCardsTabs.City].IsRunning);
    }

    private void Carry(int from, int to, string expected)
    {
        game.Drag(Cell(from), Cell(to));
        game.Wait(0.4f);
        Assert.Equal(expected, Standing);
    }

    private void Buy(int cell, int row)
    {
        game.Click(Cell(cell));
        game.Click($"BuildTurret/Buy#{row}");
        game.UntilGone("BuildTurret");
    }
}
