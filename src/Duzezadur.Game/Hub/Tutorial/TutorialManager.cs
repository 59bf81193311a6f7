using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub;

/// <summary>Knows how far the step tutorial has come. Its progress lasts for the run; nothing of it is saved.</summary>
[Service]
public sealed class TutorialManager : Component, ISaveLoadable, IPreLoadInitializable
{
    public bool FirstIslandTutorialCompleted { get; private set; }
    public int FirstIslandTutorialStep { get; private set; }
    public ITutorial? ActiveTutorial { get; private set; }

    public void Load() { }

    public void PreLoadInitialize() =>
        ListenAlways<TutorialCompletedEvent>(_ => FirstIslandTutorialCompleted = true, completed => completed.Tutorial is FirstIslandTutorial);

    public void SetFirstTutorialStep(int step) => FirstIslandTutorialStep = step;

    public void ShowFirstIslandTutorial(int step) => ActiveTutorial = Locate.Service<FirstIslandTutorial>().Configure(it => it.StartTutorial(step));
}
