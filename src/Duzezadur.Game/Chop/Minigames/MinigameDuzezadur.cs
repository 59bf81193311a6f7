using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Chop;

/// <summary>What a minigame makes of the side that the player asks for.</summary>
public enum ChopMode { Normal, BothAreLeft, BothAreRight, BothAreNone, OnlyLeft, OnlyRight }

/// <summary>The selected character with no tree and no time bar. Its minigame decides what a chop hits.</summary>
public sealed class MinigameDuzezadur : Component
{
    [Inject] private readonly SelectedHero selected = null!;

    public required HeroFigure Figure { get; init; }
    public required ChopMode Mode { get; init; }

    public DuzezadurState CurrentState { get; private set; }

    /// <summary>Raised with the side that the hero ended on.</summary>
    public Signal<Side> OnChop { get; } = new();

    /// <summary>The side to chop from, or null for a press that the mode ignores.</summary>
    public static Side? Remap(ChopMode mode, Side side) => (mode, side) switch
    {
        (_, not (Side.Left or Side.Right)) => throw new ArgumentOutOfRangeException(nameof(side)),
        (ChopMode.OnlyLeft, Side.Right) or (ChopMode.OnlyRight, Side.Left) => null,
        (ChopMode.BothAreLeft, _) => Side.Left,
        (ChopMode.BothAreRight, _) => Side.Right,
        (ChopMode.BothAreNone, _) => Side.None,
        _ => side,
    };

    public void RefreshCharacterSprite()
    {
        selected.Dress(Figure, 0);
        Idle();
    }

    public void ChopLeft() => Chop(Side.Left);

    public void ChopRight() => Chop(Side.Right);

    public void Chop(Side side)
    {
        if (CurrentState is not (DuzezadurState.Idle or DuzezadurState.Chop) || Remap(Mode, side) is not { } remapped)
            return;
        CurrentState = DuzezadurState.Chop;
        Figure.Chop(remapped, Idle);
        OnChop.Raise(remapped);
    }

    public void Idle()
    {
        CurrentState = DuzezadurState.Idle;
        Figure.Play(CurrentState, loop: false, Idle);
    }

    public void Win()
    {
        CurrentState = DuzezadurState.Win;
        Figure.Play(CurrentState, loop: true);
    }

    public void Die()
    {
        CurrentState = DuzezadurState.Dead;
        Figure.Die(PlayerData.SelectedGrave.Get());
    }
}
