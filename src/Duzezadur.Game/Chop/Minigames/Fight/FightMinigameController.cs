using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Chop;

public sealed record FightMinigameSettings(
    float HitDistance, float EnemiesMoveSpeed, float EnemiesStartMoveDelay, float EnemiesSpawnInterval);

/// <summary>Enemies come from both sides. A strike knocks out the nearest in reach; the first to touch the hero ends the game.</summary>
public sealed class FightMinigameController() : MinigameController(Minigames.Fight)
{
    public const int EnemyLayer = MinigameLayout.ColliderLayer << 1;

    private const float StrikeOffset = 0.25f;

    private readonly List<FightEnemy> enemies = [];
    private float spawnEnemiesTimer;

    public required FightMinigameSettings Settings { get; init; }
    public required Func<FightEnemy> EnemyTemplate { get; init; }

    /// <summary>Where the strikes start.</summary>
    public required Vector2 Origin { get; init; }

    /// <summary>How far to either side of the origin the enemies appear.</summary>
    public required float SpawnDistance { get; init; }

    /// <param name="side">Where the hero stands, so he strikes the other way.</param>
    public void Hit(Side side)
    {
        var direction = new Vector2(-side.Sign(), 0);
        var from = Origin + StrikeOffset * direction;
        if (Colliders.FirstOnRay(from, from + Settings.HitDistance * direction, EnemyLayer)?.Find<FightEnemy>() is { } enemy)
            OnHitEnemy(enemy);
    }

    protected override void Begin()
    {
        enemies.Clear();
        IsPlaying = true;
    }

    protected override void OnEnable() => Listen<EnemyTouchDuzezadurEvent>(_ => EndMinigame());

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        if ((spawnEnemiesTimer -= Time.UnscaledDelta) < 0)
        {
            spawnEnemiesTimer = Settings.EnemiesSpawnInterval;
            SpawnEnemy();
        }

        foreach (var enemy in enemies)
            enemy.CustomUpdate();
    }

    private void SpawnEnemy()
    {
        var fromLeft = Rng.Value > 0.5f;
        var enemy = EnemyTemplate().Placed(Origin.X + (fromLeft ? -SpawnDistance : SpawnDistance), Origin.Y).Under(Rig.Field);
        var towardsHero = fromLeft ? EnemyMoveDirections.Right : EnemyMoveDirections.Left;
        enemy.Setup(towardsHero, Settings.EnemiesStartMoveDelay, Settings.EnemiesMoveSpeed);
        enemies.Add(enemy);
    }

    private void OnHitEnemy(FightEnemy enemy)
    {
        if (!IsPlaying || !enemy.IsAlive)
            return;
        AddPoint();
        enemies.Remove(enemy);
        enemy.TakeHit();
    }
}
