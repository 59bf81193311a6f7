/*
 * Passes its hero to the click action; the hero is read at the click, so SetHeroData may be called
 * after SetOnClickAction.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public sealed class BidUpButton : Component
{
    private HeroData heroData = null!;

    public required Label Text { get; init; }

    public void SetText(string text) => Text.Text = text;

    public void SetHeroData(HeroData hero) => heroData = hero;

    public void SetOnClickAction(Action<HeroData> action) => this.Get<Button>().Clicked.Set(() => action(heroData));
}
