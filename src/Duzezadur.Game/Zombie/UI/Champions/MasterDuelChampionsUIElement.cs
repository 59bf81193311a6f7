/*
 * Fills the champions board and keeps its countdown current. Render stores the reset time and the
 * OK callback, counts the defeated champions, assigns them to the ready-made portraits and then
 * writes the wave hint, prize and timer. After that OnFrame rewrites the timer only when the whole
 * number of minutes left has changed. Single portraits can be fetched by index, for instance to
 * animate a defeat.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;
using static Duzezadur.Game.Services.LocalizationManager;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The board of the week's champions, with the prize for defeating them all.</summary>
public sealed class MasterDuelChampionsUIElement : Component
{
    [Inject] private readonly WavesRoadManager wavesRoadManager = null!;
    [Inject] private readonly VehiclesManager vehiclesManager = null!;
    [Inject] private readonly TimeProvider clock = null!;

    private Action? onOkClicked;
    /// <summary>
    /// Compared with the UTC clock, so it has to be given in UTC. Before Render it holds the
    /// default date, which counts as zero minutes left and leaves the timer untouched.
    /// </summary>
    private DateTime resetChampionsDateTime;
    private int minutesShown;

    public required Label DefeatedText { get; init; }
    public required ProgressBar DefeatedBar { get; init; }
    public required Label TimerText { get; init; }
    public required Label InfoText { get; init; }
    public required Label MoreWavesInfoText { get; init; }
    public required Image Car { get; init; }
    public required INode OkButton { get; init; }
    public required IReadOnlyList<MasterDuelChampionUIElement> Champions { get; init; }

    /// <summary>
    /// Drops the seconds, so 90 seconds left counts as 1 minute, and stays at 0 once the time has
    /// passed.
    /// </summary>
    private int MinutesLeft => Math.Max(0, (int)(resetChampionsDateTime - clock.GetUtcNow().UtcDateTime).TotalMinutes);

    public void Render(IReadOnlyList<MasterDuelChampion> champions, DateTime resetChampionsDateTime, bool showOkButton, Action? onOkClicked)
    {
        (this.resetChampionsDateTime, this.onOkClicked) = (resetChampionsDateTime, onOkClicked);
        var defeated = champions.Count(champion => champion.IsDefeated);
        DefeatedText.Text = Invariant($"{GetText("UI_WEEKLY_CHAMPS_DEFEATED")} {defeated}/{champions.Count}");
        // The lower limit of 1 makes an empty list give 0 instead of dividing zero by zero.
        DefeatedBar.Value = (float)defeated / Math.Max(1, champions.Count);
        OkButton.SetActive(showOkButton);
        // Walks the portraits, not the champions: spare portraits are switched off, while
        // champions beyond the last portrait would be counted in the text but not shown.
        foreach (var (index, element) in Champions.Index())
        {
            element.SetActive(index < champions.Count);
            if (index < champions.Count)
                element.Init(champions[index].CharacterId, champions[index].IsDefeated);
        }

        // The pattern both tests the count and names it, so zero or less falls through to the text
        // without a number.
        MoreWavesInfoText.Text = wavesRoadManager.GetWavesCountToBossBattle() is > 0 and var waves
            ? GetText("UI_DEFEAT_MORE_ZOMBIE_WAVES", waves)
            : GetText("UI_DEFEAT_NOMORE_ZOMBIE_WAVES");
        RenderPrize();
        UpdateTimerText();
    }

    /// <summary>
    /// Gives null for an index outside the board.
    /// </summary>
    public MasterDuelChampionUIElement? GetMasterDuelChampionUIElement(int index) => Champions.ElementAtOrDefault(index);

    public void OnOkClicked() => onOkClicked?.Invoke();

    protected override void OnFrame()
    {
        // Keeps the text from being rebuilt every frame.
        if (MinutesLeft != minutesShown)
            UpdateTimerText();
    }

    private void RenderPrize()
    {
        // The prize is the locked vehicle with the lowest id. When none are left, the car is
        // hidden, its sprite cleared and the general prize text used.
        var locked = vehiclesManager.GetNotUnlockedVehiclesIds();
        var vehicle = locked.Count > 0 ? vehiclesManager.GetVehiclesData(locked.Min()) : null;
        Car.SetActive(vehicle is not null);
        Car.Sprite = vehicle?.VehicleSpriteData.Sprite;
        var prize = vehicle is null ? GetText("UI_WEEKLY_CHAMPS_PRIZE") : GetText("UI_WEEKLY_CHAMPS_PRIZE_CAR");
        InfoText.Text = $"{GetText("UI_WEEKLY_CHAMPS_DESC")}<br>{prize}";
    }

    private void UpdateTimerText()
    {
        // Records the minutes while using them, so that OnFrame compares against exactly what is
        // on display.
        var left = TimeSpan.FromMinutes(minutesShown = MinutesLeft);
        TimerText.Text = $"{DuzezadurUITextHelper.TimerBlue} {Shown.Duration(left)}";
    }
}
