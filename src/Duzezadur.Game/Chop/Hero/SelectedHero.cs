using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Chop;

/// <summary>What the chop game needs to know of the character that the player has selected, be it the custom hero or not.</summary>
public sealed class SelectedHero(
    CharacterManager characterManager,
    CharacterFinder characterFinder,
    HeroesManager heroesManager,
    CustomHeroManager customHeroManager,
    SoundManager sounds)
{
    public int CharacterId => characterManager.SelectedCharacterId;
    public float StunDuration => heroesManager.GetUnlockedHeroStunDuration(HeroId);
    public float Wealth => heroesManager.GetUnlockedHeroWealth(HeroId);

    private int HeroId => heroesManager.GetHeroId(CharacterId);

    /// <summary>The animations of whoever is selected now.</summary>
    public Func<DuzezadurState, SpriteAnimationData> GetAnimations() => characterManager.IsCustomHeroSelected()
        ? customHeroManager.GetAnim
        : (characterFinder.GetCharacterSpriteData(CharacterId) ?? characterFinder.GetDefaultSpriteData()).GetAnim;

    public void Dress(HeroFigure figure, float defaultY) => figure.Dress(
        GetAnimations(),
        new DuzezadurAudio(characterFinder.GetCharacterAudioData(CharacterId), sounds.Mixer.OurGameplay),
        defaultY + characterFinder.GetYOffset(CharacterId));

    public bool CanBlock(PowerUpType powerUp) =>
        characterFinder.CanBlockPowerUp(characterFinder.GetCharacterName(CharacterId, false), powerUp);
}
