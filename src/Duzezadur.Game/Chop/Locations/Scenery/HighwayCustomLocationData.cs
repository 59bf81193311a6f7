using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>The highway: a fence, and two lanes of cars that never end. Lengths are world units from the foot of the tree.</summary>
public sealed class HighwayCustomLocationData : LocationSpriteData
{
    private const float FenceWidth = 19;
    private const float FenceDepth = 1;

    public required Lane NearCars { get; init; }
    public required Lane FarCars { get; init; }

    /// <summary>The width of the road, enough to hide a car's return.</summary>
    public required float FloorWidth { get; init; }

    public required Sprite Fence { get; init; }
    public required float FenceY { get; init; }

    public override void PostLocationSetup(Image? background, SpriteRenderer floor, Camera? camera)
    {
        CreateFence(floor);
        Log.Info($"Creating {NearCars.Count} Near Cars");
        CreateCars("NearCar", NearCars, floor);
        CreateCars("FarCar", FarCars, floor);
        ToDestroy.ForEach(prop => Log.Debug(prop.Name));
    }

    private void CreateFence(SpriteRenderer floor) =>
        AddProp("Fence", Fence, floor, new Vector2(0, FenceY), FenceDepth).Size = new Vector2(FenceWidth, Fence.Bounds.Height);

    private void CreateCars(string name, Lane lane, SpriteRenderer floor)
    {
        for (var i = 0; i < lane.Count; i++)
        {
            var frames = lane.Looks.RandomObject();
            var car = AddProp($"{name}[{i}]", frames[0], floor, new Vector2(FloorWidth / 2, lane.Y), lane.Z);
            car.Add(new HighwayCar
            {
                Renderer = car,
                AnimFrames = frames,
                AnimSpeed = lane.AnimSpeed,
                FloorWidth = FloorWidth,
                Offset = FloorWidth / lane.Count * i,
                DriveDuration = lane.Speed / FloorWidth,
            });
        }
    }

    /// <param name="Looks">The frames of each kind of car.</param>
    /// <param name="AnimSpeed">Frames a second.</param>
    public sealed record Lane(Sprite[][] Looks, int Count, float Y, float Z, float Speed, float AnimSpeed);
}
