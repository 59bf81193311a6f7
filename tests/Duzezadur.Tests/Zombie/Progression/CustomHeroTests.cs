/*
 * Checks the hero that the player dresses: when it unlocks, how its parts are composed into
 * sprites, and what is kept over a restart. CustomHero holds the unlocked and worn parts and
 * builds the frames, while Parts is the catalogue that supplies the sprites of each layer.
 * Pictures are compared by their pixels, since a restart or a change of dress may give new frames.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Zombie.Progression;

public sealed class CustomHeroTests : HubTest
{
    private CustomHeroManager CustomHero => game.Get<CustomHeroManager>();

    private CustomHeroPartsManager Parts => game.Get<CustomHeroPartsManager>();

    [Fact]
    public void ItUnlocksOnceAtAHundredCups()
    {
        var heard = new List<string>();
        using var hero = Bus.Subscribe<UnlockedHeroEvent>(_ => heard.Add("hero"));
        using var custom = Bus.Subscribe<CustomHeroUnlockEvent>(_ => heard.Add("custom"));
        var cups = game.Get<CupsManager>();

        cups.SetCups(99, true);
        Assert.Empty(heard);
        cups.AddCups(1, true);
        cups.AddCups(5, true);
        // Falling back to 10 cups must not lock the hero again, and passing 100 to reach 105 must
        // not announce it twice.
        cups.SetCups(10, true);

        Assert.Equal(["hero", "custom"], heard);
        Assert.True(CustomHero.IsCustomHeroUnlocked());
    }

    [Fact]
    public void ADressIsComposedOnceChangesThePictureAndIsKept()
    {
        var plain = Idle();
        // The same array comes back, so an unchanged dress is not composed a second time.
        Assert.Same(plain, Idle());
        CustomHero.UnlockPart(CustomHeroParts.Hat, 9);
        CustomHero.SetPartId(CustomHeroParts.Hat, 9);
        var crowned = Pixels(Idle());
        Assert.NotEqual(Pixels(plain), crowned);

        game.RestartToHub();

        Assert.Equal(crowned, Pixels(Idle()));
        Assert.Equal([0, 9], CustomHero.GetUnlockedIdsList(CustomHeroParts.Hat));
        // Only 0 and 9 are unlocked, so the step after 9 goes round to 0, the plain look.
        CustomHero.SetNextPart(CustomHeroParts.Hat);
        Assert.Equal(Pixels(plain), Pixels(Idle()));
    }

    [Fact]
    public void EveryPartFitsEveryState()
    {
        foreach (var state in CustomHero.FpsPerState.Keys)
        {
            foreach (var id in Parts.GetIds(CustomHeroParts.Skin))
                Assert.NotEmpty(CustomHero.GetCustomHeroStateSprites(state, id, id, id, id, id, id));
        }

        // An id that no hat has gives an empty result and a logged error, not an exception.
        Assert.Empty(CustomHero.GetCustomHeroStateSprites(DuzezadurState.Idle, 0, 0, hat: 99, 0, 0, 0));
        Assert.Contains(game.Logger.Errors, error => error.StartsWith("Not all parts has equal frames", StringComparison.Ordinal));
    }

    [Fact]
    public void ADependentPartIsDrawnForTheSkinThatIsWorn()
    {
        Sprite[] gloved = [Art.Get("icons/hand")];
        Dictionary<CustomHeroCreator.Parts, CustomHeroPartSpriteData> layers = [];
        layers[CustomHeroCreator.Parts.Weapon] = new(gloved, [], [], []);
        var glove = new CustomHeroPartData(default, gloved[0], Rarity.Rare, CustomHeroParts.Skin, new() { [3] = new(layers) });
        // The copy differs from the real catalogue only in its weapons, which leaves the game's
        // own untouched.
        var catalogue = Parts with { Catalogues = new() { [CustomHeroParts.Weapon] = new() { [0] = glove } } };
        var worn = new Dictionary<CustomHeroParts, int> { [CustomHeroParts.Skin] = 3 };

        // The weapon has sprites for skin 3 alone, so they are found only by looking up the skin
        // in the worn parts.
        Assert.Same(gloved, catalogue.GetSpritesForAnim(CustomHeroCreator.Parts.Weapon, 0, DuzezadurState.Idle, worn));
    }

    private static byte[] Pixels(Sprite[] frames)
    {
        // The first frame at a fifth of its size stands for the whole animation. The bytes are a
        // copy, so they outlive the bitmap.
        using var bitmap = frames[0].Rasterise(0.2f);
        return bitmap.Bytes;
    }

    private Sprite[] Idle() => CustomHero.GetCurrentCustomHeroStateSprites(DuzezadurState.Idle);
}
