/*
 * Runs the resident's looped sprite animation and keeps its shadow in place. SetCharacterData
 * stores the id, then builds a fresh animator on the renderer, starts the idle loop and places the
 * shadow. The happy and cry calls switch the loop on that same animator, so before the first
 * SetCharacterData or ResetAnimator they do nothing.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.Island;

/// <summary>Where the resident's shadow lies under its feet, and how large it is.</summary>
public sealed record CharacterIslandData(Vector2 ShadowOffset, Vector2 ShadowScale)
{
    public static CharacterIslandData Default => Resources.Load<CharacterIslandData>("islands#residents");
}

/// <summary>The hero who lives on an island: idle, cheering or crying, over its shadow.</summary>
public sealed class IslandCharacter : Component
{
    public required INode Pivot { get; init; }
    public required SpriteRenderer SpriteRenderer { get; init; }
    public required INode Shadow { get; init; }
    public required CharacterSpriteData CharacterSpriteData { get; init; }
    public required CharacterIslandData CharacterIslandData { get; init; }

    /// <summary>Kept, though the sprite data come with the scene.</summary>
    public int CharacterId { get; private set; }

    public CharacterFinder? CharacterFinder { get; private set; }
    public SpriteRendererAnimator? Animator { get; private set; }

    public void Initialize(CharacterFinder characterFinder) => CharacterFinder = characterFinder;

    public void SetCharacterData(int characterId)
    {
        CharacterId = characterId;
        OnChangeIslandCharacterData();
    }

    public void OnChangeIslandCharacterData()
    {
        ResetAnimator();
        ResetShadow();
    }

    public void ResetAnimator()
    {
        // The old animator is stopped first, since the new one draws its frames on the same
        // renderer.
        Animator?.StopAnimation();
        Animator = new SpriteRendererAnimator(SpriteRenderer);
        Play(DuzezadurState.Idle);
    }

    public void ResetShadow()
    {
        // Offset and scale are local to the shadow's parent, so a scale on the pivot that holds
        // the shadow applies to them too.
        Shadow.Object.LocalPosition = CharacterIslandData.ShadowOffset;
        Shadow.Object.Scale = CharacterIslandData.ShadowScale;
    }

    public void PlayHappyAnimation() => Play(DuzezadurState.Win);

    public void PlayCryAnimation() => Play(DuzezadurState.Lose);

    public void ShowInstant() => SetShown(true);

    public void HideInstant() => SetShown(false);

    /// <summary>
    /// Works on the pivot's scale alone, starting from 0 at the moment of the call. It doesn't
    /// switch the renderers on, so after HideInstant a ShowInstant is needed as well.
    /// </summary>
    public Tween ShowTween() => Pivot.Scaled(0).TweenScale(1, 0.5f).SetEase(Ease.OutBack);

    protected override void OnDestroy() => Animator?.StopAnimation();

    private void Play(DuzezadurState state) => Animator?.PlayAnim(CharacterSpriteData.GetAnim(state), loop: true);

    private void SetShown(bool shown)
    {
        SpriteRenderer.SetActive(shown);
        Shadow.SetActive(shown);
    }
}
