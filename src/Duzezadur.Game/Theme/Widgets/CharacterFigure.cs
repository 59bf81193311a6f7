using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Theme;

/// <summary>A character on a screen, playing one of its animations. It faces right, with its feet on the bottom of its rectangle.</summary>
public sealed class CharacterFigure : Component
{
    /// <summary>How tall a character with a hat is drawn.</summary>
    public const float DrawnHeight = 420;

    [Inject] private readonly CharacterFinder characters = null!;
    [Inject] private readonly CustomHeroManager customHero = null!;

    private (DuzezadurState State, bool Loop)? wanted;
    private bool still;

    public required ImageAnimator Animator { get; init; }

    public int CharacterId { get; private set; }

    /// <summary>Loops a state of a character. It may be called while the layout is still being built.</summary>
    public CharacterFigure Show(int characterId, DuzezadurState state = DuzezadurState.Idle)
    {
        (CharacterId, still) = (characterId, false);
        Play(state, loop: true);
        return this;
    }

    /// <summary>Shows a character standing, in a single frame: for lists of many.</summary>
    public void ShowStill(int characterId)
    {
        (CharacterId, still) = (characterId, true);
        Play(DuzezadurState.Idle, loop: true);
    }

    /// <summary>Plays a state once and goes back to standing.</summary>
    public void PlayOnce(DuzezadurState state) => Play(state, loop: false);

    protected override void OnEnable()
    {
        Restart();
        Listen<CustomHeroPartChangedEvent>(_ => Restart(), _ => CharacterId == CustomHeroManager.CustomHeroId);
    }

    protected override void OnDisable() => Animator.StopAnimation();

    private void Play(DuzezadurState state, bool loop)
    {
        wanted = (state, loop);
        if (IsRunning)
            Restart();
    }

    private void Restart()
    {
        if (wanted is not var (state, loop))
            return;
        if (still)
        {
            Animator.StopAnimation();
            Animator.ShowSprite(AnimationOf(state).Anim[0]);
            return;
        }

        Animator.OnAnimEnd = loop ? null : () => Play(DuzezadurState.Idle, loop: true);
        Animator.PlayAnim(AnimationOf(state), loop);
    }

    private SpriteAnimationData AnimationOf(DuzezadurState state) => CharacterId == CustomHeroManager.CustomHeroId
        ? customHero.GetAnim(state)
        : (characters.GetCharacterSpriteData(CharacterId) ?? characters.GetDefaultSpriteData()).GetAnim(state);
}
