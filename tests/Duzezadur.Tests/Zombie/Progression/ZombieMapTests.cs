using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Tests.Theme;

namespace Duzezadur.Tests.Zombie.Progression;

public sealed class ZombieMapTests : HubTest
{
    /// <summary>The ship moors at the current island's lower right, where the island's name, however long, does not reach.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("ar")]
    public void TheMooredShipStandsClearOfEveryIslandsName(string code)
    {
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == code));
        var spawner = game.Get<MapSpawner>();
        for (var current = 0; current < 3; current++)
        {
            var map = spawner.SpawnMap(current, MapSpawner.DefaultOffset, null);
            map.UpdateState(current, [.. Enumerable.Range(0, current + 1).Select(_ => (IReadOnlyList<int>)[0])]);
            game.Step(2);
            var boat = map.DuzezadurShip.FindChild("Boat")!.Get<SpriteRenderer>();
            foreach (var island in map.Islands)
            {
                var name = island.Object.FindChild("Name")!.Children[0].Rect.WorldBox;
                Assert.False(name.Overlaps(boat.Bounds), $"{code}: island {island.Id}'s name under the ship at island {current}");
            }

            spawner.DestroyMap();
            game.Step();
        }
    }

    /// <summary>
    /// The way back from the map, reached by the hub's button, holds its chevron at the end where reading begins and points it
    /// there, over the islands' cameras, in its first frame and in the next ones, which show it from the canvas's kept picture
    /// once the map holds still.
    /// </summary>
    [Theory]
    [InlineData("ar", true)]
    [InlineData("en", false)]
    public void TheWayBackFromTheMapPointsToWhereReadingBegins(string code, bool right)
    {
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == code));
        game.SkipToNextCity();
        game.RestartToHub();
        game.Click("Hub/Map");
        game.Until(() => game.Shows("MapView") && game.Loop.Pointer.Enabled, "the map");

        var (button, icon) = (game.Find("MapView/Back"), game.Find("MapView/Back/Icon"));
        Assert.Equal(right, GameDriver.CenterOf(icon).X > GameDriver.CenterOf(button).X);
        for (var frame = 0; frame < 4; frame++)
        {
            using var picture = game.Capture();
            Assert.True(Chevrons.PointsRight(picture, icon.Rect.WorldBox, 0.5f) == right, $"The chevron points the wrong way in {code}, frame {frame}.");
            game.Step();
        }
    }
}
