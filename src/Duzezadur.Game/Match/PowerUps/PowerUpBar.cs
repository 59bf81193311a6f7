using System.Text.Json;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>One participant's power-up of one type: chops charge it, it fires by itself when full, and then it drains.</summary>
public sealed class PowerUpBar
{
    private readonly float chopIncrease;
    private readonly float chargingTimeDecrease;
    private readonly float activeTimeDecrease;
    private PowerUpBarState lastState;
    private Func<SceneObject?>? firstAidKitObject;

    /// <param name="upgrades">The power-up's level, from 0.</param>
    /// <param name="duplicates">How many slots it fills.</param>
    public PowerUpBar(PowerUpData powerUp, Guid ownerIdentifier, int upgrades, int duplicates)
    {
        (PowerUpType, OwnerIdentifier, Details, Upgrades, Duplicates) = (powerUp.Type, ownerIdentifier, powerUp.GetDetailsForUpgrade(upgrades), upgrades, duplicates);
        chopIncrease = Detail(PowerUpDetailType.ChopIncrease, 0);
        chargingTimeDecrease = Detail(PowerUpDetailType.ChargeDecay, float.MaxValue);
        activeTimeDecrease = Math.Min(1 / Detail(PowerUpDetailType.Cooldown, 0), float.MaxValue);
        UsesLeft = duplicates * (int)MathF.Round(Detail(PowerUpDetailType.UsageCount, 0));
        lastState = State = UsesLeft == 0 ? PowerUpBarState.AllUsed : PowerUpBarState.Charging;
        Log.Info($"Powerup {PowerUpType} created with {UsesLeft} uses left: {JsonSerializer.Serialize(Details)}");
        if (UsesLeft == 0)
            Log.Error("PowerUpBar created with 0 uses left");

        float Detail(PowerUpDetailType type, float fallback) => (float)Details.GetValueOrDefault(type, fallback);
    }

    public enum PowerUpBarState { Charging, Active, AllUsed }

    public PowerUpType PowerUpType { get; }

    /// <summary>The level it was built at, and the slots it fills.</summary>
    public int Upgrades { get; }

    public int Duplicates { get; }

    public Guid OwnerIdentifier { get; }

    public IReadOnlyDictionary<PowerUpDetailType, double> Details { get; }

    public PowerUpBarState State { get; private set; }

    /// <summary>The charge while charging, and the share of the cooldown that is left while active.</summary>
    public float Value { get; private set; }

    public int UsesLeft { get; private set; }

    public bool ApplicableForUI() => State != PowerUpBarState.AllUsed && PowerUpType != PowerUpType.FirstAidKit;

    /// <returns>Whether this bar took the chop, which then goes to no later one.</returns>
    public bool Chop()
    {
        if (!ApplicableForUI())
            return false;
        if (State == PowerUpBarState.Charging)
            Value += chopIncrease;
        return true;
    }

    /// <summary>Spends a use that fired on the owner's own device, where this bar stands for it.</summary>
    /// <returns>Whether a use was left to spend.</returns>
    public bool SpendElsewhere()
    {
        if (UsesLeft < 1)
            return false;
        if (--UsesLeft < 1)
            State = PowerUpBarState.AllUsed;
        return true;
    }

    public void Tick(bool isStunned)
    {
        var state = State;
        if (PowerUpType == PowerUpType.FirstAidKit)
            OfferFirstAid(isStunned);
        else if (state == PowerUpBarState.Active)
            Drain();
        else if (state == PowerUpBarState.Charging && Value >= 1)
            (State, Value) = (PowerUpBarState.Active, 1);
        else
            Decrease(chargingTimeDecrease);
        lastState = state;
    }

    private void Decrease(float perSecond) => Value = Math.Max(Value - DuzezadurTime.deltaTime * perSecond, 0);

    private void Drain()
    {
        if (lastState == PowerUpBarState.Charging)
        {
            Bus.Publish(new UsePowerUpEvent(OwnerIdentifier, PowerUpType, Details));
            UsesLeft--;
        }
        Decrease(activeTimeDecrease);
        if (Value == 0)
            State = UsesLeft < 1 ? PowerUpBarState.AllUsed : PowerUpBarState.Charging;
    }

    private void OfferFirstAid(bool isStunned)
    {
        if (!isStunned || UsesLeft < 1 || (firstAidKitObject?.Invoke()).Exists())
            return;
        var usage = new UseFirstAidKitPowerUpEvent(OwnerIdentifier, Details);
        Bus.Publish(usage);
        firstAidKitObject = usage.FirstAidKitGetter;
        if (--UsesLeft < 1)
            State = PowerUpBarState.AllUsed;
    }
}
