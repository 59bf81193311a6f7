using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

public record UsePowerUpEvent(Guid UserIdentifier, PowerUpType PowerUpType, IReadOnlyDictionary<PowerUpDetailType, double> Details);

public sealed record UseFirstAidKitPowerUpEvent(Guid UserIdentifier, IReadOnlyDictionary<PowerUpDetailType, double> Details)
    : UsePowerUpEvent(UserIdentifier, PowerUpType.FirstAidKit, Details)
{
    /// <summary>Filled in during delivery by whoever drops the kit.</summary>
    public Func<SceneObject?>? FirstAidKitGetter { get; set; }
}
