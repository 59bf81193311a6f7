namespace Duzezadur.Game.Ads;

/// <summary>When an interstitial is due, holds the match summary's buttons back for a moment and then leaves the summary.</summary>
public sealed class MultiplayerSummaryAds : Component
{
    [Inject] private readonly WodrinAds wodrinAds = null!;

    public required Button BackButton { get; init; }
    public required IReadOnlyList<Button> SummaryButtons { get; init; }
    public float AdsDelay { get; init; }

    public void AttemptShowAd()
    {
        if (wodrinAds.HasInterstitial())
            StartRoutine(HoldAndLeave());
    }

    private IEnumerable<Wait> HoldAndLeave()
    {
        var before = SummaryButtons.Select(button => (button, button.Interactable)).ToList();
        foreach (var button in SummaryButtons)
            button.Interactable = false;
        yield return Wait.RealSeconds(AdsDelay);

        foreach (var (button, wasInteractable) in before)
            button.Interactable = wasInteractable;
        BackButton.Click();
    }
}
