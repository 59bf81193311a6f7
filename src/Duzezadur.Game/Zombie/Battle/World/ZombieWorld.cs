namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The root of everything that the zombie camera sees: the city with its board, the fight, and the map.</summary>
[Service]
public sealed class ZombieWorld : Component
{
    public required Camera Camera { get; init; }

    /// <summary>Holds what moves freely over the city: zombies, bullets, drops and effects.</summary>
    public required SceneObject Field { get; init; }

    /// <summary>The point of the world under the pointer.</summary>
    public Vector2 Pointer => Camera.ScreenToWorld(InputState.Current.Pointer);

    public static ZombieWorld Build()
    {
        var root = new SceneObject("ZombieWorld");
        return root.With(
                new SceneObject("ZombieCamera").Add(new Camera { World = root, Background = Palette.Night, StillOrder = WorldOrder.Flat }).As(out var camera),
                new SceneObject("Field").As(out var field))
            .Add(new ZombieWorld { Camera = camera, Field = field });
    }
}
