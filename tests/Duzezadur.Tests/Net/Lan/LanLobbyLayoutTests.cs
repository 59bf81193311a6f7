
/*
 * Opens the local lobby once in each language and checks by their boxes that its Host, Find and
 * QuickMatch buttons lie within the start panel.
 */
namespace Duzezadur.Tests.Net.Lan;

public sealed class LanLobbyLayoutTests
{
    /// <summary>However many lines the introduction takes, the lobby's three ways in stay inside its panel.</summary>
    [Theory]
    [MemberData(nameof(Languages.All), MemberType = typeof(Languages))]
    public void TheLobbysButtonsStayInsideItsPanel(string language)
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = language });
        game.Play("click Hub/Menu\nwait 0.4\nclick HubMenu/LocalGame\nwait 0.6");
        var panel = game.Find("LanLobby/Start").Rect.WorldBox;
        foreach (var name in new[] { "Host", "Find", "QuickMatch" })
        {
            var button = game.Find($"LanLobby/Start/{name}").Rect.WorldBox;
            // With upright boxes, two opposite corners inside the panel mean that the whole button
            // is inside.
            Assert.True(panel.Contains(button.Min) && panel.Contains(button.Max), $"{name} reaches out of the panel");
        }
    }
}
