using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;

namespace Duzezadur.Game.Services;

/// <summary>The latest lines of the log over the game, newest at the bottom.</summary>
public sealed partial class DebugConsole : Component
{
    private const float RefreshSeconds = 0.5f;

    private float sinceRefresh;

    public required UIView View { get; init; }
    public required Label Text { get; init; }
    public required ScrollView List { get; init; }

    public Signal Opened { get; } = new();
    public Signal Closed { get; } = new();

    public bool IsVisible => View.IsVisible;

    public void Show()
    {
        Refresh();
        View.Show();
        Opened.Raise();
    }

    public void Hide()
    {
        View.Hide();
        Closed.Raise();
    }

    protected override void OnFrame()
    {
        if (!View.IsVisible || (sinceRefresh += Time.UnscaledDelta) < RefreshSeconds)
            return;
        Refresh();
    }

    private void Refresh()
    {
        sinceRefresh = 0;
        var lines = LogHistory.Current?.Lines ?? [];
        Text.Text = string.Join('\n', lines.Select(line => line.Level switch
        {
            LogLevel.Critical or LogLevel.Error => $"<color=#ff7a6b>{Escape(line.Text)}</color>",
            LogLevel.Warning => $"<color=#ffd36b>{Escape(line.Text)}</color>",
            _ => Escape(line.Text),
        }));
        List.Scroll = List.MaxScroll;
    }

    // The log's own angle brackets stay text, but for its colour tags, which colour the line as they do in the log.
    private static string Escape(string text) => ColorTag().Replace(text.Replace("<", "<\u200B", StringComparison.Ordinal), "<$1>");

    [GeneratedRegex("<\u200B(/?color(?:=[#0-9A-Za-z]+)?)>", RegexOptions.IgnoreCase)]
    private static partial Regex ColorTag();

    public static DebugConsole Build()
    {
        // The log is English, and reads from the left in every language.
        var text = Print(size: DebugWidgets.LineSize).Tinted(Color.White).Aligned(TextAlign.Left).Wrapped().KeepingDirection();
        var list = Scroller(Column(padding: new Edges(24, 16)).With(text));
        var view = View("DebugConsole", Layer.System, Transitions.Fade,
            // A screen of its own: opaque, so that nothing of the game behind it reads through, its title on a bar of its own.
            Solid(Palette.Ink).Fill().TakingHits().AsColumn(16, new Edges(16, 24, 16, 24)).With(
                Solid(Palette.Navy, 24).Named("Header").Height(128).AsRow(16, new Edges(28, 0, 16, 0)).KeepingDirection().With(
                    Caption(size: TextSize.Large).Showing("Console").Aligned(TextAlign.Left).Grow(), CloseButton().As(out var close)),
                Solid(Palette.Night, 24).Named("Log").Grow().With(list.Fill())));
        var console = view.Add(new DebugConsole { View = view, Text = text, List = list });
        close.OnClick(console.Hide);
        return console;
    }
}
