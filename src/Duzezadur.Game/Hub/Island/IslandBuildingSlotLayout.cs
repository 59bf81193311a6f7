/*
 * Builds the node tree of one site and attaches the slot, its three looks and its markers to it.
 * Build creates the nodes first and hands them to the components, with Markers supplying the
 * floating canvas and Gunpoint the reticle inside it. Blocked, Free and Built each get a root of
 * their own, so a look can be switched on or off without touching its neighbours. The result still
 * needs a runtime record through the slot's Initialize before it shows a state.
 */
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Hub.Island;

public static class IslandBuildingSlotLayout
{
    /// <summary>
    /// The order matters: the With arguments are evaluated first and fill the out variables that
    /// the component initializers in Add then read. Soot, smoke, fire and dust are passed as
    /// functions, so nothing of them exists until a look asks, and each fire draws its own random
    /// phase. Soot is sorted one above the building it darkens, and the dust one above the markers
    /// so that it covers them. The index goes into the object's name and nowhere else.
    /// </summary>
    public static IslandBuildingSlot Build(int index, BuildingData building) =>
        new SceneObject($"IslandSlot{index}").With(
                new SceneObject("Blocked").With(
                        Prop("islands/rock", -0.55f, 0.1f).As(out var rock),
                        Prop("islands/bush", 0.5f, 0.05f).As(out var bush),
                        Prop("islands/crates", 0.05f, -0.3f).As(out var crates))
                    .As(out var blockedRoot),
                new SceneObject("Free").With(SpriteRenderer.Create("Outline", "islands/plot", WorldOrder.Flat).As(out var outline))
                    .As(out var freeRoot),
                new SceneObject("Built").With(
                        new SceneObject("Container").Scaled(1.15f).With(SpriteRenderer.Create("Building", order: WorldOrder.Standing).As(out var picture))
                            .As(out var container))
                    .As(out var builtRoot),
                Markers().As(out var worldUI))
            .Add(new IslandBuildingSlot
            {
                Building = building,
                BlockedState = blockedRoot.Add(new IslandBuildingSlotBlockedState
                {
                    Objects = [rock, bush, crates],
                }),
                AvailableToBuildState = freeRoot.Add(new IslandBuildingSlotAvailableToBuildState { ObjectLine = outline }),
                BuildingState = builtRoot.Add(new IslandBuildingSlotBuildingState
                {
                    SpriteContainer = container,
                    SpriteRenderer = picture,
                    SootTemplate = () => SpriteRenderer.Create("Soot", "islands/soot", WorldOrder.Standing + 1),
                    SmokeTemplate = () => Smoke(),
                    FireTemplate = () => SpriteRenderer.Create("Fire", order: WorldOrder.Effects)
                        .Also(new Flipbook(Art.Frames("battle/effects/fire"), 10) { Phase = Rng.Range(0, 3) }),
                }),
                WorldUI = worldUI,
                WhileBuildingAnimationTemplate = () => WhileBuildingAnimation.Build(WorldOrder.Labels + 1),
            });

    /// <summary>
    /// The props share one sorting order and differ in sprite and offset from the site's middle.
    /// </summary>
    private static SpriteRenderer Prop(string sprite, float x, float y) =>
        SpriteRenderer.Create("Prop", sprite, WorldOrder.Standing).Placed(x, y);

    /// <summary>
    /// Called through SmokeTemplate at the first burning, after which the look keeps the emitter.
    /// The pairs are lower and upper bounds: the angle of 78 to 102 spreads 12 to either side of
    /// 90.
    /// </summary>
    private static ParticleEmitter Smoke() => new SceneObject("Smoke").Add(new ParticleEmitter
    {
        Sprites = [Art.Get("fx/smoke")],
        Color = Palette.Ink.WithAlpha(0.45f),
        Rate = 7,
        Area = new Vector2(0.8f, 0.2f),
        Lifetime = (1.6f, 2.4f),
        Size = (0.4f, 0.7f),
        Speed = (0.5f, 0.9f),
        Angle = (78, 102),
        Spin = (-30, 30),
        EndScale = 2.6f,
        PlayOnEnable = true,
        SortingOrder = WorldOrder.Flying,
    });

    /// <summary>
    /// The tap area comes before the other markers and is larger than any of them, so a click need
    /// not hit the hammer or the price. The hammer node is handed over twice, as a node to be
    /// scaled and moved and as a group to be faded.
    /// </summary>
    private static IslandBuildingSlotWorldUI Markers() =>
        Canvas.InWorld("Markers", WorldOrder.Labels).With(
                Area().Size(220, 280).CenteredAt(Anchor.Center, 0, 100).Clickable("Tap").As(out var button),
                Gunpoint().As(out var gunpoint),
                Picture(Shape("round", Palette.Gold)).Named("Hammer").Size(104).CenteredAt(Anchor.Center, 0, 150)
                    .With(Icon("hammer", 70).CenteredAt(Anchor.Center, 0, 3).Also(new Idle { Swell = 0.08f, Turn = 8, Period = 1.4f }))
                    .As(out var hammer),
                Picture(Shape("track", Palette.Night)).Named("Price").Size(190, 64).CenteredAt(Anchor.Center, 0, -34)
                    .With(Caption(size: TextSize.Small).Fill(new Edges(14, 0)).As(out var price))
                    .As(out var priceBox),
                // The tag grows with its text: a level reads "2/4", the last one a word, as long as "ENDSTUFE".
                Picture(Shape("track", Palette.Blue)).Named("Level").Height(50).CenteredAt(Anchor.Center, 78, 40)
                    .AsRow(padding: new Edges(22, 0))
                    .With(
                        Caption(size: TextSize.Smallest).As(out var level),
                        Icon("bid-up", 48).CenteredAt(Anchor.Left, -6, 26).Also(new Idle { Bob = 4, Period = 1.1f }).As(out var arrow))
                    .As(out var levelGroup))
            .Add(new IslandBuildingSlotWorldUI
            {
                Button = button,
                UpgradeGroup = priceBox,
                UpgradePriceText = price,
                LevelGroup = levelGroup,
                CurrentLevelText = level,
                LevelUpIcon = arrow,
                BuildHammerCanvasGroup = UIGroup.Of(hammer),
                BuildHammer = hammer,
                GunpointUI = gunpoint,
            });

    private static IslandBuildingSlotGunpointUI Gunpoint()
    {
        // Each pair of signs serves twice, as position and as mirroring: (-1, 1) puts a corner at
        // (-92, 92) and flips the one picture from left to right.
        var corners = new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) }
            .Select(corner => Picture("islands/corner").Named("Corner").Size(64)
                .CenteredAt(Anchor.Center, corner.Item1 * 92, corner.Item2 * 92)
                .Configure(it => it.Object.Scale = new Vector2(corner.Item1, corner.Item2)))
            .ToArray();
        var ring = Picture("islands/reticle").Named("Ring").Size(150).CenteredAt(Anchor.Center);
        // A corner of size 64 centred at 92 reaches 124 from the middle, just inside the 130 that
        // half of this area gives.
        var root = Area("Gunpoint").Size(260).CenteredAt(Anchor.Center, 0, 100).With([ring, .. corners]);
        // Starts inactive, so the reticle stays out of sight until it is shown through its own
        // methods.
        return root.Inactive().Add(new IslandBuildingSlotGunpointUI { CanvasGroup = UIGroup.Of(root), Center = ring, Others = corners });
    }
}
