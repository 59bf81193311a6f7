/*
 * Builds the two popups of an unlock as trees of nodes, listed from back to front. As picks out
 * the nodes that move or change, and Add attaches the controller that receives them through its
 * init properties, so a node can be restyled here without touching the controller. The popup from
 * NewUnlock plays first; for a stage its controller then opens the one from ItemUnlocked.
 */
namespace Duzezadur.Game.Chop;

/// <summary>The celebration of an unlock, and the popup that names what was unlocked.</summary>
public static class UnlockLayouts
{
    /// <summary>
    /// The flash comes last to cover the rest; it is opaque here, and Begin clears its alpha before
    /// the popup shows. The frame is a child of the item, so it scales and trembles with it, while
    /// the rays are a separate node that only scales.
    /// </summary>
    public static NewUnlockAnimation NewUnlock()
    {
        // Factories instead of nodes, because each spark needs a node of its own. The controller
        // picks an entry at random, so the sparkle sprite, listed twice among four, makes up about
        // half the sparks.
        Func<NewUnlockParticle>[] sparks = [Spark("fx/sparkle", Palette.Gold), Spark("fx/sparkle", Palette.Cream), Spark("fx/dot", Palette.Gold),
            Spark("fx/glow", Palette.Cream.WithAlpha(0.8f))];
        return Popup(Layer.Popup, Transitions.Fade,
                Solid(Palette.Night).Named("Dark").Fill().TakingHits(),
                // A beam from above that pales toward the floor, its edges soft.
                Area("Spotlight").Fill().With(
                    Picture("fx/beam").Named("Beam").Tinted(Palette.Cream.WithAlpha(0.45f)).Fill(new Edges(-90, 0)),
                    Picture("fx/glow").Tinted(Palette.Gold.WithAlpha(0.55f)).Fill(new Edges(-160, 0))).As(out var spotlight),
                Area("Particles").Fill().As(out var particles),
                Rays(1500, Palette.Gold.WithAlpha(0.5f)).CenteredAt(Anchor.Center, 0, 80).As(out var rays),
                // The spotlight falls on a floor, where the item stands on its shadow.
                Area("Stage").CenteredAt(Anchor.Center, 0, -300).With(
                    Picture("fx/pool").Named("Floor").Tinted(Palette.Gold.WithAlpha(0.7f)).Size(900, 225).CenteredAt(Anchor.Center),
                    Picture("fx/shadow").Named("Shadow").Size(360, 90).CenteredAt(Anchor.Center),
                    Picture().Named("Item").CenteredAt(Anchor.Center).As(out var item)
                    .With(StageFrame().As(out var frame))),
                Ribbon(Title("UI_UNLOCK_NEW_HERO"), Palette.Celebration).Named("NewHero").CenteredAt(Anchor.Top, 0, -420).As(out var newHero),
                Ribbon(Title("UI_UNLOCK_NEW_STAGE"), Palette.Celebration).Named("NewStage").CenteredAt(Anchor.Top, 0, -420).As(out var newStage),
                Solid(Color.White).Named("Flash").Fill().As(out var flash))
            .Add(new NewUnlockAnimation
            {
                Spotlight = spotlight.Rect,
                Flash = flash,
                Item = item,
                StageFrame = frame,
                Rays = rays,
                NewHeroText = newHero,
                NewStageText = newStage,
                ParticlesTemplates = sparks,
                ParticlesSpawnParent = particles,
            });
    }

    // The frame stands out far enough that the stage picture's square corners stay under its rounded ones.
    private static Image StageFrame() => Highlight(Palette.Cream).Named("StageFrame").Fill(-14).Inactive();

    public static ItemUnlockedAnimation ItemUnlocked()
    {
        // Kept in an array because the same nodes go into the tree and to the controller as
        // BlingStars.
        INode[] stars = [Star(-330, 400, 1.2f), Star(300, 500, 1), Star(360, 100, 0.8f), Star(-380, 80, 0.9f), Star(60, 660, 0.7f)];
        var popup = Popup(Layer.Popup, Transitions.Fade,
                Wallpaper(Color.Parse("#24609f")),
                Rays(1700, Palette.Gold.WithAlpha(0.45f)).CenteredAt(Anchor.Center, 0, 120),
                Ribbon(Title("UI_UNLOCK_UNLOCKED"), Palette.Celebration).Width(760).CenteredAt(Anchor.Top, 0, -250),
                Area("Stage").CenteredAt(Anchor.Center, 0, -250).With(
                    Picture().Named("Item").CenteredAt(Anchor.Center).As(out var item)
                        .With(StageFrame().As(out var frame)),
                    Area("Stars").With(stars).As(out var bling)),
                Caption(size: TextSize.Huge).Tinted(Palette.Gold).Named("Name").CenteredAt(Anchor.Top, 0, -420).Add(new SimpleStringDisplay()).As(out var name),
                TextButton("Continue", Palette.Green, "UI_CONTINUE").Width(520).CenteredAt(Anchor.Bottom, 0, 230).As(out var proceed))
            .Add(new ItemUnlockedAnimation { BlingStars = stars, ItemImage = item, StageFrame = frame, ItemName = name, BlingParticlesParent = bling });
        // Wired after the tree is built, since the handler belongs to the controller that Add
        // returns.
        proceed.OnClick(popup.OnContinueClicked);
        return popup;
    }

    private static Func<NewUnlockParticle> Spark(string sprite, Color color) =>
        () => Picture(sprite).Named("Spark").Tinted(color).CenteredAt(Anchor.BottomLeft).Add(new NewUnlockParticle());

    /// <summary>
    /// The position is an offset from the centre, and a size of 1.2 gives a side of 150 * 1.2 =
    /// 180.
    /// </summary>
    private static Image Star(float x, float y, float size) => Picture("fx/sparkle").Named("Star").Size(150 * size).CenteredAt(Anchor.Center, x, y);
}
