/*
 * Drives the revive panel: a countdown refreshed each frame, and two buttons that end it by an ad
 * or by diamonds. IslandButtons turns the panel on and off through SetShown, and IslandUIView
 * reports the finished revival through OnRevived. The revival itself belongs to
 * ReviveHeroesManager.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;
using static Duzezadur.Game.Zombie.Progression.ReviveHeroesManager;

namespace Duzezadur.Game.Hub.UI;

/// <summary>The countdown that follows a lost wave, and the two ways of skipping it.</summary>
public sealed class ReviveControls : Component
{
    [Inject] private readonly ReviveHeroesManager reviveHeroesManager = null!;
    [Inject] private readonly ZombieLocationSpawner spawner = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly AdsManager adsManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    private HandUIPopup? hand;
    /// <summary>
    /// The countdown text last written, kept so that the labels are rebuilt only when it changes.
    /// </summary>
    private string? shownDuration;

    public required Label WhileReviveText { get; init; }
    public required Button ReviveNowButton { get; init; }
    public required Label ReviveNowButtonDiamondsText { get; init; }

    /// <summary>
    /// Looked up anew at each use, and null while the spawner has no location.
    /// </summary>
    private Ambulance? Ambulance => spawner.ZombieLocation?.Ambulance;

    public void SetShown(bool shown)
    {
        this.SetActive(shown);
        // Forces the next frame to write both labels even if the countdown text is the same, which
        // a change of language relies on, as it arrives here through IslandButtons.Render.
        shownDuration = null;
        // Render may call this repeatedly; only a hidden ambulance starts its sequence, so one
        // under way is not restarted.
        if (shown && Ambulance is { State: Ambulance.States.Hidden } ambulance)
            ambulance.ShowSequence();
    }

    public void PointAtSpeedUpOnFirstRevive()
    {
        if (!IsRunning || !reviveHeroesManager.FirstReviving)
            return;
        hand = popupSpawner.ShowHandScreenSpaceCameraPopup();
        hand?.StartClickHandLoopOn(ReviveNowButton, 1);
        hand?.HideOnPress();
    }

    public void OnRevived(bool watched) => Ambulance?.Revive(watched);

    public void OnReviveNowAd()
    {
        // The countdown is paused before the ad is requested. Unpausing and reviving are handed
        // over as two separate callbacks.
        reviveHeroesManager.Pause();
        adsManager.ShowRewardedAd(reviveHeroesManager.Unpause, () => reviveHeroesManager.ReviveHeroes(ReviveType.Ad), "REVIVE_NOW");
    }

    public void OnReviveNowDiamonds()
    {
        // With no location the state is null, which also differs from Visible, so no diamonds are
        // taken unless the ambulance is there.
        if (Ambulance?.State != Ambulance.States.Visible)
            return;
        if (diamondsManager.TryPayDiamonds(reviveHeroesManager.DiamondsToRevive, "REVIVE_HEROES"))
            reviveHeroesManager.ReviveHeroes(ReviveType.Diamonds);
        else
            Bus.Publish(new PremiumShopShowRequestEvent());
    }

    /// <summary>
    /// The hand is a popup of its own and would otherwise stay on screen after the panel is gone.
    /// </summary>
    protected override void OnDisable()
    {
        if (hand.Exists())
            hand.Hide();
    }

    protected override void OnFrame()
    {
        // The price is refreshed together with the countdown, so it too changes only when the
        // countdown text does.
        var duration = reviveHeroesManager.GetReviveDurationText();
        if (duration == shownDuration)
            return;
        WhileReviveText.Text = LocalizationManager.GetText("UI_REVIVE_IN", shownDuration = duration);
        ReviveNowButtonDiamondsText.Text =
            $"{Shown.Whole(reviveHeroesManager.DiamondsToRevive)}{DuzezadurUITextHelper.Diamond} {LocalizationManager.GetText("UI_BUTTON_SPEED_UP")}";
    }
}
