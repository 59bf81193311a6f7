/*
 * Drives the seven-by-seven turret board through its manager, through real pointer input and
 * through the popups, and compares what stands on it with the text from Standing. A new game
 * starts with "3:T1 4:T1 24:H0", the hero in the centre cell, and several expectations build on
 * that. Drags and popups need frames or waits between the action and the check, as their effects
 * come while the game steps. The layout tests measure real text and screen boxes instead of
 * trusting constants.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Theme;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Tests.Zombie.Battle;

public sealed class BoardTests : BattleTest
{
    [Fact]
    public void FreeCellsAreTakenFromTheCentreOutwardsAndTheMiddleRowFirst()
    {
        var order = new List<int>();
        // The cell is asked for before each build, so the list is right only if the build takes
        // that very cell. Cells 23 and 25 lie beside the hero in the middle row, 17 and 31 above
        // and below, then come the diagonals, and 22 is two cells away. Three cells are taken at
        // the start, so 46 turrets fill the 49.
        while (Board.GetFreeSlotNearCenter() is { } slot && Board.TryBuildTurret(0, 0))
            order.Add(slot.Id);

        Assert.Equal([23, 25, 17, 31, 16, 18, 30, 32, 22], order[..9]);
        Assert.Equal(46, order.Count);
        Assert.False(Board.TryBuildTurret(0, 0));
    }

    [Fact]
    public void TheBoardNeverLosesItsLastHero()
    {
        game.Get<HeroesManager>().RegisterUnlockedHero(5, HeroSaveData.AnyLocation);
        Assert.False(Board.RemoveHeroFromBoard(0, allowChangeWithDefaultHero: false));
        // The centre cell 24 is still held by hero 0, so hero 5 lands on 23, and a second placing
        // fails because the hero already stands on the board.
        Assert.True(Board.PlaceHeroNearCenter(5));
        Assert.False(Board.PlaceHeroNearCenter(5));
        Assert.True(Board.RemoveHeroFromBoard(0, allowChangeWithDefaultHero: false));
        Assert.Equal("3:T1 4:T1 23:H5", Standing);

        // With the default hero allowed, removing the last one puts hero 0 on the cell that was
        // freed, 23, not back on 24.
        Assert.True(Board.RemoveHeroFromBoard(5, allowChangeWithDefaultHero: true));
        Assert.Equal("3:T1 4:T1 23:H0", Standing);
        Assert.Single(game.Get<HeroesManager>().Heroes);
    }

    [Fact]
    public void TurretsOfTheHighestLevelSwapInsteadOfMergingAndADropOutsideReturnsHome()
    {
        var top = Turrets.MaxTurretLevel;
        SetTurrets((10, top), (11, top));
        var carried = Board.Slots[10].GetTurret()!;

        // The first drag swaps the two, so the carried turret now belongs to cell 11, and the
        // second lets it go outside the board. Both have the same level, so Standing can't tell
        // them apart: the position of the carried object proves which cell it went home to.
        game.Drag(Cell(10), Cell(11));
        game.Wait(0.4f);
        game.Drag(Cell(11), new Vector2(20, 960));
        game.Wait(0.4f);

        Assert.Equal($"10:T{top} 11:T{top} 24:H0", Standing);
        Assert.Equal(Board.Slots[11].Object.Position, carried.Object.Position);
    }

    [Fact]
    public void ABoardLockedInTheMiddleOfADragLetsGoOnRelease()
    {
        game.Loop.Input.ReportPointerButton(Cell(3), down: true);
        game.Step();
        game.Hover(Cell(30));
        // Input is locked while the turret hangs over cell 30, so the release must still end the
        // drag, and send the turret back to cell 3 instead of building on the locked board.
        game.Get<ZombieInputManager>().SetAllowInput(turretsInput: false, cameraDrag: false);
        game.Loop.Input.ReportPointerButton(Cell(30), down: false);
        game.Step();

        Assert.False(game.Get<TurretDragManager>().IsDragging);
        Assert.Equal("3:T1 4:T1 24:H0", Standing);
    }

    [Fact]
    public void TheNextCityStartsWithOneHeroAndWeakWavesButKeepsCounting()
    {
        SetTurrets((17, 9));
        StartWave(strength: 5);
        PlayOut();

        game.SkipToNextCity();

        Assert.Equal(("24:H0", 0), (Standing, Turrets.ReachedTurretLevel));
        // Index 0 says that one wave was won, as a loss leaves it at -1. It survives the move to
        // the next city, while the strength falls back to -1, the value from which the next wave
        // starts at 0.
        Assert.Equal((0, -1), (Waves.LastFinishedWaveIndex, WaveManager.GetLastFinishedWaveStrength()));
        Conductor.StartZombiesGame();
        game.Wait(1);
        Assert.All(Field.Zombies, zombie => Assert.True(zombie.IsRunning && zombie.ZombieData.SpriteData.Doll.StartsWith("zombies/1", StringComparison.Ordinal)));
    }

    /// <summary>Every turret of every city tells what it does in the build popup's row, whole and at a size that reads.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ar")]
    [InlineData("ja")]
    public void EveryTurretsDescriptionReadsWholeInTheBuildPopup(string language)
    {
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == language));
        game.Click(Cell(38));
        game.Until("BuildTurret/Buy", timeout: 5);
        // One visible row serves for every text: the loop swaps its description and steps a frame
        // so that the layout is measured anew.
        var description = game.Loop.Scenes.FindAll<TurretUIElement>().First(row => row.Object.ActiveInHierarchy).Description;
        foreach (var turret in Turrets.TurretSetsByLocationId.SelectMany(set => set))
        {
            game.Do(() => description.Text = turret.Description);
            game.Step();
            Assert.False(description.Layout.Overflows, description.Text);
            Assert.InRange(description.Layout.FontSize, TextSize.Small - 1, float.MaxValue);
        }
    }

    [Fact]
    public void TheReviveCountdownLeavesTheLowestRowOfTheBoardInView()
    {
        SetTurrets((45, 2));
        game.Get<ReviveHeroesManager>().SetIsWhileReviving(true, 1);
        game.Get<IslandUIView>().UpdateMainButtonsStatus();
        game.Wait(1);
        // The screen's y grows upwards: the lowest row's cells end where the revive controls may begin.
        var camera = game.Get<ZombieWorld>().Camera;
        // From the middle of the cell, half a cell down gives its lower edge, which the camera
        // then turns into a screen height.
        var lowest = camera.WorldToScreen(Board.Slots[45].Object.Position + BoardLayout.CellMiddle - new Vector2(0, BoardLayout.CellSize / 2)).Y;
        foreach (var control in new[] { "Hub/Revive/Well", "Hub/ReviveByAd", "Hub/ReviveByDiamonds" })
            Assert.InRange(game.Find(control).Rect.WorldBox.Max.Y, 0, lowest);
    }
}
