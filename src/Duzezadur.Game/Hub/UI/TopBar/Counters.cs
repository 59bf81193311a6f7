/*
 * Ties the shared counter to gold, diamonds and cups. Each class names the event that makes it
 * redraw and the manager that holds its balance; drawing, counting and bouncing come from
 * CounterTextUI.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.UI;

public sealed class GoldTextUI : CounterTextUI<GoldAmountChangedEvent>
{
    [Inject] private readonly GoldManager goldManager = null!;

    protected override int Balance => goldManager.Gold;
}

public sealed class DiamondsTextUI : CounterTextUI<DiamondsAmountChangedEvent>
{
    [Inject] private readonly DiamondsManager diamondsManager = null!;

    protected override int Balance => diamondsManager.Diamonds;
}

public sealed class CupsTextUI : CounterTextUI<CupsAmountChangedEvent>
{
    [Inject] private readonly CupsManager cupsManager = null!;

    public SceneObject Cup => IconRectTransform;

    protected override int Balance => cupsManager.Cups;

    /// <summary>
    /// An even pace: counting from 0 to 100, half the time shows 50, where the default OutQuad
    /// would already show 75.
    /// </summary>
    protected override Ease CountEase => Ease.Linear;
}
