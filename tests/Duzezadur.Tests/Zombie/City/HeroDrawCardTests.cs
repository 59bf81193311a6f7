/*
 * Checks in four languages that hero descriptions fit the cards of the draw popup. The test picks
 * the language, opens a real popup with a few heroes, then writes every hero's text into one of
 * its cards and reads the layout.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Theme;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Tests.Zombie;

public sealed class HeroDrawCardTests : CityTest
{
    /// <summary>
    /// The two cards that lose a draw shrink to 0.8: every hero's description still reads whole there,
    /// and no smaller than the smallest text of the look.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ar")]
    [InlineData("ja")]
    public void EveryHerosDescriptionReadsWholeOnACardThatLostTheDraw(string language)
    {
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == language));
        var all = Heroes.AllHeroesData.Values.ToArray();
        var buildings = Game.Get<BuildingsManager>();
        // Only heroes whose building data exists can be candidates, which is what lets the call
        // below pass the buildings without a null check.
        HeroData[] three = [.. all.Where(hero => buildings.GetBuildingData(hero.BuildingDataId) is not null).Take(HeroDrawUIPopup.Candidates)];
        Game.Do(() => Game.Get<PopupSpawner>().ShowHeroDrawPopup(
            three, [.. three.Select(hero => buildings.GetBuildingData(hero.BuildingDataId)!)], _ => { }, showTutorial: false));
        Game.Until("HeroDraw/Draw");
        var card = Game.Loop.Scenes.FindAll<HeroUIElement>().First(element => element.Object.ActiveInHierarchy);
        foreach (var hero in all)
        {
            Game.Do(() => card.DescriptionText.Text = hero.Description);
            // The new text needs a step of the game before its layout is read.
            Game.Step();
            Assert.False(card.DescriptionText.Layout.Overflows, card.DescriptionText.Text);
            // The card is measured at full size, so the font size is multiplied by the 0.8 of a
            // losing card before the comparison.
            Assert.True(card.DescriptionText.Layout.FontSize * 0.8f >= TextSize.Smallest, $"{card.DescriptionText.Text}: {card.DescriptionText.Layout.FontSize}");
        }
    }
}
