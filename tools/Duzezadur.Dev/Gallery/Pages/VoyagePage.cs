using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Gallery;

public sealed class VoyagePage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var (maps, completion) = (game.Get<MapSpawner>(), game.Get<CityCompletionFlow>());
        game.Get<IslandUIView>().Hide(withBotNavigationBar: true, withTopDetails: true);
        maps.SpawnMap(0, MapSpawner.DefaultOffset, null).StartIntroSequence();
        After(1.7f, "meteor");
        // The blow itself, the islands cracked under the first flash: a moment later the blast swells over their names for half a
        // second, which in motion reads as the blast, not in a still.
        After(0.35f, "strike");
        After(3.75f, "arrival");
        maps.DestroyMap();

        game.BuildSlots(18);
        game.City().MainBuilding.SetState(3);
        completion.StartUpgradeMainBuildingSequence(() => { });
        After(3, "restoring");
        game.Until("CityCompleted");
        After(0.6f, "completed");
        game.Click("GoAhead");
        After(3, "departure");
        game.Until("Map");
        After(7, "sailing");
        game.UntilGone("Map");
        // The welcome stands over the new city once the completed city's chest has landed in its slot.
        After(3.5f, "welcome");

        game.Wait(4.5f);
        game.Click("Hub/Map");
        After(2, "map");

        void After(float seconds, string name)
        {
            game.Wait(seconds);
            shot(name);
        }
    }
}
