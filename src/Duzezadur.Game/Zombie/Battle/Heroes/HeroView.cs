/*
 * Shows a hero with one sprite that plays a looped animation for its state, with short strikes
 * laid over it. Template builds the whole scene object and ties the hero, its view, its motion and
 * its health bar together. Strike pauses the loop, OnFrame steps the blow, and the loop resumes
 * when the time is up. Loop has to be called before the first Strike, since it is through Play
 * that the strike frames are loaded.
 */
using Duzezadur.Engine.Physics;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>A hero's picture on the board.</summary>
public sealed class HeroView : Component
{
    private const float Size = 0.34f;
    private const float StrikeSeconds = 0.26f;
    private static readonly Look Pale = new() { Greyscale = 0.8f };

    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly BattleEffects effects = null!;
    private DuzezadurState state;
    private Sprite[] strikeFrames = [];
    private Vector2 lunge;
    private float strikeLeft;

    public required int CharacterId { get; init; }

    public required SpriteRenderer Body { get; init; }

    public required UnitMotion Motion { get; init; }

    private SpriteRendererAnimator Animator => field ??= new SpriteRendererAnimator(Body);

    private bool IsCustom => CharacterId == CustomHeroManager.CustomHeroId;

    public static Hero Template(HeroData data, HeroSaveData saveData)
    {
        var body = SpriteRenderer.Create("Body").Scaled(Size);
        var motion = new UnitMotion { Renderers = [body] };
        var view = new HeroView { CharacterId = data.MainDataTableId, Body = body, Motion = motion };
        var bar = HealthBar.Build(height: 1.55f);
        return new SceneObject("Hero")
            .Tagged(BattleTags.Hero, new BoxCollider(1, 1.2f) { Offset = new Vector2(0, 0.4f) })
            .With(new SceneObject("Figure").With(body).Also(motion).Also(view), bar)
            .Add(new Hero { HeroData = data, HeroSaveData = saveData, View = view, Motion = motion, HealthBar = bar });
    }

    /// <summary>
    /// Also breaks off a strike under way: the time left is zeroed so that OnFrame does not draw
    /// over the new loop, and the body is put back from its lunge.
    /// </summary>
    public void Loop(DuzezadurState looped, bool isPale = false)
    {
        (state, strikeLeft, Body.Object.LocalPosition, Motion.Look) = (looped, 0, Vector2.Zero, isPale ? Pale : default);
        Play();
    }

    /// <summary>
    /// Only the direction of the vector counts, as the lunge is always cut to 0.25 long. A blow
    /// that comes during another starts the time afresh.
    /// </summary>
    public void Strike(Vector2 towards)
    {
        (Body.FlipX, lunge, strikeLeft) = (towards.X <= 0, towards.Normalized() * 0.25f, StrikeSeconds);
        Animator.PauseAnimation();
    }

    public void Cheer()
    {
        Loop(DuzezadurState.Win);
        Body.TweenJump(Object.Position, height: 0.45f, jumps: 3, duration: 0.95f);
        effects.Stars.Emit(14, Object.Position + Vector2.UnitY);
    }

    public void Glow()
    {
        Motion.Squash(-1);
        effects.Play(effects.Set.Heal, Object.Position);
        effects.Stars.Emit(8, Object.Position + Vector2.UnitY);
    }

    protected override void OnCreate()
    {
        // A custom hero's parts can change while it stands on the board, so its frames are fetched
        // again in whatever state it is.
        if (IsCustom)
            ListenAlways<CustomHeroPartChangedEvent>(_ => Play());
    }

    // The strike is stepped by hand over the paused loop: starting two animations for every blow would allocate all through a fight.
    protected override void OnFrame()
    {
        if (strikeLeft <= 0)
            return;
        strikeLeft = Math.Max(0, strikeLeft - Time.Delta);
        var progress = 1 - strikeLeft / StrikeSeconds;
        // The frames run through in the first half of the strike, and the last one is held for the
        // rest: with 6 frames, progress 0.25 shows index 3, and 0.5 gives 6, which is capped to 5.
        Body.Sprite = strikeFrames[Math.Min((int)(2 * progress * strikeFrames.Length), strikeFrames.Length - 1)];
        // The sine goes from 0 to 1 at half time and back to 0, so the body ends exactly at rest
        // and needs no reset.
        Body.Object.LocalPosition = lunge * float.SinPi(progress);
        if (strikeLeft > 0)
            return;
        // The last strike frame is still showing, so the loop's first sprite is put back before
        // the loop goes on.
        Animator.ShowSprite(Animator.Anim[0]);
        Animator.ResumeAnimation();
    }

    private void Play()
    {
        // Loaded along with the loop, so that a changed custom hero strikes in its new look too.
        strikeFrames = AnimationOf(DuzezadurState.Chop).Anim;
        Animator.PlayAnim(AnimationOf(state), loop: true);
    }

    private SpriteAnimationData AnimationOf(DuzezadurState wanted) => IsCustom
        ? customHeroManager.GetAnim(wanted)
        : characterFinder.GetCharacterSpriteData(CharacterId)!.GetAnim(wanted);
}
