using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Stacks the nine layers of a dressed hero into single frames, which are then drawn like any character's.</summary>
public sealed class CustomHeroCreator(CustomHeroPartsManager partsManager)
{
    /// <summary>The layers, bottom to top.</summary>
    public enum Parts { Body, Lower, Upper, Head, Face, FaceCover, Arms, ArmsCover, Weapon }

    /// <summary>No frames if the layers do not fit each other.</summary>
    public Sprite[] Create(IReadOnlyDictionary<CustomHeroParts, int> partsIds, DuzezadurState state)
    {
        var layers = Array.ConvertAll(
            Enum.GetValues<Parts>(),
            layer => partsManager.GetSpritesForAnim(layer, partsIds[CustomHeroPartsManager.PartTypeOf(layer)], state, partsIds));
        if (layers.Any(frames => frames.Length != layers[0].Length))
        {
            Log.Error("Not all parts has equal frames. Make sure that all parts (body, upper, etc.) has equal frames count!");
            return [];
        }

        if (layers.SelectMany(frames => frames).DistinctBy(frame => frame.Size).Count() > 1)
        {
            Log.Error("The layers of the custom hero differ in size");
            return [];
        }

        return [.. layers[0].Select((_, frame) => Merge($"custom/{state}{frame}", Array.ConvertAll(layers, frames => frames[frame])))];
    }

    private static Sprite Merge(string name, Sprite[] layers) => new(name, layers[0].Size, canvas =>
    {
        foreach (var layer in layers)
            layer.Paint(canvas);
    })
    {
        Pivot = layers[0].Pivot,
        PixelsPerUnit = layers[0].PixelsPerUnit,
    };
}
