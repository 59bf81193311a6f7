namespace Duzezadur.Game.Services;

public sealed class UIStats(Analytics analytics)
{
    public void ElementClicked(Enum element)
    {
        var eventName = element.ToString() switch
        {
            "Shop" => "SCREEN_SHOP",
            "Character" => "SCREEN_CHARACTER",
            "Island" => "SCREEN_MAIN",
            "Leagues" => "SCREEN_LEAGUES",
            "Trophy" => "SCREEN_TROPHY",
            _ => null,
        };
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
