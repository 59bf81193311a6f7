using System.Text.RegularExpressions;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Journeys;

/// <summary>The bet of a master duel is one amount from the offer to the balance.</summary>
public sealed partial class MasterDuelBetTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtHub();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, 1000)]
    [InlineData(false, 50)]
    public void TheBetRaisedOnTheSliderIsTheOneShownWonOrLostAndPaidOnce(bool raise, int goldBefore)
    {
        var (masters, gold, diamonds) = (game.Get<MasterDuelManager>(), game.Get<GoldManager>(), game.Get<DiamondsManager>());
        gold.TryPayGold(gold.Gold);
        gold.AddGold(goldBefore, notifyUI: true);
        game.Get<WavesRoadManager>().SetStepToBoss();
        game.Loop.Scenes.FindAll<IslandButtons>().Single().Render();
        game.Click("Hub/MasterDuel");
        game.Until("MasterDuelOffer/Accept", timeout: 10);
        game.Wait(0.5f);

        var baseBet = Amount(game.TextOf("MasterDuelOffer/Amount"));
        Assert.Equal("No diamonds to pay", game.TextOf("MasterDuelOffer/Cost"));
        if (raise)
        {
            // The far end of the slider triples the bet, each hundred above the base for a diamond.
            var track = game.Find("MasterDuelOffer/Bet").Rect.WorldBox;
            game.Click(new Vector2(track.Max.X - 2, track.Center.Y));
        }

        var shown = Amount(game.TextOf("MasterDuelOffer/Amount"));
        var cost = raise ? 2 * baseBet / 100 : 0;
        Assert.Equal(raise ? 3 * baseBet : baseBet, shown);
        if (raise)
            Assert.Equal($"Cost: {cost}", Regex.Replace(game.TextOf("MasterDuelOffer/Cost"), "<[^>]*>", "").Trim());
        var diamondsBefore = diamonds.Diamonds;
        game.Click("MasterDuelOffer/Accept");
        Assert.Equal((shown, diamondsBefore - cost), (masters.AcceptedBet, diamonds.Diamonds));

        // Not a chop: the duel is lost with no wood, so the bet alone moves the balance, down to nothing at most.
        var player = new MatchPlayer(game);
        game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
        player.PlayRound(chopsPerSecond: 0.01f);
        Assert.False(masters.LastMasterDuelWin);
        var taken = Math.Min(shown, goldBefore);
        game.Until(() => game.Shows("GameSummary/Bet") && game.TextOf("GameSummary/Bet").Length > 0, "the bet's line", timeout: 30);
        Assert.StartsWith($"Bet lost: -{taken} ", game.TextOf("GameSummary/Bet"));
        Assert.Equal(goldBefore - taken, gold.Gold);
        player.Sell();
        Assert.Contains($"-{taken} ", game.TextOf("GameSummary/Rewards"));
        Assert.Equal($"{goldBefore - taken}", game.TextOf("TopBar/Gold"));
    }

    private static int Amount(string text) => int.Parse(DigitsPattern().Matches(Regex.Replace(text, "<[^>]*>", " ")).Last().Value);

    [GeneratedRegex("[0-9]+")]
    private static partial Regex DigitsPattern();
}
