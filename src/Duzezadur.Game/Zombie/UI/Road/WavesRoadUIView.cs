namespace Duzezadur.Game.Zombie.UI;

/// <summary>Shows the road over the city when a wave starts, and when a wave or a battle has moved it on.</summary>
[Service]
public sealed class WavesRoadUIView : Component
{
    public required WavesRoadUIElement Road { get; init; }

    public Sequence ShowWithFillAnimation(int startWaveRoadStep, int waveIndex, int fillWaveRoadStep, float fillDelay)
    {
        this.Get<UIView>().Show();
        return Road.ShowWithFillAnimation(startWaveRoadStep, waveIndex, fillWaveRoadStep, fillDelay);
    }

    public void ShowThenHideAfterDelay(int waveRoadStep, int waveIndex, float hideDelay)
    {
        this.Get<UIView>().Show();
        Road.Render(waveRoadStep, waveIndex);
        After(hideDelay, Hide);
    }

    public void Hide() => this.Get<UIView>().Hide();
}
