using Duzezadur.Game.Chop;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The custom hero as it is dressed now, looping one of its states.</summary>
public sealed class SimpleCustomHeroImage : Component
{
    [Inject] private readonly CustomHeroManager customHeroManager = null!;

    private DuzezadurState state;

    public required CharacterFigure Figure { get; init; }

    public void SetState(DuzezadurState newState) => Figure.Show(CustomHeroManager.CustomHeroId, state = newState);

    public void SetNextState() => SetState(state switch
    {
        DuzezadurState.Idle => DuzezadurState.Chop,
        DuzezadurState.Chop => DuzezadurState.Win,
        DuzezadurState.Win => DuzezadurState.Lose,
        _ => DuzezadurState.Idle,
    });

    public void SetNextPart(CustomHeroParts part) => customHeroManager.SetNextPart(part);

    public DuzezadurState State => state;

    // It comes back in the state it was left in, redrawn in what it wears now.
    protected override void OnEnable()
    {
        SetState(state);
        Listen<CustomHeroPartChangedEvent>(_ =>
        {
            SetState(state);
            Figure.PunchScale(0.08f, 0.5f, vibrato: 6);
        });
    }
}
