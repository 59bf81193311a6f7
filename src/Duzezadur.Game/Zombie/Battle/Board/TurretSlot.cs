/*
 * Tracks what stands on one cell and keeps the marker enabled only while the cell is free. The
 * turret is held here and the hero in HeroSlot, which calls OnTurretChanged on its parent cell
 * when its hero changes, so either kind of occupant updates the same marker.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>One cell of the board: free, or holding one turret or one hero.</summary>
public sealed class TurretSlot : Component
{
    public const float FadeSeconds = 0.3f;

    [Inject] private readonly TurretsManager turretsManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly ReviveHeroesManager reviveHeroesManager = null!;
    private Turret? turret;

    public required int Id { get; init; }

    public required HeroSlot HeroSlot { get; init; }

    public required SpriteRenderer Marker { get; init; }

    /// <summary>Shows what a click or a drop here would do.</summary>
    public required SpriteRenderer Highlight { get; init; }

    public float DefaultAlpha { get; init; } = 0.45f;

    public void Initialize() => Marker.Color = Color.White.WithAlpha(DefaultAlpha);

    public bool IsFree() => turret is null && HeroSlot.Hero is null;

    public Turret? GetTurret() => turret;

    /// <summary>The column and the row, counted from 1.</summary>
    public Vector2Int GetSlotPosition() => new(Id % Board.Side + 1, Id / Board.Side + 1);

    /// <summary>
    /// Only swaps the reference: it neither destroys the earlier turret nor checks that the cell is
    /// free, so the caller sees to both. With resetTransform the turret jumps to the cell's origin;
    /// without it, it keeps its place in the world.
    /// </summary>
    public void SetTurret(Turret? newTurret, bool resetTransform)
    {
        turret = newTurret;
        OnTurretChanged();
        turret?.Object.SetParent(Object, keepWorldPosition: !resetTransform);
        if (resetTransform)
            turret?.Placed(0, 0);
    }

    public void OnTurretChanged() => Marker.Enabled = IsFree();

    public void FadeRenderer(bool value)
    {
        // An earlier fade is stopped first, or the two would pull the alpha in different
        // directions.
        Marker.KillTweens();
        Marker.TweenAlpha(value ? DefaultAlpha : 0, FadeSeconds);
    }

    public void SetTurretAsDestroyed() => turret?.SetDestroyed(true);

    public void DestroyTurret()
    {
        // The manager gets the turret while the field still holds it; clearing the field then
        // frees the cell. With no turret, only the marker is refreshed.
        if (turret is not null)
            turretsManager.DestroyTurret(turret, destroySceneObject: true);
        SetTurret(null, resetTransform: false);
    }

    /// <summary>Puts a hero on the cell, or with a negative id takes its hero away.</summary>
    public void SetHero(int heroId)
    {
        // An occupied cell keeps its occupant and logs an error, so replacing a hero takes a call
        // with a negative id first.
        if (heroId < 0)
        {
            if (HeroSlot.Hero is { } leaving)
                heroesManager.DestroyHero(leaving, true);
            HeroSlot.UnsetHero();
        }
        else if (!IsFree())
        {
            object? standing = HeroSlot.Hero?.HeroData.MainDataTableId;
            Log.Error($"slot {Id} is occupied, turret: {(object?)turret?.Id ?? "null"}, hero: {standing ?? "null"}");
        }
        else if (heroesManager.SpawnHero(heroId) is { } hero)
        {
            // Reached only when SpawnHero returned a hero; on null the cell stays free. The hero
            // is attached to the slot before it is told whether a revival is under way.
            HeroSlot.SetHero(hero);
            hero.OnZombieGameFinished(reviveHeroesManager.IsWhileReviving);
        }
    }
}
