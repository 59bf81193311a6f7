using Duzezadur.Game.Ads;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Chop;

/// <summary>The game-over view's buttons: they wait for an interstitial, and the confirm key stands for Retry.</summary>
[Service]
public sealed class GameoverViewController : Component
{
    private const float AdsDelay = 1;

    [Inject] private readonly WodrinAds wodrinAds = null!;

    public required UIView View { get; init; }
    public required Button Retry { get; init; }
    public required Button Home { get; init; }

    /// <summary>The row of further buttons, which only training shows.</summary>
    public required SceneObject BottomButtons { get; init; }

    /// <summary>Holds for one showing: it is set again whenever the view opens.</summary>
    public bool RequestNextLocationOnClose { get; set; }

    public void AttemptShowAd()
    {
        if (!wodrinAds.HasInterstitial())
            return;
        var buttons = View.FindAllInChildren<Button>().FindAll(button => button.Interactable);
        SetInteractable(false);
        Tween.DelayedCall(AdsDelay, () => wodrinAds.ShowInterstitial(() => SetInteractable(true), () => SetInteractable(true)))
            .SetClock(TweenClock.Unscaled).SetTarget(this);

        void SetInteractable(bool on) => buttons.ForEach(button => button.Interactable = on);
    }

    public void OnClose()
    {
        if (!RequestNextLocationOnClose)
            return;

        // Training starts where the hub sent it, so a playlist of one must still be moved to, unless it is the untouched one.
        if (PlayerData.ActiveLocations.Get() is [not Locations.Forest])
            LocationPlaylist.MoveToStart();
        else
            LocationPlaylist.MoveToNext();
    }

    protected override void OnCreate()
    {
        View.ShowStarted.Add(() => RequestNextLocationOnClose = true);
        View.ShowStarted.Add(AttemptShowAd);
        View.HideStarted.Add(OnClose);
    }

    protected override void OnFrame()
    {
        if (View.State == ViewState.Shown && InputState.Current.WasPressed(InputAction.Boost))
            Retry.Click();
    }
}
