using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>The stage select and the hero select, which open from training's game-over screen.</summary>
public sealed class SideScreensInstaller(GameoverViewController gameOver) : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var popups = scene.Outer<PopupLibrary>();
        popups.Register("StageSelect", () => Over(StageSelectLayout.Build()).Configure(stages =>
            stages.PlaylistChanged.Add(() => gameOver.RequestNextLocationOnClose = false)));
        popups.Register("HeroSelect", () => Over(HeroSelectLayout.Build()));
        popups.Register("LeaderboardPlayerStatsPopup", LeaderboardLayout.BuildStatsPopup);
        ShopFromHeroSelect(scene.Host(new ShopOpener()));
        gameOver.BottomButtons.With(
            Entry("Stages", "map", "UI_STAGES").OnClick(Locate.Call<PopupSpawner>(spawner => spawner.ShowStageSelect())),
            Entry("Heroes", "heroes", "UI_HERO_SELECT").OnClick(Locate.Call<PopupSpawner>(spawner => spawner.ShowHeroSelect())));
    }

    // The shop lies beneath the game-over screen and the hero select, so they make way for it and come back after it. Over the chop
    // game the top bar comes with the shop, so that its prices stand under the balance they are paid from; no bar stands below it,
    // so its list runs from the top bar to the window's foot until it closes.
    private void ShopFromHeroSelect(ShopOpener opener)
    {
        opener.ShopOpenBeginEvents[ShopOpenLocation.HeroSelect] =
        [
            () => opener.Object.Scene!.Root.FindInChildren<HeroSelect>()?.Hide(),
            () => ShowGameOver(false),
        ];
        opener.ShopCloseEndEvents[ShopOpenLocation.HeroSelect] =
        [
            Locate.Call<TopDetailsUIView>(bar => bar.Hide()),
            () => ShowGameOver(true),
            Locate.Call<PopupSpawner>(spawner => spawner.ShowHeroSelect()),
        ];
    }

    /// <summary>The hero select's shop button: the hub's top bar first, with the balances, which the shop then lies beneath.</summary>
    public static void OpenShopFromHeroSelect()
    {
        Locate.Service<TopDetailsUIView>().Show();
        Locate.Service<ShopOpener>().OpenShopFromHeroSelect();
    }

    private void ShowGameOver(bool shown)
    {
        var content = gameOver.View.Content;
        (content.Alpha, content.Interactable, content.TakesHits) = (shown ? 1 : 0, shown, shown);
    }

    private static Button Entry(string name, string icon, string key) =>
        Button(name, Palette.Purple, Icon(icon, 84), Caption(key, TextSize.Large)).Width(410);

    // The key that stands for Retry must not reach it through the popup.
    private T Over<T>(T popup)
        where T : PopupController
    {
        popup.UIPopup.ShowStarted.Add(() => gameOver.View.Content.Interactable = false);
        popup.UIPopup.HideStarted.Add(() => gameOver.View.Content.Interactable = true);
        return popup;
    }
}
