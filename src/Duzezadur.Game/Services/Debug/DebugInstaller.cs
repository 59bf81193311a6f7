using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Game.Services;

/// <summary>The developer menu, which the options popup opens, and in test builds the debug panel and console.</summary>
public sealed class DebugInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Outer<PopupLibrary>().Register("DeveloperMenu", DeveloperMenuLayout.Build);

        var console = scene.Place(DebugConsole.Build());
        console.Also(new DebugConsoleHandler { Console = console });
        scene.Place(DebugPanel(scene));
    }

    private static UIView DebugPanel(SceneBuilder scene)
    {
        // A raised panel in ink, the darkest colour of the look, so that its white lines read over any screen.
        var box = Panel(Palette.Ink).Named("Box").TakingHits();
        var list = Column();
        var panel = View("DebugPanel", Layer.System, Transitions.Fade, box.With(Scroller(list).Fill(new Edges(DebugWidgets.Units(5), DebugWidgets.Units(4), DebugWidgets.Units(5), DebugWidgets.Units(7)))));
        var island = scene.Root.FindInChildren<IslandUIView>();
        var lan = scene.Root.FindInChildren<WiFiGameManager>()!.Transport;
        var displays = new List<(IDebugDisplay, INode)>();
        var debugSwitch = panel.Add(new DebugModeSwitch { Panel = panel, Box = box.Object, DebugDisplays = displays });
        foreach (var display in new Component[]
        {
            PingDisplay.Build(lan),
            ClientConnectionDisplay.Build(lan),
            ServerConnectionsDisplay.Build(lan),
            DebugDelaySimulation.Build(lan),
            HealthBarSelectorDebug.Build(() => island?.IsVisible == true),
            HeroSelectSmoothMoveDebug.Build(debugSwitch),
            MoveDebugDisplay.Build(debugSwitch),
        })
        {
            display.Under(list);
            displays.Add(((IDebugDisplay)display, display));
        }

        return panel;
    }
}
