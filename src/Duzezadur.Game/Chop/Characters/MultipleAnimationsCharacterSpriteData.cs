using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>A character that picks among several animations of a state each time that it is asked.</summary>
public sealed class MultipleAnimationsCharacterSpriteData : CharacterSpriteData
{
    public IReadOnlyList<SpriteAnimationData> AltIdle { get; init; } = [];
    public IReadOnlyList<SpriteAnimationData> AltCut { get; init; } = [];
    public IReadOnlyList<SpriteAnimationData> AltWin { get; init; } = [];
    public IReadOnlyList<SpriteAnimationData> AltLose { get; init; } = [];

    public override SpriteAnimationData GetAnim(DuzezadurState state) => RandomizeAnimation(state);

    public IReadOnlyList<SpriteAnimationData> GetAltAnims(DuzezadurState state) => state switch
    {
        DuzezadurState.Idle => AltIdle,
        DuzezadurState.Chop => AltCut,
        DuzezadurState.Win => AltWin,
        DuzezadurState.Lose => AltLose,
        _ => [],
    };

    private SpriteAnimationData RandomizeAnimation(DuzezadurState state)
    {
        var main = base.GetAnim(state);
        return GetAltAnims(state) is [_, ..] others ? WithRate(others.Append(main).RandomObject()) : main;
    }
}
