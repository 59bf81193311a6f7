/*
 * Builds the page for an attack on another island and hands its parts back in one record. Build
 * lays out the tree first, catching nodes on the way, and then attaches the three header
 * components, which need those nodes; the player box, reward, buttons and shield come from helpers
 * that return finished components. The camera is passed through to the shield alone, which shakes
 * it on impact. No motion starts here: the caller plays the parts through the record.
 */
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.Island;

/// <summary>The pieces that an attack on another island is shown with, each with its own motion, on one page.</summary>
public sealed record IslandAttackParts(
    UIView View,
    IslandAttackAttackedPlayerHeader AttackedHeader,
    IslandAttackBlockedHeaderUI BlockedHeader,
    IslandAttackTapToAttackHeaderUI TapToAttackHeader,
    IslandAttackPlayerBoxUI PlayerBox,
    IslandAttackRewardUI Reward,
    IslandAttackButtonsUI Buttons,
    IslandAttackBlockedShieldUI Shield);

public static class IslandAttackLayout
{
    public static IslandAttackParts Build(INode islandCamera)
    {
        // The attacked and blocked bands get no text key because their Render writes the text.
        // Both have the same anchor and offset, so they cover each other if shown together.
        var view = View("IslandAttack", Layer.Page, Transitions.Fade,
            Band(null, out var attackedText).At(Anchor.Top, 0, -150).As(out var attacked),
            Band(null, out var blockedText).At(Anchor.Top, 0, -150).As(out var blocked),
            PlayerBox().At(Anchor.Top, 0, -292).As(out var box),
            Band("UI_ISLAND_TAP_TO_ATTACK", out var tapText).At(Anchor.Bottom, 0, 330).As(out var tap),
            Reward().CenteredAt(Anchor.Bottom, 0, 420).As(out var reward),
            Buttons().At(Anchor.Bottom, 0, 90).As(out var buttons),
            Shield(islandCamera).Fill().As(out var shield));
        // Children[0] is the band picture inside each header area, the node that opens sideways.
        // The group sits on the area around it, so hiding fades band and text together. A child
        // placed ahead of the picture in Band would make the headers scale the wrong node.
        return new IslandAttackParts(
            view,
            attacked.Add(new IslandAttackAttackedPlayerHeader { Container = attacked.Children[0], Text = attackedText, CanvasGroup = UIGroup.Of(attacked) }),
            blocked.Add(new IslandAttackBlockedHeaderUI { Container = blocked.Children[0], Text = blockedText, CanvasGroup = UIGroup.Of(blocked) }),
            tap.Add(new IslandAttackTapToAttackHeaderUI { Container = tap.Children[0], Text = tapText, CanvasGroup = UIGroup.Of(tap) }),
            box,
            reward,
            buttons,
            shield);
    }

    /// <summary>A dark band that opens sideways, with a line of text.</summary>
    private static SceneObject Band(string? key, out Label text) => Area("Header").Size(1000, 130).With(
        Picture(Shape("track", Palette.Night)).Named("Band").Fill().With(
            Caption(key, TextSize.Large).Fill(new Edges(64, 0)).As(out text)));

    private static IslandAttackPlayerBoxUI PlayerBox()
    {
        // Low enough to leave the roof of the island's top building, and its sights, in view.
        var box = Panel(Palette.Cream).Named("PlayerBox").Size(560, 160).AsRow(24, new Edges(24, 14)).With(
            Well(Palette.Blue).Size(132).With(OnlinePlayerCharacterDisplay.Build(20).Fill(6).As(out var portrait)),
            Column(8).Grow().With(
                Print(size: TextSize.Large).Plain().As(out var name),
                Pill("cup", Caption().As(out var cups), 220)));
        // Added to the box itself, because the component scales its own object; the group on the
        // same node fades portrait, name and cups along with it.
        return box.Add(new IslandAttackPlayerBoxUI { CharacterDisplay = portrait, NameText = name, CupsText = cups, CanvasGroup = UIGroup.Of(box) });
    }

    private static IslandAttackRewardUI Reward()
    {
        var root = Area("Reward").Size(520, 220);
        // The rays and the amount are caught separately so that each gets its own group and the
        // glow can lead the amount. The gain label lies outside both and has a holder of its own,
        // so an anchored position of zero is its resting place, 96 from the centre, and its rise
        // is measured from there.
        root.With(
            Rays(560).Tinted(Palette.Gold.WithAlpha(0.5f)).As(out var background),
            Area("Amount").Fill().With(
                    Pill("gold", Caption(size: TextSize.Large).As(out var amount), 360).Height(96).CenteredAt(Anchor.Center))
                .As(out var rewardGroup),
            Area("GainHolder").Size(240, 70).CenteredAt(Anchor.Center, 0, 96).With(
                Caption(size: TextSize.Large).Named("Gain").Tinted(Palette.Gold).Size(240, 70).CenteredAt(Anchor.Center).As(out var gain)));
        return root.Add(new IslandAttackRewardUI
        {
            Text = amount,
            GainText = gain,
            BackgroundCanvasGroup = UIGroup.Of(background),
            RewardCanvasGroup = UIGroup.Of(rewardGroup),
        });
    }

    private static IslandAttackButtonsUI Buttons()
    {
        var root = Row(32).Named("Buttons").With(
            TextButton("Claim", Palette.Green, "UI_ISLAND_CLAIM").Width(380).As(out var claim),
            Button("ExtraShot", Palette.Video, Icon("ad", 64), Caption("UI_ISLAND_EXTRA_SHOT", TextSize.Large)).Width(440).As(out var extra));
        // The row serves as both the container that is scaled and the group that is faded, so the
        // two buttons move as one.
        return root.Add(new IslandAttackButtonsUI { Container = root, CanvasGroup = UIGroup.Of(root), ClaimButton = claim, ExtraShotButton = extra });
    }

    private static IslandAttackBlockedShieldUI Shield(INode islandCamera)
    {
        var root = Area("Shield");
        // The halves fill an area with the size and place of the whole shield, so the swap at the
        // strike does not shift the picture. The bolt's area is 900 high and centred at 520, which
        // puts its lower edge at 520 - 450 = 70, within the shield's span of -100 to 340.
        root.With(
            Solid(Palette.Shadow).Named("Black").Fill().As(out var black),
            Picture("islands/shield").Named("Whole").Size(440).CenteredAt(Anchor.Center, 0, 120).As(out var whole),
            Area("Parts").Size(440).CenteredAt(Anchor.Center, 0, 120).With(
                Picture("islands/shield-left").Named("Left").Fill().As(out var left),
                Picture("islands/shield-right").Named("Right").Fill().As(out var right)),
            Area("Bolt").Size(300, 900).CenteredAt(Anchor.Center, 0, 520).With(
                Picture().Named("Lighting").CenteredAt(Anchor.Bottom).As(out var lighting)),
            Solid(Color.White.WithAlpha(0.8f)).Named("Flash").Fill().As(out var flash));
        // Inactive until Show switches it on. The order of the pieces matters: the component pairs
        // them by index with its flight targets, the first going left and the second right.
        return root.Inactive().Add(new IslandAttackBlockedShieldUI
        {
            Shield = whole,
            BrokenShieldParts = [left, right],
            BlackBackground = black,
            Flash = flash,
            Lighting = lighting,
            LightingAnimationData = new SpriteAnimationData(Art.Frames("battle/effects/zap"), 12, AnimationPlayMode.Simple, false),
            IslandCamera = islandCamera,
        });
    }
}
