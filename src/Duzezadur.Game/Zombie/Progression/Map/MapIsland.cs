/*
 * Shows one island: its land whole or ruined, its tower, the heroes on it and the covers that mark
 * it as locked. MapController sets the looks at once through SetState and SetHeroes, or plays the
 * changes through the two sequence methods. Both ways of locking end in ShowLocked, which takes a
 * share from 0 for open to 1 for locked.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>One city on the map.</summary>
public sealed class MapIsland : Component
{
    /// <summary>
    /// Marks a place that stays empty. It must be checked before HeroTable.All is indexed, as -1 is
    /// no valid index.
    /// </summary>
    public const int NoHero = -1;

    private static readonly Look LockedLook = new() { Saturation = 0.15f, Brightness = 0.7f };

    [Inject] private readonly CharacterFinder characterFinder = null!;

    /// <summary>
    /// The animators of the figures now shown. They are kept so that SetHeroes can stop them before
    /// it starts new ones on the same renderers.
    /// </summary>
    private readonly List<SpriteRendererAnimator> heroesAnimators = [];

    public required int Id { get; init; }
    public required SpriteRenderer SpriteRenderer { get; init; }
    public required Sprite DamagedSprite { get; init; }
    public required Sprite RestoredSprite { get; init; }
    public required SpriteRenderer TowerRenderer { get; init; }

    /// <summary>The player's figure stands on the first.</summary>
    public required SpriteRenderer[] HeroesRenderers { get; init; }

    public required Vector2 NukeOffset { get; init; }
    public required INode DestroyedParticles { get; init; }

    /// <summary>The clouds and the lock that lie over an island which has not been reached.</summary>
    public required SpriteRenderer[] Covers { get; init; }

    public required Button Button { get; init; }

    public Vector2 NukePoint => Object.ToWorld(NukeOffset);

    public void Initialize(Action<int>? onClick)
    {
        // Without a handler the button is switched off, so the click below is guarded twice.
        Button.Interactable = onClick is not null;
        Button.Clicked.Set(() => onClick?.Invoke(Id));
    }

    public SceneObject GetHeroRenderer(int index) => HeroesRenderers[index].Object;

    public void SetHeroes(IReadOnlyList<int> heroesIds)
    {
        heroesAnimators.ForEach(animator => animator.StopAnimation());
        heroesAnimators.Clear();
        foreach (var (place, figure) in HeroesRenderers.Index())
        {
            // Each place takes the id at its own index, and places past the end of the list are
            // hidden. With three places, [NoHero, 4] shows only hero 4 on the second. Ids beyond
            // the number of places are not shown.
            var heroId = place < heroesIds.Count ? heroesIds[place] : NoHero;
            figure.SetActive(heroId != NoHero);
            if (heroId != NoHero)
                heroesAnimators.Add(Figures.PlayIdle(figure, characterFinder, HeroTable.All[heroId].MainDataTableId));
        }
    }

    public void SetState(bool damaged, bool tower, bool locked)
    {
        SetIsDamaged(damaged);
        TowerRenderer.SetActive(tower);
        ShowLocked(locked ? 1 : 0);
    }

    public void SetIsDamaged(bool isDamaged)
    {
        SpriteRenderer.Sprite = isDamaged ? DamagedSprite : RestoredSprite;
        DestroyedParticles.SetActive(isDamaged);
    }

    /// <summary>
    /// The tower is scaled to 0 before it is activated, so it does not appear at full size for a
    /// moment before growing.
    /// </summary>
    public Sequence ShowTowerSequence() => Tween.Sequence().SetTarget(this)
        .AppendCallback(() => TowerRenderer.Scaled(0).SetActive(true))
        .Append(TowerRenderer.TweenScale(1, 0.3f).SetEase(Ease.OutBack));

    /// <summary>
    /// Runs the locked share from 1 down to 0 in one second, so the colours return as the clouds
    /// and lock fade.
    /// </summary>
    public Tween BlendMaterialToDefaultSequence() => Tween.Value(1, 0, 1, ShowLocked).SetTarget(this);

    /// <summary>
    /// At share 0.5, saturation is 0.575 and brightness 0.85, and the covers are half transparent
    /// at scale 1.25. As the share falls the covers grow from 1 to 1.5, so they seem to part. At 0
    /// they are deactivated.
    /// </summary>
    private void ShowLocked(float share)
    {
        SpriteRenderer.Look = new Look
        {
            Saturation = float.Lerp(1, LockedLook.Saturation, share),
            Brightness = float.Lerp(1, LockedLook.Brightness, share),
        };
        foreach (var cover in Covers)
            cover.Tinted(Color.White.WithAlpha(share)).Scaled(1.5f - 0.5f * share).SetActive(share > 0);
    }
}
