/*
 * Applies power-ups to a bot in a running round by publishing their events on the bus, so that
 * nobody has to throw one. The tests then compare the bot's own state, such as its stun and its
 * tree, with what its view shows and which sounds play.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Match;

/// <summary>A bot's hero that is proof against a freeze or a bomb shrugs it off, and its view says so; any other is held.</summary>
public sealed class ImmunityTests : MatchTest
{
    /// <summary>
    /// Of these characters the first blocks only the bomb, the second only the freeze, and the
    /// third neither.
    /// </summary>
    private const int Knight = 11, Frostling = 21, Lumberjack = 0;

    [Theory]
    [InlineData(Frostling, PowerUpType.Freeze, true)]
    [InlineData(Knight, PowerUpType.Freeze, false)]
    [InlineData(Lumberjack, PowerUpType.Freeze, false)]
    [InlineData(Knight, PowerUpType.Bomb, true)]
    [InlineData(Frostling, PowerUpType.Bomb, false)]
    [InlineData(Lumberjack, PowerUpType.Bomb, false)]
    public void AFrozenOrBombedBotIsHeldUnlessItsHeroBlocksIt(int character, PowerUpType powerUp, bool blocks)
    {
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 40);
        var bot = MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().First();
        // The bot's hero is replaced in mid-round, before the event, so the result does not depend
        // on the one it came with.
        MultiplayerManager.ChangePlayerCharacter(bot.Identifier, new PlayerCharacterData(character));
        var view = game.Loop.Scenes.FindAll<MultiplayerDuzezadur>().Single(view => view.OwnerIdentifier == bot.Identifier);
        game.SoundsPlayed.Clear();

        var waitBefore = bot.Time;
        Bus.Publish(powerUp == PowerUpType.Freeze ? new FreezePlayerEvent(bot.Identifier, 2) : new BombExplosionEvent(bot.Identifier, bot.LastSide, 2));
        game.Step();

        Assert.Equal(!blocks, bot.IsStunned);
        // A stun of 2 s pushes the bot's time back by 2: from 0.5 to about -1.5. The two frames of
        // slack allow for the step that has just run; a blocked hit leaves the time above that
        // bound.
        Assert.Equal(!blocks, bot.Time <= waitBefore - 2 + (2 * GameDriver.FrameSeconds));
        Assert.Equal(blocks, view.BlockedShield!.Object.ActiveSelf);
        Assert.Equal(blocks, game.SoundsPlayed.Any(sound => sound.Name == "Blocked"));
        // The two holds look different: a freeze sets the figure's frozen state, a bomb drains its
        // colour.
        if (powerUp == PowerUpType.Freeze)
            Assert.Equal(!blocks, view.Figure.Frozen);
        else
            Assert.Equal(!blocks, view.Figure.Saturation < 1);
    }

    [Fact]
    public void ABotsZapClearsTheBranchesOfItsOwnTreeWhichItThenChopsWithoutAStun()
    {
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 40);
        var bot = MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().First();
        // Our own tree is noted before the zap, to show that it clears only the bot's.
        var ourBranches = player.Hero.Tree.CurrentTrunkSides().Take(10).ToList();
        Bus.Publish(new UsePowerUpEvent(bot.Identifier, PowerUpType.Zap, new Dictionary<PowerUpDetailType, double>()));

        var sides = bot.TreeManager!.CurrentTrunkSides();
        // The length is checked first, because Take on a shorter list would let the next assertion
        // pass with too few trunks.
        Assert.True(sides.Count >= PowerUpController.OthersZapTrunks);
        Assert.All(sides.Take(PowerUpController.OthersZapTrunks), side => Assert.Equal(Side.None, side));
        Assert.Equal(ourBranches, player.Hero.Tree.CurrentTrunkSides().Take(10));
        var stuns = 0;
        // The bus carries the stuns of other participants too, so only this bot's are counted.
        using var listening = game.Loop.Bus.Subscribe<OnlinePlayerStunEvent>(stun => stuns += stun.PlayerIdentifier == bot.Identifier ? 1 : 0);
        var chops = bot.Chops;
        game.Until(() => bot.Chops >= chops + 10, "ten chops of the bot", timeout: 20);
        Assert.Equal(0, stuns);
    }
}
