/*
 * Connects the time bar's rules in SimpleDuzezadurHealth to the hero and the screen. The hero
 * resets, refills and feeds it per chop; OnFrame drains it and shows the result.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>Our hero's time bar. It drains only in training.</summary>
public sealed class DuzezadurHealth : Component
{
    private const float FlashSeconds = 0.05f;
    private const float TimeOutSummaryDelay = 1.3f;

    [Inject] private readonly Duzezadur hero = null!;
    [Inject] private readonly PopupSpawner popups = null!;

    private SimpleDuzezadurHealth? health;
    private float flashEnd;

    public required ProgressBar HPBar { get; init; }
    public required Image HealthBarFlash { get; init; }

    /// <summary>
    /// Made on first use, so callers need not wait for a set-up step; the lambdas read the hero's
    /// current values.
    /// </summary>
    public SimpleDuzezadurHealth GetHealth() => health ??= new SimpleDuzezadurHealth(() => hero.Chops, () => hero.Playing, TimeOut);

    public void ResetHealth()
    {
        GetHealth().ResetHealth();
        ShowAtOnce();
    }

    public void BoostHealthToMax()
    {
        GetHealth().SetToMax();
        ShowAtOnce();
    }

    public void Chop()
    {
        GetHealth().Chop();
        (flashEnd, HealthBarFlash.Enabled) = (Time.Unscaled + FlashSeconds, true);
    }

    protected override void OnFrame()
    {
        // Stands before the early return, so the flash goes out in matches too.
        HealthBarFlash.Enabled &= Time.Unscaled < flashEnd;
        if (hero.Multiplayer || !hero.Playing)
            return;
        GetHealth().Update();
        HPBar.Value = GetHealth().Health;
    }

    private void ShowAtOnce() => (HPBar.Value, HealthBarFlash.Enabled) = (GetHealth().Health, false);

    private void TimeOut()
    {
        popups.ShowGameplayPopup(GameplayPopups.TimeOut);
        // Die makes Playing false, which keeps the empty bar from timing out again.
        hero.Die(TimeOutSummaryDelay);
    }
}
