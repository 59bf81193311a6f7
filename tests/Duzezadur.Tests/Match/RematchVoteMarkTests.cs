/*
 * Gives the rematch vote display three sets of votes in turn and checks, card by card, which mark
 * is active and that the name's colour keeps a contrast of at least 4.5 on both grounds.
 */
using Duzezadur.Game.Match.UI;
using Duzezadur.Tests.Theme;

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
        // The same cards take all three casts in this order, so the yes of the first must be gone
        // when the no comes, and both when nobody has voted.
        foreach (var (cast, yes, no) in cases)
        {
            game.Do(() => votes.DisplayRematchVoteResults(cast));
            foreach (var card in votes.SummaryDisplays)
            {
                Assert.Equal(yes, card.YesMark.ActiveSelf);
                Assert.Equal(no, card.NoMark.ActiveSelf);
                foreach (var background in new[] { Palette.Gold, Palette.Cream })
                    Assert.True(Contrast.Between(card.PlayerNameText.Color, background) >= 4.5, $"{card.PlayerNameText.Color} on {background}");
            }
        }
    }
}
