using Duzezadur.Game.Chop;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

public record UsePowerUpEvent(Guid UserIdentifier, PowerUpType PowerUpType, IReadOnlyDictionary<PowerUpDetailType, double> Details)
{
    /// <summary>The chops the user's tree had come to when it fired, when another device tells it; else this device counts them.</summary>
    public int? UserChops { get; init; }
}

public sealed record UseFirstAidKitPowerUpEvent(Guid UserIdentifier, IReadOnlyDictionary<PowerUpDetailType, double> Details)
    : UsePowerUpEvent(UserIdentifier, PowerUpType.FirstAidKit, Details)
{
    /// <summary>Filled in during delivery by whoever drops the kit.</summary>
    public Func<SceneObject?>? FirstAidKitGetter { get; set; }
}

/// <summary>
/// What a firing does, as the device that hosts the match decided it, so that every device plays the same: the victims of a freeze
/// or a bomb, the bomb's side, how long either holds, and the trunks that a zap clears from the chop its user had come to.
/// </summary>
public sealed record PowerUpDecidedEvent(Guid User, PowerUpType Type, IReadOnlyList<Guid> Victims, Side Side, float Duration, int Trunks, int FromChop);

/// <summary>One power-up type that a participant carries into a round: its level, and how many slots it fills.</summary>
public sealed record PowerUpKitEntry(PowerUpType Type, int Level, int Copies);

/// <summary>Our power-up bars were built for a round, from these.</summary>
public sealed record OurPowerUpKitEvent(IReadOnlyList<PowerUpKitEntry> Kit);
