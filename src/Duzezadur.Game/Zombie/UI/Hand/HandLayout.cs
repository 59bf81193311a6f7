namespace Duzezadur.Game.Zombie.UI;

public static class HandLayout
{
    public static HandUIPopup Build() => Popup(Layer.Notice, Transitions.Fade, Pointer().As(out var hand)).Add(new HandUIPopup { Hand = hand.Object });

    /// <summary>A hand whose position is that of its fingertip.</summary>
    public static Image Pointer() => Icon("hand", 190).Named("Hand").CenteredAt(Anchor.Center).Pivoted(Art.Get("icons/hand").Pivot);
}
