using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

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
}
