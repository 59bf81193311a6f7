/*
 * Checks the game's characters and locations as the running game serves them, through its two
 * finders. Some tests walk the whole list, so an entry added without its sounds, drawings or name
 * fails here; the expected id ranges have to grow with the list. Others pin down special cases:
 * the custom hero, unknown ids, drawings picked from alternatives, and the cars that a location
 * adds to the scene and must take away again.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Zombie.Progression;
using PlayerData = Duzezadur.Game.Persistence.PlayerData;

namespace Duzezadur.Tests.Content;

public sealed class CharactersAndLocationsTests : HubTest
{
    /// <summary>
    /// The longest that a chop animation may last, in seconds.
    /// </summary>
    private const float QuickestChop = 0.135f;

    private CharacterFinder Characters => game.Get<CharacterFinder>();
    private LocationFinder Places => game.Get<LocationFinder>();

    [Fact]
    public void EveryCharacterIsComplete()
    {
        var ids = Characters.GetAllCharactersIds(exceptCustom: true);

        // Ids run without gaps from 0 to 58, with the custom hero left out.
        Assert.Equal(Enumerable.Range(0, 59), ids);
        Assert.Equal("Nurse", Characters.GetCharacterName(54));
        Assert.Distinct(ids.Select(id => Characters.GetCharacterName(id, displayName: true)));
        Assert.All(ids, id =>
        {
            var sprites = Characters.GetCharacterSpriteData(id)!;
            var chop = sprites.GetAnim(DuzezadurState.Chop);
            // Length over frame rate gives seconds: at 30 a second, 4 frames take 0.133 s and
            // pass, while 5 take 0.167 s and fail.
            Assert.InRange(chop.Anim.Length / chop.CustomFPS, 0.05f, QuickestChop);
            Assert.True(game.Get<SoundManager>().Exists(Characters.GetCharacterAudioData(id).ChopData));
            Assert.Contains(Characters.GetCharacterLocationIdForTraining(id), Places.GetAllLocationsIds());
        });
    }

    [Fact]
    public void TheCustomHeroHasSoundsButNoSpritesAndAnUnknownIdIsTheFirstCharacter()
    {
        var custom = new PlayerCharacterData(PlayerCharacterData.CustomCharacterId);

        Assert.Null(Characters.GetCharacterSpriteData(custom));
        Assert.NotNull(Characters.GetCharacterAudioData(custom));
        Assert.False(Characters.CanBlockPowerUp(Characters.GetCharacterName(custom), PowerUpType.Freeze));
        Assert.True(Characters.CanBlockPowerUp("Snowman", PowerUpType.Freeze));
        Assert.False(Characters.CanBlockPowerUp("Snowman", PowerUpType.Bomb));
        // An id that is not in the list gets the default sprites and the first character's name,
        // not null and not an exception.
        Assert.Same(Characters.GetDefaultSpriteData(), Characters.GetCharacterSpriteData(999));
        Assert.Equal("Duzezadur", Characters.GetCharacterName(999));
    }

    [Fact]
    public void ACharacterWithAlternativesPlaysThemAllButNeverADeath()
    {
        var clown = Characters.GetCharacterSpriteData("Clown")!;

        // Each call picks one of the alternatives, which differ in frame rate, so many draws
        // together must show both 7 and 10.
        Assert.Equal([7, 10], Enumerable.Range(0, 40).Select(_ => clown.GetAnim(DuzezadurState.Idle).CustomFPS).Distinct().Order());
        Assert.Throws<ArgumentException>(() => clown.GetAnim(DuzezadurState.Dead));
    }

    [Fact]
    public void EveryLocationIsComplete()
    {
        Assert.Equal(Enumerable.Range(0, 23), Places.GetAllLocationsIds());
        Assert.All(Places.GetAllLocations(), name =>
        {
            var scenery = Places.GetLocationSpriteData(name);
            // The sprites must carry the location's own name, so drawings taken from another
            // location do not pass.
            Assert.All([scenery.GetThumbnail(), scenery.GetChoppedLog(scenery.GetNoBranch())],
                sprite => Assert.Contains(name, sprite.Name));
            // Parsing also throws if a listed location has no member in the enum.
            Assert.NotEmpty(Places.GetLocationDisplayName(Enum.Parse<Locations>(name)));
        });
        var sky = Places.GetLocationSpriteData(0).GetBackgroundColor();
        Assert.True(sky is { R: < 0.45f, B: > 0.85f }, $"The forest's sky is {sky.ToHex()}");
    }

    [Fact]
    public void VariedAndAnimatedLocationsFindTheirDrawings()
    {
        var storage = Places.GetLocationSpriteData("Storage");
        var trunks = Enumerable.Range(0, 40).Select(_ => storage.GetLeftBranch()).Distinct();
        var fire = (AnimatedLocationSpriteData)Places.GetLocationSpriteData("ForestFire");

        // The chopped log has to match the trunk it came from: three kinds of trunk give three
        // different logs.
        Assert.Equal(3, trunks.Select(storage.GetChoppedLog).Distinct().Count());
        Assert.Equal((true, false, true), (fire.AnimateLeftBranch, fire.AnimateNoBranch, fire.AnimateTreeBase));
    }

    [Fact]
    public void TheHighwaysCarsDriveEvenlySpacedAndLeaveWithIt()
    {
        var floor = SpriteRenderer.Create("Floor").Under(game.Loop.Scenes.Active.Root);
        var highway = Places.GetLocationSpriteData("Highway");
        highway.PostLocationSetup(null, floor, null);
        // The cars are looked up and measured only after a step.
        game.Step();
        var (first, second) = (floor.Object.FindChild("NearCar[0]")!, floor.Object.FindChild("NearCar[1]")!);
        var before = first.LocalPosition.X;
        game.Wait(0.5f);

        // Cars move left at 4.5 units a second and wrap around after 15. Adding 15 before the
        // remainder covers a wrap: from -7 to 5.75 is -12.75, which becomes 2.25.
        Assert.Equal(2.25f, (before - first.LocalPosition.X + 15) % 15, 0.1f);
        // Half of the 15 units, so the distance is the same whether or not one of the cars has
        // just wrapped.
        Assert.Equal(7.5f, MathF.Abs(first.LocalPosition.X - second.LocalPosition.X), 0.01f);
        highway.PreLocationDestruction();
        // The cars are counted after another step, once their removal has taken effect.
        game.Step();
        Assert.Equal(0, floor.Object.Children.Length);
    }

    [Fact]
    public void TheProviderFollowsTheSelectedLocationEvenToOneWithoutScenery()
    {
        var provider = new SceneObject("Provider").Add(new LocationSpriteDataProvider()).Under(game.Loop.Scenes.Active.Root);
        var heard = new List<string>();
        provider.LocationChanged += scenery => heard.Add(scenery.Name);

        PlayerData.SelectedLocation.Set(Locations.Egypt);
        PlayerData.SelectedLocation.Set(Locations.Moon);

        // The Moon has no scenery, and the provider reports the Forest in its place instead of
        // staying silent.
        Assert.Equal(["Egypt", "Forest"], heard);
    }
}
