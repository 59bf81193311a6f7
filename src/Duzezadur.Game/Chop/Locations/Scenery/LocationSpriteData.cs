using System.Text.Json.Serialization;

namespace Duzezadur.Game.Chop;

/// <summary>A location's scenery: a record of <c>config/locations.json</c>. Its sprites are those of its art file.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(AnimatedLocationSpriteData), "animated")]
[JsonDerivedType(typeof(MultiVariantLocationSpriteData), "varied")]
[JsonDerivedType(typeof(HighwayCustomLocationData), "highway")]
public class LocationSpriteData
{
    private const float SkyShare = 0.05f;
    private const float SampleScale = 0.1f;

    private Color? backgroundColor;

    /// <summary>The file in <c>art/locations</c>.</summary>
    public required string Name { get; init; }

    public Sprite TreeLeftBranch => field ??= Piece("trunk-left");
    public Sprite TreeRightBranch => field ??= Piece("trunk-right");
    public Sprite TreeNoBranch => field ??= Piece("trunk");
    public Sprite TreeBase => field ??= Piece("stump");
    public Sprite Background => field ??= Piece("background");
    public Sprite Ground => field ??= Piece("ground");
    public Sprite UnlockedStage => field ??= Piece("thumbnail");

    /// <summary>A chopped-off trunk in flight.</summary>
    public Sprite ChoppedLog => field ??= Piece("log");

    /// <summary>The depth of the stump, where it is not the scene's.</summary>
    public float? CustomTrunkZ { get; init; }

    /// <summary>The depth of the lowest trunk, where it is not the scene's.</summary>
    public float? CustomFirstWoodZ { get; init; }

    /// <summary>The depth added for each trunk further up, where it is not the scene's.</summary>
    public float? AdditiveWoodZ { get; init; }

    /// <summary>The objects that the location on show has added to the scene.</summary>
    protected static List<SceneObject> ToDestroy => GameLoop.Current.State<Props>().Objects;

    /// <summary>The mean colour of the top of a picture.</summary>
    public static Color BackgroundAverageColor(Sprite sprite)
    {
        using var picture = sprite.Rasterise(SampleScale);
        var rows = Math.Max(1, Maths.RoundToInt(picture.Height * SkyShare));
        Log.Info($"Reading background texture: x:0 y:{picture.Height - rows} w:{picture.Width} h:{rows}");
        var strip = picture.Pixels[..(rows * picture.Width)];
        var sum = strip.Aggregate(Vector3.Zero, (total, pixel) => total + new Vector3(pixel.Red, pixel.Green, pixel.Blue));
        var mean = sum / (255f * strip.Length);
        return new Color(mean.X, mean.Y, mean.Z);
    }

    public virtual Sprite GetLeftBranch() => TreeLeftBranch;

    public virtual Sprite GetRightBranch() => TreeRightBranch;

    public virtual Sprite GetNoBranch() => TreeNoBranch;

    public virtual Sprite GetTreeBase() => TreeBase;

    public virtual Sprite GetBackground() => Background;

    public Color GetBackgroundColor() => backgroundColor ??= BackgroundAverageColor(Background);

    public virtual Sprite GetFloor() => Ground;

    public virtual Sprite GetThumbnail() => UnlockedStage;

    /// <summary>The log that a trunk of this location turns into when it is chopped off.</summary>
    public virtual Sprite GetChoppedLog(Sprite trunk) => ChoppedLog;

    /// <summary>Adds what moves in the location. It goes under the floor, whose origin is the foot of the tree.</summary>
    public virtual void PostLocationSetup(Image? background, SpriteRenderer floor, Camera? camera) =>
        Log.Info($"Location {Name} Post Setup");

    public void PreLocationDestruction()
    {
        Log.Info($"Location {Name} Pre Destruction");
        foreach (var prop in ToDestroy)
            prop.Inactive().Destroy();
        ToDestroy.Clear();
    }

    /// <summary>A sprite that is sorted with the floor and behind it, until the next location comes.</summary>
    protected static SpriteRenderer AddProp(string name, Sprite sprite, SpriteRenderer floor, Vector2 position, float depth)
    {
        var prop = SpriteRenderer.Create(name, order: floor.SortingOrder).Placed(position.X, position.Y).Under(floor);
        (prop.Sprite, prop.Object.Depth) = (sprite, depth);
        ToDestroy.Add(prop.Object);
        return prop;
    }

    protected string PathOf(string piece) => $"locations/{Name}/{piece}";

    private Sprite Piece(string piece) => Art.Get(PathOf(piece));

    private sealed class Props
    {
        public List<SceneObject> Objects { get; } = [];
    }
}
