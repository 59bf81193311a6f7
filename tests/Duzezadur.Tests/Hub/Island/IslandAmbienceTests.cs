/*
 * Builds the island's moving scenery piece by piece in the active scene, lets game time pass and
 * reads positions, scales and renderers back. Water and props are judged by samples over time, the
 * sea's renderer by switching its object off and on, and the camera-facing helper by the scale and
 * rotation it produces.
 */
using Duzezadur.Game.Hub.Island;

namespace Duzezadur.Tests.Hub.Island;

public sealed class IslandAmbienceTests : HubTest
{
    private SceneObject Root => game.Loop.Scenes.Active.Root;

    [Fact]
    public void WaterBobsBetweenItsStartAndALittleAboveOneWayASecond()
    {
        var water = new SceneObject("Water").Placed(0, 2).Add(new IslandWaterIdleAnimation()).Under(Root);
        game.Step();
        var heights = new List<float>();
        // Three seconds of samples take in a rise, a fall and another rise, so both ends of the
        // movement are met.
        for (var i = 0; i < 30; i++)
        {
            game.Wait(0.1f);
            heights.Add(water.Object.Position.Y);
        }

        Assert.Equal(2, water.StartPositionY);
        Assert.InRange(heights.Min(), 2, 2.01f);
        Assert.InRange(heights.Max(), 2.09f, 2.1f);
        // The tenth sample is taken 1 s after sampling began, at the top of the first rise, 0.1
        // above the start.
        Assert.Equal(2.1f, heights[9], 0.01f);

        water.RestartAnimation();
        Assert.Equal(2, water.Object.Position.Y);
    }

    [Fact]
    public void ObjectsStartedTogetherBreatheAtTheirOwnPace()
    {
        IslandObjectIdleAnimation[] props =
        [
            .. Enumerable.Range(0, 2).Select(_ => new SceneObject("Prop").With(SpriteRenderer.Create("Sprite", "islands/tree"))
                .Under(Root).Add(new IslandObjectIdleAnimation())),
        ];
        Array.ForEach(props, prop => prop.FetchComponents());
        game.Step(2);

        Assert.All(props, prop => Assert.NotNull(prop.SpriteRenderer));
        // Both props are built alike and start together, so a difference in duration can come only
        // from the component itself; equal durations would make them breathe in unison.
        Assert.NotEqual(props[0].Breath!.Duration, props[1].Breath!.Duration);
        game.Wait(0.5f);
        Assert.All(props, prop => Assert.InRange(prop.SpriteRenderer!.Object.Scale.Y, 1.001f, 1.1f));
        // Breathing stretches the sprite in height only; its width stays at 1.
        Assert.All(props, prop => Assert.Equal(1, prop.SpriteRenderer!.Object.Scale.X));
    }

    [Fact]
    public void WaterSwitchesItsRendererOnEachTimeItIsEnabled()
    {
        var sea = SpriteRenderer.Create("Sea", "map/sea");
        var water = new SceneObject("Water").With(sea).Add(new Water { WaterRenderer = sea }).Under(Root);
        game.Step();
        water.SetActive(false);
        // The renderer is switched off while its object is inactive, so only the object's return
        // can have switched it on again.
        sea.Enabled = false;
        water.SetActive(true);

        Assert.True(sea.Enabled);
    }

    [Fact]
    public void ASpriteTurnsToTheCameraAndWithNoFreeAxisOnlyByItsOffset()
    {
        var sprite = SpriteRenderer.Create("Sprite", "islands/palm");
        // The camera stands 4 units to the side, so the sprite turns about its upright axis: its
        // width of 2 shrinks, and its height of 2 stays.
        var camera = new SceneObject("Camera").Placed(4, 0).Under(Root);
        var helper = new SceneObject("Helper").With(sprite).Under(Root).Add(new IslandObjectEditorHelper
        {
            RendererScale = new Vector2(2, 2),
            FlipRendererX = true,
            RotationOffset = new Vector3(0, 180, 0),
        });
        helper.Reset();
        helper.Camera = camera;
        game.Step();

        // Facing a camera off to the side foreshortens it; the flip and the scale are applied as set.
        Assert.InRange(sprite.Object.Scale.X, 1.5f, 1.99f);
        Assert.Equal(2, sprite.Object.Scale.Y, 0.01f);
        Assert.True(sprite.FlipX);

        (helper.AllowRotateX, helper.AllowRotateY, helper.AllowRotateZ) = (false, false, false);
        game.Step();
        // A zero direction has no facing to work out and gives no rotation, so with all axes
        // locked the offset of 180 degrees about Y is the whole turn.
        Assert.Equal(IslandObjectEditorHelper.LookRotation(Vector3.Zero), Quaternion.Identity);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // is a match.
        Assert.True(Quaternion.Dot(turned, helper.Facing) is > 0.9999f or < -0.9999f);

        helper.Sprite = Art.Get("islands/tree");
        helper.UpdateSpriteRenderer();
        Assert.Equal("islands/tree", sprite.Sprite?.Name);
    }
}
