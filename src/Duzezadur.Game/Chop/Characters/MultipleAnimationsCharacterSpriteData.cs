using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>A character that picks among several animations of a state each time that it is asked.</summary>
public sealed class MultipleAnimationsCharacterSpriteData : CharacterSpriteData
{
    // Arrays, not lists: the base library's generic code over a struct of the game's is compiled on the game's thread when it first
    // runs, which was in the frame that a screen with figures first showed.
    public SpriteAnimationData[] AltIdle { get; init; } = [];
    public SpriteAnimationData[] AltCut { get; init; } = [];
    public SpriteAnimationData[] AltWin { get; init; } = [];
    public SpriteAnimationData[] AltLose { get; init; } = [];

    public override SpriteAnimationData GetAnim(DuzezadurState state) => RandomizeAnimation(state);

    public SpriteAnimationData[] GetAltAnims(DuzezadurState state) => state switch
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
        var others = GetAltAnims(state);
        if (others.Length == 0)
            return main;

        // The main animation is the last of the choices.
        var pick = EnumerableExtensions.Random.Next(others.Length + 1);
        return WithRate(pick < others.Length ? others[pick] : main);
    }
}
