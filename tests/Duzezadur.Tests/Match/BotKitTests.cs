using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Match;

/// <summary>A bot handed no kit draws its own power-ups, each at a level of the bots' table.</summary>
public sealed class BotKitTests : HubTest
{
    [Fact]
    public void ABotsOwnPowerUpsAreMostlyPlainSometimesUpgradedOnceAndNowAndThenTwice()
    {
        var matchPowerUps = game.Get<MatchPowerUps>();
        var kits = Enumerable.Range(0, 4000).Select(_ => matchPowerUps.RandomKit()).ToList();
        var levels = kits.SelectMany(kit => kit).ToList();

        // Each kind is drawn at even odds, the attack being a freeze or a bomb.
        Assert.InRange(kits.Average(kit => kit.Count), 1.4, 1.6);
        Assert.All(kits, kit => Assert.Equal(kit.Count, kit.Select(power => power.Data.Type).Distinct().Count()));
        foreach (var type in new[] { PowerUpType.FirstAidKit, PowerUpType.Zap, PowerUpType.Freeze, PowerUpType.Bomb })
        {
            var ofType = levels.Where(power => power.Data.Type == type).Select(power => power.Upgrades).ToList();
            Assert.Equal([0, 1, 2], ofType.Distinct().Order());
            Assert.InRange(ofType.Count(level => level == 0) / (double)ofType.Count, 0.64, 0.76);
            Assert.InRange(ofType.Count(level => level == 1) / (double)ofType.Count, 0.15, 0.25);
            Assert.InRange(ofType.Count(level => level == 2) / (double)ofType.Count, 0.06, 0.14);
        }
    }
}
