using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>
/// A way of moving that many characters share: a record of <c>config/characters/motions.json</c>.
/// Each state lists its main take, then any alternatives.
/// </summary>
public sealed record CharacterMotion(
    CharacterMotion.Take[] Idle,
    CharacterMotion.Take[] Chop,
    CharacterMotion.Take[] Win,
    CharacterMotion.Take[] Lose)
{
    /// <summary>The motion in the drawings of one character.</summary>
    public CharacterSpriteData For(string characterName)
    {
        var art = $"characters/{characterName}";
        var (idle, cut, win, lose) = (Anims(Idle, "idle"), Anims(Chop, "chop"), Anims(Win, "win"), Anims(Lose, "lose"));
        var (card, portrait) = (Art.Get($"{art}/card"), Art.Get($"{art}/portrait"));
        if ((idle, cut, win, lose) is ([_], [_], [_], [_]))
            return new CharacterSpriteData { Idle = idle[0], Cut = cut[0], Win = win[0], Lose = lose[0], Card = card, Portrait = portrait };
        return new MultipleAnimationsCharacterSpriteData
        {
            Idle = idle[0],
            Cut = cut[0],
            Win = win[0],
            Lose = lose[0],
            Card = card,
            Portrait = portrait,
            AltIdle = idle[1..],
            AltCut = cut[1..],
            AltWin = win[1..],
            AltLose = lose[1..],
        };

        SpriteAnimationData[] Anims(Take[] takes, string state) => [.. takes.Select(take => take.Of(Art.Frames($"{art}/{state}")))];
    }

    /// <param name="Frames">Which of the state's frames to play; all of them by default.</param>
    public sealed record Take(float FPS, AnimationPlayMode Mode = AnimationPlayMode.Simple, int[]? Frames = null)
    {
        public SpriteAnimationData Of(Sprite[] drawn) =>
            new(Frames is null ? drawn : [.. Frames.Select(index => drawn[index])], FPS, Mode, mirrorToRight: true);
    }
}
