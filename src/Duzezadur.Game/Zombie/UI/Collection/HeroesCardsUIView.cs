using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The heroes page of the hub: the player's heroes, the city's defenders, the power-ups and the custom hero.</summary>
[Service]
public sealed class HeroesCardsUIView : Component, IHubPage
{
    [Inject] private readonly MenuBackgroundUIVIew menuBackground = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;

    public required HeroCardsTabs HeroCardsTabs { get; init; }

    public required HeroesCardsGroup HeroesCardsGroup { get; init; }

    /// <summary>The list under each tab.</summary>
    public required CardsGroup[] Groups { get; init; }

    /// <summary>Shown in place of the parts while the custom hero is locked.</summary>
    public required INode CustomHeroTeaser { get; init; }

    public NavigationElements Tab => NavigationElements.Character;

    private UIView UIView => this.Get<UIView>();

    public void Show()
    {
        UIView.Show();
        menuBackground.Show();
        HeroCardsTabs.Strip.CurrentTabChanged = UpdateActiveContent;
        HeroCardsTabs.Strip.ResetCurrentTab();
    }

    public void Hide(bool hideBackground)
    {
        HeroCardsTabs.Strip.CurrentTabChanged = null;
        UIView.Hide();
        if (hideBackground)
            menuBackground.Hide();
    }

    /// <param name="index">One of the constants of <see cref="UI.HeroCardsTabs"/>.</param>
    public void SetTab(int index) => HeroCardsTabs.SetTab(index);

    void IHubPage.Open()
    {
        HeroesCardsGroup.ClearOverrideHeroElementClickAction();
        Show();
    }

    void IHubPage.Close(bool hideBackground) => Hide(hideBackground);

    private void UpdateActiveContent(int tab)
    {
        foreach (var group in Groups)
            group.SetActive(false);
        var locked = tab == HeroCardsTabs.CustomHero && !customHeroManager.IsCustomHeroUnlocked();
        CustomHeroTeaser.SetActive(locked);
        if (locked)
            return;
        Groups[tab].SetActive(true);
        Groups[tab].Render();
    }
}
