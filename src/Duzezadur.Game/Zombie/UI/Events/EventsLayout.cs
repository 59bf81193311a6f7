/*
 * Builds the events page from three tab contents: leagues and vehicles, each a list under a
 * counter, and the champions board. The view receives the tab strip and the contents, and fills
 * them when shown.
 */
using Duzezadur.Game.Hub.Leagues;

namespace Duzezadur.Game.Zombie.UI;

public static class EventsLayout
{
    public static EventsUIView Build()
    {
        var leagues = CountedList("league", out var completed, LeagueCardLayout.List().As(out var leaguesList))
            .Add(new LeaguesUITab { CompletedLeaguesText = completed, List = leaguesList });
        var vehicles = CountedList("vehicle", out var unlocked, VehiclesLayout.List().As(out var vehiclesList))
            .Add(new VehiclesUITab { VehiclesText = unlocked, List = vehiclesList });
        var champions = ChampionsLayout.Board();
        // The order must match the constants in EventsUIView, where leagues are 0, champions 1 and
        // vehicles 2.
        var tabs = TabStrip(
            ("LeaguesTab", "UI_TAB_LEAGUES", leagues),
            ("ChampionsTab", "UI_TAB_CHAMPIONS", champions),
            ("VehiclesTab", "UI_TAB_VEHICLES", vehicles));
        return View("Events", Layer.Page, Transitions.Rise, tabs.Fill(new Edges(0, 164, 0, 190)))
            .Add(new EventsUIView { Tabs = tabs, Leagues = leagues, Champions = champions, Vehicles = vehicles });
    }

    /// <summary>
    /// The label is handed back through out so that the tab component can write the count.
    /// </summary>
    private static StackLayout CountedList(string icon, out Label count, INode list) => Column().With(
        Solid(Palette.Night).Height(96).AsRow(14).With(Icon(icon), Caption().Named("Count").As(out count)),
        list.Grow());
}
