/*
 * Draws the card count, the bar and the arrow that signals a possible upgrade. One Render takes
 * plain numbers, and the other fetches them for a hero and passes them on. The arrow's looping
 * animation is held in a field, so that it can be stopped and its pose reset before each new
 * render and when the component is disabled.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The cards held against the cards that the next level takes, with a hopping arrow when they are enough.</summary>
public sealed class CardsProgressBarUIElement : Component
{
    private static readonly Vector2 Crouched = new(1.1f, 0.9f);

    private Sequence? arrowSequence;

    public required Label CardsText { get; init; }

    public required ProgressBar Bar { get; init; }

    public required SceneObject LevelUpAvailableArrow { get; init; }

    public void Render(int cards, int cardsToNextLevel, bool canUpgrade)
    {
        CardsText.Text = FormattableString.Invariant($"{cards}/{cardsToNextLevel}");
        // The cast keeps the fraction: 3 of 4 cards gives 0.75, where integer division would give
        // 0.
        Bar.Value = cards / (float)cardsToNextLevel;
        Bar.FillImage.Sprite = Shape("fill", canUpgrade ? Palette.Green : Palette.Blue);
        LevelUpAvailableArrow.SetActive(canUpgrade);
        // Comes before the new loop starts, otherwise rendering twice would leave two loops moving
        // the same arrow.
        StopArrow();
        if (canUpgrade)
            arrowSequence = ArrowIdleAnimation(LevelUpAvailableArrow).SetTarget(this);
    }

    public void Render(HeroesManager heroes, int heroId) =>
        Render(heroes.GetHeroCards(heroId), heroes.GetCardsRequiredToLevelUpHero(heroId), heroes.IsHeroUpgradeable(heroId));

    protected override void OnDisable() => StopArrow();

    /// <summary>
    /// Squash, hop up, come down, squash again. The last tween ends at 1.6 seconds and the interval
    /// adds 1.5, so the loop repeats every 3.1.
    /// </summary>
    private static Sequence ArrowIdleAnimation(SceneObject arrow) => Tween.Sequence()
        .Insert(0, arrow.TweenScale(Crouched, 0.2f))
        .Insert(0.2f, arrow.TweenScale(1, 0.2f))
        .Insert(0.3f, arrow.TweenOffset(new Vector2(0, 10), 0.5f))
        .Insert(0.9f, arrow.TweenOffset(Vector2.Zero, 0.5f))
        .Insert(1.2f, arrow.TweenScale(Crouched, 0.2f))
        .Insert(1.4f, arrow.TweenScale(1, 0.2f))
        .AppendInterval(1.5f)
        .SetLoops(Tween.Forever);

    private void StopArrow()
    {
        // A loop can be cut off halfway, so scale and offset are put back by hand; the next loop
        // then starts from rest.
        arrowSequence?.Kill();
        (LevelUpAvailableArrow.Scale, LevelUpAvailableArrow.Rect.Offset) = (Vector2.One, Vector2.Zero);
    }
}
