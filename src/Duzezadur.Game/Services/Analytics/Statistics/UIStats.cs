/*
 * Turns actions in the interface into analytics events without parameters. A click on a navigation
 * element is first matched to a screen name, a tab's name is appended to a fixed prefix, and the
 * two events about finishing a building at once are handed on to the Buildings part of the same
 * Analytics object.
 */
using Duzezadur.Game.Hub.UI;

namespace Duzezadur.Game.Services;

public sealed class UIStats(Analytics analytics)
{
    public void ElementClicked(NavigationElements element)
    {
        var eventName = element switch
        {
            NavigationElements.Shop => "SCREEN_SHOP",
            NavigationElements.Character => "SCREEN_CHARACTER",
            NavigationElements.Island => "SCREEN_MAIN",
            NavigationElements.Leagues => "SCREEN_LEAGUES",
            NavigationElements.Trophy => "SCREEN_TROPHY",
            _ => null,
        };
        // An element without a case above yields null and is not logged, so a new one stays silent
        // until it is given a name.
        if (eventName is not null)
            analytics.LogParameterLess(eventName);
    }

    public void EnterTab(string tabName) => analytics.LogParameterLess("ENTER_TAB_" + tabName);

    public void DailyTasksViewShow() => analytics.LogParameterLess("DAILY_TASKS_VIEW_SHOW");

    public void BuyExtraSlot() => analytics.LogParameterLess("BUY_EXTRA_SLOT");

    public void MainScreenPowerUpsClicked() => analytics.LogParameterLess("MAIN_SCREEN_POWERUPS_CLICKED");

    public void BuildingInfoFinishNowClicked() => analytics.Buildings.BuildingTryInstantBuild();

    public void BuildingInfoFinishNowSuccess() => analytics.Buildings.BuildingInstantBuild();
}
