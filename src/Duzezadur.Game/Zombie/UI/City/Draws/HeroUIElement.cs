using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A candidate of the hero draw, in front of the house that comes with it.</summary>
public sealed class HeroUIElement : Component
{
    [Inject] private readonly CharacterFinder characterFinder = null!;

    public required Image BackgroundImage { get; init; }
    public required Label BuildingTitleText { get; init; }
    public required Image BuildingImage { get; init; }
    public required Image HeroImage { get; init; }
    public required Label HeroNameText { get; init; }
    public required Label DescriptionText { get; init; }
    public required INode Frame { get; init; }
    public required ParticleEmitter Confetti { get; init; }

    public void Initialize(HeroData hero, BuildingData building)
    {
        BackgroundImage.Sprite = Shape("panel", RarityHelper.GetRarityColor(hero.Rarity));
        BuildingTitleText.Text = LocalizationManager.GetText(RarityHelper.GetRarityLocalizationKey(hero.Rarity));
        BuildingImage.Sprite = building.SpriteAt(0);
        HeroImage.Sprite = characterFinder.GetCharacterSpriteData(hero.MainDataTableId)?.Card;
        (HeroNameText.Text, DescriptionText.Text) = (hero.Name, hero.Description);
    }

    public void SetHighlighted(bool value, float seconds)
    {
        Frame.SetActive(value);
        this.KillTweens();
        this.TweenScale(value ? 1 : 0.8f, seconds);
    }

    public void Celebrate()
    {
        // A side card stands near the window's edge: the won card swells little, so that it stays inside.
        this.KillTweens(complete: true);
        this.PunchScale(0.05f, 0.2f, vibrato: 2);
        Confetti.Play();
    }
}
