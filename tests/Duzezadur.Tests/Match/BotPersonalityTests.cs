/*
 * Checks which side a bot chops and how long it waits, on bots built by hand with a fixed base
 * wait, and then that a factory fed with the game's own rhythms varies a batch.
 */
using System.Text.Json;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Tests.Engine;

namespace Duzezadur.Tests.Match;

public sealed class BotPersonalityTests : EngineTest
{
    /// <summary>
    /// Both ends are equal, which pins the base wait to 0.2 and lets exact delays be asserted.
    /// </summary>
    private static readonly Vector2 Constant = new(0.2f, 0.2f);

    private static readonly BotRhythms Rhythms = JsonSerializer.Deserialize<BotRhythms>(
        JsonElement.Parse(ContentFolder.Locate().ReadText("config/bots.json")).GetProperty("rhythms"), ContentJson.Options)!;

    /// <summary>
    /// With no branch on either side there is nothing to dodge or hit, so both choices stay on the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(Side.Left, Side.Right, Side.Left)]
    [InlineData(Side.Right, Side.Left, Side.Right)]
    [InlineData(Side.None, Side.Left, Side.Left)]
    [InlineData(Side.Empty, Side.Left, Side.Left)]
    public void APlainBotDodgesTheNextBranchUntilItWantsToWalkIntoOne(Side branch, Side dodge, Side walk)
    {
        Assert.Equal(dodge, new BotPersonality(Constant).Chop(branch).Side);
        Assert.Equal(walk, new BotPersonality(Constant).CommitDie(branch).Side);
    }

    [Fact]
    public void TheRhythmsShapeTheWaits()
    {
        // Three plain waits, then one of four times the base, 0.2 × 4 = 0.8, and the pattern
        // starts over.
        var serial = new SerialChopperBot(Constant, [new(3, 1, 4)]);
        Assert.Equal([0.2f, 0.2f, 0.2f, 0.8f, 0.2f], Enumerable.Range(0, 5).Select(_ => serial.Chop(Side.None).Delay));

        // The first chop moves to the right, away from the branch, and waits 0.2 × 2; the second
        // stays there and waits 0.2 × 0.5.
        var switcher = new SlowSwitcherBot(Constant, 0.5f, 2);
        Assert.Equal(0.4f, switcher.Chop(Side.Left).Delay, 1e-5f);
        Assert.Equal(0.1f, switcher.Chop(Side.Left).Delay, 1e-5f);

        var morse = new DigitalMorseBot(Constant, ".-", 1, 3, 5, 7);
        Assert.Equal([0.2f, 0.6f, 0.2f], Enumerable.Range(0, 3).Select(_ => MathF.Round(morse.Chop(Side.None).Delay, 4)));
    }

    [Fact]
    public void EachBotOfABatchTakesAnotherRhythmWhileRhythmsRemain()
    {
        var factory = new BotPersonalityFactory(Rhythms);
        List<BotPersonalityType> taken = [];
        for (var i = 0; i < 4; i++)
            taken.Add(factory.Create(taken, Constant).PersonalityType);

        // The list grows with each creation, so the first three differ and the fourth, with no
        // rhythm left, falls back to Default.
        Assert.Equal(3, taken.Take(3).Distinct().Count());
        Assert.DoesNotContain(BotPersonalityType.Default, taken.Take(3));
        Assert.Equal(BotPersonalityType.Default, taken[3]);
    }
}
