/*
 * Answers the ad interface without any outside service: initialising and loading succeed through
 * calls posted to the game loop, and showing plays a HouseAdCard.
 */
using Duzezadur.Game.Ads.Library;

namespace Duzezadur.Game.Ads;

/// <summary>The desktop's ad network: it always has one ad, the game's own card.</summary>
internal sealed class HouseAdNetwork : IAdsSdk
{
    public bool IsShowing { get; private set; }

    public void Initialize(string gameId, bool testMode, IAdsListener listener) => GameLoop.Current.Post(listener.OnInitializationComplete);

    public void Load(string unitId, IAdsListener listener) => GameLoop.Current.Post(() => listener.OnLoaded(unitId));

    public void Show(string unitId, IAdsListener listener)
    {
        IsShowing = true;
        var card = HouseAdLayout.Build(isRewarded: unitId == AdsNetworkEngine.DefaultRewardedId);
        card.Under(GameLoop.Current.Scenes.Persistent.Root).Play(() =>
        {
            // Cleared before the listener is told, so that it finds no ad showing when it reacts.
            IsShowing = false;
            listener.OnShowComplete(unitId, ShowCompletionState.Completed);
        });
    }
}
