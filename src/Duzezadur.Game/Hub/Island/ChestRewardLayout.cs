/*
 * Builds the full-screen chest reward page and hands its pieces to the component that animates
 * them. Glow, ring and item holder are siblings in one centred area, each with its own group, so
 * they can be scaled and faded independently.
 */
using Duzezadur.Game.Hub.UI;

namespace Duzezadur.Game.Hub.Island;

public static class ChestRewardLayout
{
    public static ChestRewardUIView Build()
    {
        var view = View("ChestReward", Layer.FullScreen, Transitions.Fade,
            Dimmer(),
            Area("Item").Size(600).CenteredAt(Anchor.Center).With(
                    Rays(900).Tinted(Palette.Gold.WithAlpha(0.55f)).As(out var glow),
                    Picture("fx/ring").Named("Ring").Size(420).CenteredAt(Anchor.Center).Tinted(Palette.Cream).As(out var ring),
                    Area("Holder").Size(400).CenteredAt(Anchor.Center).With(
                            Picture().Named("Picture").CenteredAt(Anchor.Center).As(out var picture))
                        .As(out var holder)),
            Ribbon(Caption("UI_ISLAND_ATTACK_REWARD", TextSize.Large), Palette.Celebration).Width(640).CenteredAt(Anchor.Center, 0, 520)
                .As(out var header),
            Pill("gold", Caption().As(out var gold), 300).At(Anchor.Top, 0, -170).As(out var goldPill));
        // The holder is what moves and fades, not the picture inside it, so a change of sprite
        // size leaves the motion alone. The gold counter relies on the pill having a child named
        // "Icon".
        return view.Add(new ChestRewardUIView
        {
            UIView = view,
            CollectCoinsElementsAnimator = CollectElementsAnimatorUI.OnScreen(view),
            ItemRectTransform = holder,
            ItemImage = picture,
            ItemCanvasGroup = UIGroup.Of(holder),
            BackgroundCanvasGroup = UIGroup.Of(glow),
            CircleCanvasGroup = UIGroup.Of(ring),
            Header = header,
            GoldTextUI = goldPill.Add(new GoldTextUI { Text = gold, IconRectTransform = goldPill.Object.FindChild("Icon")! }),
        });
    }
}
