using System.Text.Json;
using System.Text.Json.Serialization;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Where things stand on the drawn grounds and on the map: the form of <c>art/cities/layout.json</c>.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Skip)]
public sealed record CityGeometry(
    Vector2 MainBuilding,
    Vector2 Sign,
    Vector2 WoodPile,
    Vector2[] Logs,
    Vector2 GoldBag,
    CityGeometry.Lane Ambulance,
    CityGeometry.Lane Duel,
    CityGeometry.Town[] Cities,
    CityGeometry.Chart Map)
{
    public enum Departure { Boat, Helicopter, Rocket }

    public static CityGeometry Current => GameLoop.Current.State<Loaded>().Geometry;

    public sealed record Lane(Vector2 Left, Vector2 Centre, Vector2 Right, Vector2 Nurse = default);

    public sealed record Town(Departure Departure, Vector2[][] Rows);

    /// <param name="Places">Like the tower and the impact, relative to an island.</param>
    /// <param name="Routes">Route i leads to island i.</param>
    public sealed record Chart(
        Vector2[] Islands, Vector2[] Places, Vector2 Tower, Vector2 Impact, Vector2[][] Routes, Vector2 Deck, Vector2 MeteorStart);

    private sealed class Loaded
    {
        public CityGeometry Geometry { get; } =
            JsonSerializer.Deserialize<CityGeometry>(
                Locate.Service<ContentFolder>().ReadText("art/cities/layout.json"), ContentJson.Options)!;
    }
}
