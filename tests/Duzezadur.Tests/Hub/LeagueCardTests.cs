using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;

namespace Duzezadur.Tests.Hub;

public sealed class LeagueCardTests
{
    /// <summary>A locked league's note, once tapped, lies on the league's own picture, its words whole, clear of the name, facts and prizes.</summary>
    [Theory]
    [MemberData(nameof(Languages.All), MemberType = typeof(Languages))]
    public void ALockedLeaguesNoteFitsOnItsPictureAndCoversNothingElse(string language)
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = language });
        game.Play("click Trophy\nwait 1\nclick League#1/Thumbnail\nwait 0.6");
        var card = game.Find("League#1").Get<LeagueElementUI>();
        var (note, picture) = (card.ThumbnailInfo.Object.Rect.WorldBox, card.ThumbnailButton.Object.Rect.WorldBox);

        Assert.Equal(1, card.ThumbnailInfo.Alpha);
        Assert.True(picture.Contains(note.Min) && picture.Contains(note.Max));
        Assert.False(note.Overlaps(card.Header.Object.Rect.WorldBox) || note.Overlaps(card.Prizes.Object.Rect.WorldBox));
        Assert.False(card.ThumbnailInfoText.Layout.Overflows, card.ThumbnailInfoText.Text);
    }

    /// <summary>
    /// Every locked league is grey behind a shut padlock. The one that may be joined also has its Join, which carries an open
    /// padlock to say that it opens the lock; the ones past it have no button.
    /// </summary>
    [Fact]
    public void EveryLockedLeagueIsShutAndOnlyTheOneThatMayBeJoinedHasAJoinThatOpensIt()
    {
        using var game = GameDriver.AtHub();
        var first = game.Get<LeagueFinder>().GetLeagueData(0);
        game.Get<CupsManager>().SetCups(first.RequiredCupsAmount, true);
        game.Play("click Trophy\nwait 1");

        var (open, shut) = (game.Find("League#0").Get<LeagueElementUI>(), game.Find("League#1").Get<LeagueElementUI>());
        Assert.All([open, shut], card => Assert.Equal(
            (LeagueElementUI.States.Locked, true, 1f, true),
            (card.State, card.Padlock.Object.ActiveInHierarchy, card.Thumbnail.Look.Greyscale, card.Prizes.Object.ActiveInHierarchy)));
        Assert.Equal(
            (true, true, "Join"),
            (open.JoinNowButton.Object.ActiveInHierarchy, open.JoinNowButtonPadlock.Object.ActiveInHierarchy, open.JoinNowButtonText.Text));
        Assert.False(shut.Buttons.Object.ActiveInHierarchy);
    }
}
