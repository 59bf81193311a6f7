using System.Text.Json.Serialization;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using LayerSprites = Duzezadur.Game.Shell.DictionaryWrapper<
    Duzezadur.Game.Zombie.Progression.CustomHeroCreator.Parts, Duzezadur.Game.Zombie.Progression.CustomHeroPartSpriteData>;

namespace Duzezadur.Game.Zombie.Progression;

/// <param name="DependencyPart">The other type whose selected part decides how this one is drawn, if there is one.</param>
/// <param name="DependencyPartSpritesData">For each id of that other type, the frames of this part's layers.</param>
public sealed record CustomHeroPartData(
    [property: JsonPropertyName("name")] LocalizedString NameLocalizedString,
    Sprite Icon,
    Rarity Rarity,
    CustomHeroParts? DependencyPart = null,
    Dictionary<int, LayerSprites>? DependencyPartSpritesData = null)
{
    [JsonIgnore]
    public string Name => NameLocalizedString.GetLocalizedString();
}

/// <summary>The frames that one part contributes to one layer.</summary>
public sealed record CustomHeroPartSpriteData(Sprite[] IdleSprites, Sprite[] CutSprites, Sprite[] LoseSprites, Sprite[] WinSprites)
{
    public Sprite[] GetAnimSprites(DuzezadurState state) => state switch
    {
        DuzezadurState.Idle => IdleSprites,
        DuzezadurState.Chop => CutSprites,
        DuzezadurState.Win => WinSprites,
        DuzezadurState.Lose => LoseSprites,
        DuzezadurState.Dead => throw new ArgumentException("Grave Animation Moved To Separate Object", nameof(state)),
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
    };
}

/// <summary>How the parts of a rarity are presented.</summary>
public sealed record CustomHeroRarityData(Color TextColor, Sprite TileSprite);
