/*
 * Drives the map as a whole: it tells each island how to look and moves the ship, the travelling
 * figure and the meteor. UpdateState shows the map at rest, while the two Start methods return
 * timed sequences. StartIntroSequence sets up its own scene, but StartMoveBetweenIslandsSequence
 * relies on PrepareBeforeMoveBetweenIslands having been called first with the same index. Islands
 * and Paths share their indices, and the path at an index ends where the ship moors at that
 * island.
 */
using Duzezadur.Engine.Physics;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Sets the islands' states, and plays the meteor's strike and the voyages.</summary>
public sealed class MapController : Component
{
    private const float SailSeconds = 5;
    private const float JumpSeconds = 0.5f;
    private const int StruckIslands = 2;

    [Inject] private readonly ZombieCameraManager cameraManager = null!;
    [Inject] private readonly CharacterFinder characterFinder = null!;

    public required MapIsland[] Islands { get; init; }

    /// <summary>Path i leads to island i.</summary>
    public required BezierPath[] Paths { get; init; }

    public required SceneObject DuzezadurShip { get; init; }

    /// <summary>The part of the ship that turns with its course.</summary>
    public required SceneObject Hull { get; init; }

    public required INode Wake { get; init; }

    /// <summary>A child of the deck, so that it is aboard at its local origin.</summary>
    public required SceneObject DuzezadurOnShip { get; init; }

    public required SpriteRenderer DuzezadurRenderer { get; init; }
    public required SceneObject IntroNuke { get; init; }

    public int IslandsCount => Islands.Length;

    /// <summary>
    /// A null handler leaves the map for viewing only, as each island then turns its button off.
    /// </summary>
    public void Initialize(Action<int>? onIslandClicked) => Array.ForEach(Islands, island => island.Initialize(onIslandClicked));

    /// <param name="heroesOnIslands">The heroes of every island up to the current one.</param>
    public void UpdateState(int currentIslandId, IReadOnlyList<IReadOnlyList<int>> heroesOnIslands)
    {
        // This empties every island, so it has to come before the heroes are set. heroesOnIslands
        // needs an entry for each index from 0 to currentIslandId.
        SetBetweenMoveIslandsState(currentIslandId);
        for (var i = 0; i <= currentIslandId; i++)
            Islands[i].SetHeroes(heroesOnIslands[i]);
        // The end of the path to the current island is the ship's mooring. The figure aboard is
        // then hidden, since at rest the player stands on the island itself.
        DuzezadurShip.LocalPosition = Paths[currentIslandId].PointAt(1);
        DuzezadurOnShip.SetActive(false);
    }

    /// <summary>
    /// The world before the strike: every island whole, open and empty, the ship at the start of
    /// path 0 and the meteor waiting at its start point.
    /// </summary>
    public void SetIntroState()
    {
        foreach (var island in Islands)
        {
            island.SetState(damaged: false, tower: false, locked: false);
            island.SetHeroes([]);
        }

        DuzezadurShip.LocalPosition = Paths[0].PointAt(0);
        IntroNuke.LocalPosition = CityGeometry.Current.Map.MeteorStart;
        IntroNuke.SetActive(true);
    }

    public Sequence StartIntroSequence()
    {
        SetIntroState();
        // Times are in seconds from the start. The meteor falls from 0.5 to 2, exactly when Strike
        // hides it and damages the islands. The ship sails from 2 to 7, and the figure jumps
        // ashore at 7.3, so a longer SailSeconds would need a later jump.
        var sequence = Tween.Sequence().SetTarget(this)
            .Insert(0.5f, IntroNuke.TweenPosition(Islands[0].NukePoint, 1.5f).SetEase(Ease.InQuad))
            .InsertCallback(1, () => Play("meteor_fly"))
            .InsertCallback(2, Strike)
            .Insert(2, PlayDuzezadurShipMoveByPath(0, SailSeconds, Ease.InOutSine));
        return sequence.Insert(7.3f, DuzezadurJump(Islands[0].GetHeroRenderer(0).Position));
    }

    /// <summary>
    /// With startIsland 2, islands 0 and 1 are restored and have towers, 2 is damaged but open, and
    /// 3 onwards are damaged and locked. All heroes are removed, so callers set them afterwards.
    /// </summary>
    public void SetBetweenMoveIslandsState(int startIsland)
    {
        foreach (var island in Islands)
        {
            island.SetState(damaged: island.Id >= startIsland, tower: island.Id < startIsland, locked: island.Id > startIsland);
            island.SetHeroes([]);
        }
    }

    /// <summary>
    /// Needs a next island: startIslandIndex + 1 must be a valid index of Paths.
    /// </summary>
    public void PrepareBeforeMoveBetweenIslands(int startIslandIndex, IEnumerable<int> startIslandOtherHeroesIds)
    {
        SetBetweenMoveIslandsState(startIslandIndex);
        // The first place is left empty because the travelling figure is put exactly there and
        // stands in for the player.
        Islands[startIslandIndex].SetHeroes([MapIsland.NoHero, .. startIslandOtherHeroesIds]);
        DuzezadurShip.LocalPosition = Paths[startIslandIndex + 1].PointAt(0);
        // The figure is a child of the ship, so its world position must be set after the ship has
        // been moved; otherwise the ship would carry it away from the island.
        DuzezadurOnShip.Position = Islands[startIslandIndex].GetHeroRenderer(0).Position;
    }

    /// <summary>
    /// The figure boards at 1, the ship sails from 2 to 7, the target's covers fade from 5.5 to 6.5
    /// while it approaches, and the figure lands at 8. The closing interval holds the scene for
    /// another half second. The jump targets are read when the sequence is built, so the ship must
    /// already be at its starting point.
    /// </summary>
    public Sequence StartMoveBetweenIslandsSequence(int startIslandIndex)
    {
        var (start, target) = (Islands[startIslandIndex], Islands[startIslandIndex + 1]);
        return Tween.Sequence().SetTarget(this)
            .InsertCallback(0, () => start.SetIsDamaged(false))
            .Insert(0.5f, start.ShowTowerSequence())
            .Insert(1, DuzezadurJump(DuzezadurOnShip.Parent!.Position))
            .Insert(2, PlayDuzezadurShipMoveByPath(target.Id, SailSeconds, Ease.InOutSine))
            .Insert(5.5f, target.BlendMaterialToDefaultSequence())
            .Insert(7.5f, DuzezadurJump(target.GetHeroRenderer(0).Position))
            .AppendInterval(0.5f);
    }

    protected override void OnCreate() => Figures.PlayIdle(DuzezadurRenderer, characterFinder, 0);

    private static void Play(string sound) => Sounds.Play("Map", sound);

    /// <summary>
    /// Wraps the voyage so that the wake shows only while the ship moves. The tween runs progress
    /// from 0 to 1, and each step asks the path for the point.
    /// </summary>
    private Sequence PlayDuzezadurShipMoveByPath(int pathIndex, float duration, Ease ease) => Tween.Sequence()
        .AppendCallback(() =>
        {
            Play("sailing");
            Wake.SetActive(true);
        })
        .Append(Tween.Value(0, 1, duration, progress => SailTo(Paths[pathIndex].PointAt(progress))).SetEase(ease))
        .AppendCallback(() => Wake.SetActive(false));

    private Sequence DuzezadurJump(Vector2 position) => Tween.Sequence()
        .AppendCallback(() => Play("jump"))
        .Append(DuzezadurOnShip.TweenJump(position, 1, 1, JumpSeconds))
        .AppendCallback(() => Play("land"));

    private void SailTo(Vector2 point)
    {
        // Mirrors the hull towards its horizontal course: from x 2 to x 1.8 the sign is -1. A sign
        // of 0 keeps the last heading, since a scale of 0 would flatten the hull. It must be
        // compared before the position is overwritten below.
        if (MathF.Sign(point.X - DuzezadurShip.LocalPosition.X) is not 0 and var heading)
            Hull.Scale = new Vector2(heading, 1);
        DuzezadurShip.LocalPosition = point;
    }

    private void Strike()
    {
        IntroNuke.SetActive(false);
        // Only the first islands are hit here; the others stay whole until a later state is set.
        foreach (var island in Islands.Take(StruckIslands))
        {
            island.SetIsDamaged(true);
            // The explosion is placed by the island's local offset because it becomes its child.
            // It is removed after 3 seconds.
            MapLayout.Explosion(island.NukeOffset).Under(island).Destroy(3);
        }

        Play("meteor_explosion");
        cameraManager.DoScreenShake(0.5f, 0.5f, 20);
    }
}
