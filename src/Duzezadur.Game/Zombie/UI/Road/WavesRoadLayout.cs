using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.UI;

public static class WavesRoadLayout
{
    /// <summary>
    /// Around a wave the road stands just under the board, above the reach of the hint's hand, which slides two units up from a
    /// power-up of the bar below.
    /// </summary>
    public const float AroundAWave = 420;

    public static WavesRoadUIView BuildView() =>
        View("WavesRoad", Layer.Hud, Transitions.Slide(new Vector2(0, -120)), Build(Anchor.Bottom, AroundAWave).As(out var road))
            .Add(new WavesRoadUIView { Road = road });

    /// <summary>
    /// The road, centred at a height from an edge of the screen. Around a wave the hub's buttons are away and it stands between the
    /// board and the power-up bar; in the hub it stands over the board's top. Higher up it would hide the city's prices and the
    /// ambulance's time.
    /// </summary>
    public static WavesRoadUIElement Build(Vector2 edge, float height)
    {
        var stations = Enumerable.Range(0, WavesRoadManager.WaveRoadMaxStep).Select(Station).ToList();
        var marker = Column(-10, align: Alignment.Center).Named("Marker").At(Anchor.Bottom, 0, 112).Also(new Idle { Bob = 5 }).With(
            Panel(Palette.Gold).AsRow(padding: new Edges(30, 12, 30, 22)).With(Caption().As(out var label)),
            Icon("down", 44));
        return Panel(Palette.Navy).Named("Road").Size(960, 176).CenteredAt(edge, 0, height)
            .With(Bar(Palette.Green, 48).Width(770).CenteredAt(Anchor.Center, -8, 4).As(out var bar).With(stations))
            .Add(new WavesRoadUIElement
            {
                Fill = bar.FillImage,
                Stations = stations,
                Ticks = [.. stations.Select(station => station.FindChild("Tick")!)],
                WaveElement = marker.Under(stations[0]).Object,
                WaveElementText = label,
            });
    }

    private static SceneObject Station(int step) =>
        Area("Station").Size(104).CenteredAt(new Vector2(step / (float)WavesRoadManager.BossStep, 0.5f)).With(
            Picture(step == WavesRoadManager.BossStep ? "road/boss" : step % 2 == 1 ? "road/wave" : "road/battle")
                .Fill(step == WavesRoadManager.BossStep ? -14 : 0),
            Picture("road/done").Named("Tick").Fill());
}
