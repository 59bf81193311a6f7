/*
 * Turns a step of the road into a bar fill, ticks on the stations passed and a labelled marker on
 * one station. The render methods go through Draw, which sets all three at once, while the
 * animation changes only fill and ticks and leaves the marker where it was put. Fill and ticks are
 * both set in SetFill, so they stay in step during a tween.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The road of battles and waves as a filling bar, with a marker that names what comes next.</summary>
public sealed class WavesRoadUIElement : Component
{
    private const float FillSeconds = 0.5f;

    public required Image Fill { get; init; }

    /// <summary>The stations, one for each step of the road and evenly spaced along the bar.</summary>
    public required IReadOnlyList<SceneObject> Stations { get; init; }

    /// <summary>The tick on each station, shown once the fill has passed it.</summary>
    public required IReadOnlyList<SceneObject> Ticks { get; init; }

    public required SceneObject WaveElement { get; init; }
    public required Label WaveElementText { get; init; }

    /// <summary>
    /// Stations mark the ends of the bar's segments, so there is one segment fewer than there are
    /// stations.
    /// </summary>
    private int LastStep => Stations.Count - 1;

    /// <summary>
    /// Odd steps are waves and even steps are battles; the marker stands on the step itself.
    /// </summary>
    public void Render(int waveRoadStep, int waveIndex) =>
        Draw(waveRoadStep, waveRoadStep, waveRoadStep % 2 == 1 ? WaveLabel(waveIndex) : LocalizationManager.GetText("UI_BATTLE"));

    /// <summary>
    /// The marker goes to the wave of the step's pair: steps 4 and 5 both give 5, while the fill
    /// stays at the real step.
    /// </summary>
    public void RenderOnlyWaves(int waveRoadStep, int waveIndex) =>
        Draw(waveRoadStep, (int)MathF.Floor(waveRoadStep / 2f) * 2 + 1, WaveLabel(waveIndex));

    public Sequence ShowWithFillAnimation(int startWaveRoadStep, int waveIndex, int fillWaveRoadStep, float fillDelay)
    {
        // Sets the starting fill before the delay, so the bar waits there and the tween grows from
        // it.
        RenderOnlyWaves(startWaveRoadStep, waveIndex);
        return Tween.Sequence().SetTarget(this).AppendInterval(fillDelay).Append(DoFill(fillWaveRoadStep));
    }

    public void SetFillThresholdFill(int index) => SetFill(Threshold(index));

    public Tween DoFill(int index) => Tween.To(() => Fill.FillAmount, SetFill, Threshold(index), FillSeconds);

    public void SetFade(float value) => UIGroup.Of(this).Alpha = value;

    public Tween DoFade(float value, float duration) => UIGroup.Of(this).TweenAlpha(value, duration);

    private static string WaveLabel(int waveIndex) => LocalizationManager.Numbered(LocalizationManager.GetText("UI_WAVE"), waveIndex + 1);

    /// <summary>
    /// Steps outside the road are clamped to its ends. With 7 stations, step 3 gives 3 / 6 = 0.5.
    /// </summary>
    private float Threshold(int step) => Math.Clamp(step, 0, LastStep) / (float)LastStep;

    private void Draw(int step, int markedStep, string label)
    {
        SetFillThresholdFill(step);
        WaveElement.SetParent(Stations[Math.Clamp(markedStep, 0, LastStep)]);
        WaveElementText.Text = label;
    }

    private void SetFill(float amount)
    {
        Fill.FillAmount = amount;
        // The half step keeps the station at the fill's end unticked: with 5 stations a fill of
        // 0.5 reaches 2, which ticks stations 0 and 1 only.
        for (var step = 0; step < Ticks.Count; step++)
            Ticks[step].SetActive(amount * LastStep > step + 0.5f);
    }
}
