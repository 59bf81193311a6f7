using Duzezadur.Game.Match.UI;

namespace Duzezadur.Tests.Match;

public sealed class RematchVoteMarkTests : HubTest
{
    [Fact]
    public void EachVoteShowsItsMarkAndANameThatReadsOnTheWinnersGoldAsOnCream()
    {
        var votes = game.Loop.Scenes.FindAll<RematchVoteDisplay>(includeInactive: true).Single();
        // Cards that show nobody stand for Guid.Empty, so one entry speaks for all of them.
        (Dictionary<Guid, bool> Cast, bool Yes, bool No)[] cases =
        [
            (new() { [Guid.Empty] = true }, true, false),
            (new() { [Guid.Empty] = false }, false, true),
            ([], false, false),
        ];
        foreach (var (cast, yes, no) in cases)
        {
            game.Do(() => votes.DisplayRematchVoteResults(cast));
            foreach (var card in votes.SummaryDisplays)
            {
                Assert.Equal(yes, card.YesMark.ActiveSelf);
                Assert.Equal(no, card.NoMark.ActiveSelf);
                foreach (var background in new[] { Palette.Gold, Palette.Cream })
                    Assert.True(Contrast(card.PlayerNameText.Color, background) >= 4.5, $"{card.PlayerNameText.Color} on {background}");
            }
        }
    }

    private static double Contrast(Color a, Color b)
    {
        static double Luminance(Color c)
        {
            static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
            return (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));
        }

        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }
}
