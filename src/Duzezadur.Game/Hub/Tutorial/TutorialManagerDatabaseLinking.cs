/*
 * Passes the first tutorial's completion flag and step number straight through to their save keys,
 * with no copy kept in between.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.Player.TutorialManager;

namespace Duzezadur.Game.Hub;

public sealed class TutorialManagerDatabaseLinking : DatabaseLinking<TutorialManager>
{
    public bool FirstTutorialCompleted { get => Read<bool>(_FirstTutorialCompleted); set => Write(_FirstTutorialCompleted, value); }
    public int FirstTutorialStep { get => Read<int>(_FirstTutorialStep); set => Write(_FirstTutorialStep, value); }
}
