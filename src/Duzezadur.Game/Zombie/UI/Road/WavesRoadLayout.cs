using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.UI;

public static class WavesRoadLayout
{
    public static WavesRoadUIView BuildView() =>
        View("WavesRoad", Layer.Hud, Transitions.Slide(new Vector2(0, 120)), Build().As(out var road)).Add(new WavesRoadUIView { Road = road });

    /// <summary>The road at its place under the top bar.</summary>
    public static WavesRoadUIElement Build()
    {
        var stations = Enumerable.Range(0, WavesRoadManager.WaveRoadMaxStep).Select(Station).ToList();
        var marker = Column(-10, align: Alignment.Center).Named("Marker").At(Anchor.Bottom, 0, 112).Also(new Idle { Bob = 5 }).With(
            Panel(Palette.Gold).AsRow(padding: new Edges(30, 12, 30, 22)).With(Caption().As(out var label)),
            Icon("down", 44));
        return Panel(Palette.Navy).Named("Road").Size(960, 176).CenteredAt(Anchor.Top, 0, -400)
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
