using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Has a city's zombies and the effects parsed ahead of its first wave, which would otherwise stall at each new frame.</summary>
public sealed class BattleArtPreloader : Component
{
    [Inject] private readonly ZombiesManager zombiesManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;

    protected override void OnStart()
    {
        var zombies = zombiesManager.ZombiesSetsByLocationId[zombieLocationManager.LocationId]
            .SelectMany(kind => kind.SpriteData.AllFrames)
            .Select(frame => frame.Name);
        Art.Library.Preload(zombies.Concat(Art.Library.Names.Where(name => name.StartsWith("battle/", StringComparison.Ordinal)))).Forget();
    }
}
