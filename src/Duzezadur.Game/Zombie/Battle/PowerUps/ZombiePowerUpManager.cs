/*
 * Carries out a power-up at a point and keeps the lists of what the wave started with and has
 * used. UsePowerUp picks the effect by type and hands it a Details function, which looks up a
 * value for the current level and adds the heroes' modifiers through GetPowerUpDetail. Zap and
 * bomb share Hurt for their damage. Init must run before a wave, since it resets both lists;
 * PowerUpAim adds to the used one.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>What the four power-ups do on the field, and which of the equipped ones this wave has used.</summary>
[Service]
public sealed class ZombiePowerUpManager : Component
{
    /// <summary>
    /// So small that the kit has to be dropped practically on the hero.
    /// </summary>
    private const float FirstAidRadius = 0.01f;
    /// <summary>
    /// Explosion and freeze are scaled by range divided by this, so a range of 3 plays them at
    /// double size.
    /// </summary>
    private const float DrawnBlastRadius = 1.5f;
    private const int FreezeFlakes = 12;
    private const int MostFreezeBursts = 5;

    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly PowerUpsSlotsManager powerUpsSlotsManager = null!;
    [Inject] private readonly ZombieWorld world = null!;
    [Inject] private readonly ZombieCameraManager zombieCameraManager = null!;
    [Inject] private readonly BattleEffects effects = null!;
    [Inject] private readonly HapticFeedbackManager haptics = null!;
    private readonly BattleQuery query = new();

    /// <summary>
    /// Values are worked out on each call, not when the power-up is used. The bomb reads its damage
    /// and range only on landing.
    /// </summary>
    private delegate float Details(PowerUpDetailType type);

    public List<(int PowerUpId, int SlotId)> StartingWavePowerUps { get; } = [];

    public List<(int PowerUpId, int SlotId)> UsedPowerUps { get; } = [];

    public void Init()
    {
        UsedPowerUps.Clear();
        StartingWavePowerUps.Clear();
        StartingWavePowerUps.AddRange(
            from slot in powerUpsSlotsManager.GetPowerUpSlotsSaveData()
            where slot is { IsUnlocked: true, IsFree: false }
            select (slot.PowerUpId, slot.ID));
    }

    /// <summary>A value of a power-up's level with the heroes' bonuses; 0 if the level does not have it.</summary>
    public float GetPowerUpDetail(
        PowerUpData powerUpData, int powerUpLevel, PowerUpDetailType detailType, IReadOnlyList<Hero> heroesOnBoard)
    {
        // Heroes' bonuses can't give a level a detail that it lacks, not even additive ones.
        if (!powerUpData.ZombieGameplayLevelDetails[powerUpLevel].TryGetValue(detailType, out var baseValue))
            return 0;
        var (product, sum) = (1f, 0f);
        foreach (var modifier in heroesOnBoard.SelectMany(hero => hero.HeroData.ZombieGameplayPowerUpsModifiers))
        {
            if (modifier.PowerUpId != powerUpData.Id || modifier.DetailType != detailType)
                continue;
            if (modifier.ModifierType == HeroData.ModifierTypes.Multiply)
                product *= modifier.Value;
            else
                sum += modifier.Value;
        }

        // Additive bonuses are not multiplied, so the order of heroes doesn't matter. A base of 10
        // with multipliers 1.5 and 2 and a bonus of 3 gives 3 + 3 × 10 = 33.
        return sum + product * (float)baseValue;
    }

    /// <summary>Whether the use counts. Only first aid can miss.</summary>
    public bool UsePowerUp(int powerUpId, Vector2 worldPosition, IReadOnlyList<Hero> heroesOnBoard)
    {
        // Both lookups must succeed, so the id has to belong to a known power-up that has save
        // data.
        var (data, level) = (powerUpsManager.GetPowerUpData(powerUpId)!, powerUpsManager.GetPowerUpSaveData(powerUpId)!.Level);
        var powerUpType = data.Type;
        Func<Vector2, Details, bool> use = powerUpType switch
        {
            PowerUpType.Zap => Zap,
            PowerUpType.Bomb => DropBomb,
            PowerUpType.Freeze => Freeze,
            PowerUpType.FirstAidKit => GiveFirstAid,
            _ => throw new ArgumentOutOfRangeException(nameof(powerUpId), powerUpType, null),
        };
        return use(worldPosition, type => GetPowerUpDetail(data, level, type, heroesOnBoard));
    }

    private bool Zap(Vector2 point, Details details)
    {
        var (radius, strikes) = (details(PowerUpDetailType.Range), Maths.RoundToInt(details(PowerUpDetailType.TargetCount)));
        // Damage goes to all the zombies found in range; the strike count limits only the bolts
        // that are drawn.
        var targets = Hurt(point, details);
        // Five strikes on two zombies draw two bolts, one on each. With nobody in range all five
        // hit random points within the circle, so the use still shows.
        for (var i = 0; i < (targets.IsEmpty ? strikes : Math.Min(strikes, targets.Length)); i++)
            effects.Play(effects.Set.Zap, targets.IsEmpty ? point + radius * Rng.InsideUnitCircle : targets[i].SceneObject.Position);
        zombieCameraManager.DoScreenShake(duration: 0.3f, strength: 0.12f, vibrato: 24);
        Thump("Zombie Zap Usage");
        return true;
    }

    private bool DropBomb(Vector2 point, Details details)
    {
        Sounds.Play("PowerUps", "Zombie Bomb Drop");
        // The use counts at once, but the zombies are looked up when the bomb lands, so those that
        // walk in during the fall are hit and those that leave are not.
        BombZombiePowerUp.Build().Placed(point.X, point.Y).Under(world.Field).PlayAnimation(() =>
        {
            Hurt(point, details);
            effects.Play(effects.Set.Explosion, point, details(PowerUpDetailType.Range) / DrawnBlastRadius);
            effects.Chips.Emit(24, point);
            zombieCameraManager.DoScreenShake(duration: 0.45f, strength: 0.3f, vibrato: 20);
            Thump("Zombie Bomb Explosion");
        });
        return true;
    }

    private bool Freeze(Vector2 point, Details details)
    {
        var (radius, duration) = (details(PowerUpDetailType.Range), details(PowerUpDetailType.StunDuration));
        var targets = query.InCircle(point, radius, BattleTags.Zombie);
        // Targets that can't be frozen have no Freezeable and are passed over.
        foreach (var target in targets)
            target.Freezeable?.ApplyFreeze(duration);
        effects.Play(effects.Set.Freeze, point, radius / DrawnBlastRadius);
        // Flakes grow with the crowd within limits: 12 for none or one, 36 for three, 60 for five
        // or more.
        effects.Snow.Emit(FreezeFlakes * Math.Clamp(targets.Length, 1, MostFreezeBursts),
            targets.IsEmpty ? point + radius * Rng.InsideUnitCircle : point);
        Thump("Zombie Freeze Usage");
        return true;
    }

    private bool GiveFirstAid(Vector2 point, Details details)
    {
        // Takes the first hero found. Finding none returns false, which keeps the kit from being
        // spent.
        if (query.InCircle(point, FirstAidRadius, BattleTags.Hero) is not [Hero hero, ..])
            return false;
        // The healing amount is stored under the Damage detail and loses its fraction.
        hero.AddHealth((int)details(PowerUpDetailType.Damage));
        hero.View.Glow();
        Sounds.Play("PowerUps", "Zombie FirstAidKit Usage");
        return true;
    }

    private void Thump(string sound)
    {
        haptics.Feedback(HapticFeedbackManager.Feedbacks.Heavy);
        Sounds.Play("PowerUps", sound);
    }

    private ReadOnlySpan<IBulletTarget> Hurt(Vector2 point, Details details)
    {
        // The cast drops the fraction, so 12.9 hurts by 12.
        var damage = (int)details(PowerUpDetailType.Damage);
        var targets = query.InCircle(point, details(PowerUpDetailType.Range), BattleTags.Zombie);
        foreach (var target in targets)
            target.HasHealthObject.DecreaseHealth(damage);
        return targets;
    }
}
