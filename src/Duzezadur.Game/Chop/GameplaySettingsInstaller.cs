/*
 * Copies tunables from the outer scene's MainDataTable into this scene's container as keyed
 * values. Components receive them through Inject fields that carry the same Injectables key, as
 * DuzezadurPlayer does for its race boost numbers.
 */
using Autofac;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Chop;

/// <summary>Reads the chop game's tunables once, so that no component needs to know the configuration.</summary>
public sealed class GameplaySettingsInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var table = scene.Outer<MainDataTable>();
        Bind<int>(Injectables.InitialSafeSpace, "TreeSettings", "InitialSafeSpace");
        Bind<float>(Injectables.OurDefaultY, "DuzezadurOffsets", "OurDefaultY");
        Bind<float>(Injectables.UIDefaultY, "DuzezadurOffsets", "UIDefaultY");
        Bind<float>(Injectables.UIYOffsetMultiplier, "DuzezadurOffsets", "UIYOffsetMultiplier");
        Bind<int>(Injectables.RaceBoostEveryChops, "Race", "BoostEveryChops");
        Bind<int>(Injectables.RaceBoostValue, "Race", "BoostValue");
        Bind<float>(Injectables.RaceBoostChopDelay, "Race", "BoostChopDelay");

        void Bind<T>(Injectables id, string entry, string name)
            where T : struct
        {
            // Read here and not inside the lambda, so that resolutions share the value found at
            // install time. A field must ask for the same T: boostEveryChops is an int, as bound
            // above.
            var value = table.Get<T>("GameplaySettings", entry, name);
            scene.Bind(services => services.Register(_ => value).Keyed<T>(id));
        }
    }
}
