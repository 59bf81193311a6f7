using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Theme;

public sealed class ColourRoleTests
{
    /// <summary>A claim through a video wears one colour on every screen, apart from the plain claim's beside it, and passing a duel by is not dressed as closing.</summary>
    [Fact]
    public void EachChoiceWearsTheColourOfItsRole()
    {
        using var game = GameDriver.AtHub();
        var popups = game.Get<PopupSpawner>();
        string Colour(string button) => game.Find(button).Get<Image>().Sprite!.Name;

        popups.ShowLeagueRewardPopup(6, game.Get<LeagueFinder>().GetLeagueData(6), 2, 530, null);
        game.Wait(1.5f);
        var (leagueClaim, leagueVideo) = (Colour("LeagueRewardPopup/Claim"), Colour("LeagueRewardPopup/ClaimMore"));
        game.Click("LeagueRewardPopup/Claim");
        game.UntilGone("LeagueRewardPopup");

        popups.ShowGoldBagInfoPopup();
        game.Wait(1);
        Assert.Equal((leagueClaim, leagueVideo), (Colour("GoldBagInfo/Claim"), Colour("GoldBagInfo/ClaimWithAd")));
        Assert.Equal(Kit.Shape("button", Palette.Video).Name, leagueVideo);
        Assert.NotEqual(leagueClaim, leagueVideo);
        game.Click("GoldBagInfo/Close");
        game.UntilGone("GoldBagInfo");

        popups.ShowMasterDuelOfferPopup(0, "Rex7", 106, 130, _ => { }, () => { });
        game.Wait(1);
        Assert.NotEqual(Kit.Shape("button", Palette.Red).Name, Colour("MasterDuelOffer/Decline"));
    }
}
