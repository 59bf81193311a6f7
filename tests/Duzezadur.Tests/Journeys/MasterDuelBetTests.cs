using System.Globalization;
using System.Text.RegularExpressions;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Journeys;

/// <summary>The bet of a master duel is one amount from the offer to the balance.</summary>
public sealed partial class MasterDuelBetTests : HubTest
{
    /// <summary>
    /// A lost duel costs at most what the match paid: the bet comes off the gold of our wood and never off the balance, and the bet's
    /// line says what really came off, the whole bet or less.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, 25)]
    [InlineData(true, 1000, 25)]
    [InlineData(false, 50, 25)]
    [InlineData(false, 50, 0)]
    public void TheBetRaisedOnTheSliderIsTheOneShownAndALossTakesNoMoreThanTheMatchPaid(bool raise, int goldBefore, int chops)
    {
        var (masters, gold) = (game.Get<MasterDuelManager>(), game.Get<GoldManager>());
        var shown = AcceptTheOffer(raise, goldBefore);

        // A few chops and then none: the boss wins, and our wood is worth ten gold a log at our hero's wealth, less than any bet.
        var player = new MatchPlayer(game);
        game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
        var wealth = game.Get<SelectedHero>().Wealth;
        player.PlayRound(chopsPerSecond: 3, chops: chops);
        player.PlayRound(chopsPerSecond: 0.01f);
        Assert.False(masters.LastMasterDuelWin);
        var earned = (int)MathF.Floor(wealth * (chops / 10 * 10));
        var taken = Math.Min(shown, earned);
        game.Until(() => game.Shows("GameSummary/Bet") && game.TextOf("GameSummary/Bet").Length > 0, "the bet's line", timeout: 30);
        Assert.StartsWith($"Bet lost: -{taken} ", game.TextOf("GameSummary/Bet"));
        Assert.Equal(goldBefore + earned - taken, gold.Gold);
        player.Sell();
        Assert.Contains($"+{earned - taken} ", game.TextOf("GameSummary/Rewards"));
        Assert.Equal(FormattableString.Invariant($"{goldBefore + earned - taken:N0}"), game.TextOf("TopBar/Gold"));
    }

    /// <summary>A won duel pays the bet once, the amount that the slider raised and the box showed, beside the match's gold.</summary>
    [Fact]
    public void AWonDuelPaysTheBetRaisedOnTheSliderOnce()
    {
        var (masters, gold) = (game.Get<MasterDuelManager>(), game.Get<GoldManager>());
        var shown = AcceptTheOffer(raise: true, goldBefore: 1000);
        PlayerGameSummaryData? ours = null;
        game.Loop.Bus.Subscribe<BattleFinishedEvent>(finished => ours = finished.OurPlayerGameData, null);

        var player = new MatchPlayer(game);
        game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
        var wealth = game.Get<SelectedHero>().Wealth;
        player.PlayRound(chopsPerSecond: 8);
        Assert.True(masters.LastMasterDuelWin);
        var earned = (int)MathF.Floor(wealth * ours!.GetCoins());
        game.Until(() => game.Shows("GameSummary/Bet") && game.TextOf("GameSummary/Bet").Length > 0, "the bet's line", timeout: 30);
        Assert.StartsWith($"Bet won: +{shown} ", game.TextOf("GameSummary/Bet"));
        Assert.Equal(1000 + earned + shown, gold.Gold);
        player.Sell();
        Assert.Contains($"+{earned + shown} ", game.TextOf("GameSummary/Rewards"));
        Assert.Equal(FormattableString.Invariant($"{1000 + earned + shown:N0}"), game.TextOf("TopBar/Gold"));

        // Back at the hub, nothing has been paid a second time.
        player.BackToHub();
        Assert.Equal(1000 + earned + shown, gold.Gold);
    }

    /// <summary>Opens the master duel's offer with the given balance, raises the bet to its top on the slider or not, and accepts it.</summary>
    /// <returns>The bet that the offer's box showed.</returns>
    private int AcceptTheOffer(bool raise, int goldBefore)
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
        return shown;
    }

    private static int Amount(string text) => int.Parse(DigitsPattern().Matches(Regex.Replace(text, "<[^>]*>", " ")).Last().Value, CultureInfo.InvariantCulture);

    [GeneratedRegex("[0-9]+")]
    private static partial Regex DigitsPattern();
}
