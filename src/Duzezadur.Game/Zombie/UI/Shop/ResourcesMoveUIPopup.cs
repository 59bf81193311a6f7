/*
 * Flies gold or diamonds from a node on the screen to their counter in the top bar, once the
 * manager's balance already includes them. Build makes the overlay with an animator for each kind
 * of reward. FlyGold and FlyDiamonds differ only in the animator, counter and balance reader that
 * they hand to Fly, which rewinds the counter, runs the flight and hides the popup at its end.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>An unseen overlay for rewards in flight, which outlives the screen that they were claimed on.</summary>
public sealed class ResourcesMoveUIPopup : PopupController
{
    [Inject] private readonly TopDetailsUIView topDetails = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;

    public required CollectElementsAnimatorUI GoldAnimator { get; init; }
    public required CollectElementsAnimatorUI DiamondsAnimator { get; init; }
    public required CollectElementsAnimatorUI CardsAnimator { get; init; }

    public static ResourcesMoveUIPopup Build() =>
        Popup(Layer.FlyingRewards, Transitions.Fade,
                Animator("gold").As(out var gold), Animator("diamond").As(out var diamonds), Animator("card").As(out var cards))
            .Add(new ResourcesMoveUIPopup { GoldAnimator = gold, DiamondsAnimator = diamonds, CardsAnimator = cards });

    public void Show() => UIPopup.ShowInstantly();

    /// <summary>Flies gold that has just been added to the top bar, and then closes.</summary>
    public void FlyGold(INode from, int amount) => Fly(GoldAnimator, from, topDetails.GoldTextUI, amount, () => goldManager.Gold);

    /// <inheritdoc cref="FlyGold"/>
    public void FlyDiamonds(INode from, int amount) =>
        Fly(DiamondsAnimator, from, topDetails.DiamondsTextUI, amount, () => diamondsManager.Diamonds);

    private static CollectElementsAnimatorUI Animator(string icon) =>
        Area("Flight").CenteredAt(Anchor.BottomLeft).Add(new CollectElementsAnimatorUI { ElementTemplate = () => Icon(icon, 88) });

    /// <summary>
    /// The balance comes as a function, not a number, so that the end of the flight can read it
    /// afresh.
    /// </summary>
    private void Fly<T>(CollectElementsAnimatorUI animator, INode from, CounterTextUI<T> counter, int amount, Func<int> balance)
        where T : GameEventBase
    {
        // Amount must already be in the balance: with 500 owned after a reward of 120, the counter
        // drops to 380 and climbs back to 500 as the icons land.
        counter.SetText(balance() - amount);
        animator.GetAnimation(Camera.ScreenPointOf(from), counter, balance() - amount, balance()).OnComplete(() =>
        {
            // The balance may have changed again meanwhile.
            counter.SetText(balance());
            Hide();
        });
    }
}
