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
    // game no bar stands above or below it, so its list runs from the window's top to its foot until it closes.
    private void ShopFromHeroSelect(ShopOpener opener)
    {
        var hub = default((Vector2 Position, Vector2 Size));
        opener.ShopOpenBeginEvents[ShopOpenLocation.HeroSelect] =
        [
            () => opener.Object.Scene!.Root.FindInChildren<HeroSelect>()?.Hide(),
            () => ShowGameOver(false),
            () => hub = FillWindow(ShopPage(opener)),
        ];
        opener.ShopCloseEndEvents[ShopOpenLocation.HeroSelect] =
        [
            () => (ShopPage(opener).Rect.AnchoredPosition, ShopPage(opener).Rect.SizeDelta) = hub,
            () => ShowGameOver(true),
            Locate.Call<PopupSpawner>(spawner => spawner.ShowHeroSelect()),
        ];
    }

    private static SceneObject ShopPage(ShopOpener opener) => opener.ShopView.Object.FindChild("Page")!;

    private static (Vector2 Position, Vector2 Size) FillWindow(SceneObject page)
    {
        var hub = (page.Rect.AnchoredPosition, page.Rect.SizeDelta);
        page.Fill();
        return hub;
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
