using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Duzezadur.Dev.Driver;

public sealed partial class GameDriver
{
    [GeneratedRegex(@"\{\d+\}|\[\d+\]|\b[A-Z]+_[A-Z0-9_]{3,}\b")]
    private static partial Regex RawText();

    // Tags of the text markup and of the usual rich-text styles, also escaped by a zero-width space after the bracket.
    [GeneratedRegex(@"<\u200B?/?(?<name>color|size|br|nobr|mspace|sprite|b|i|u|s|font|align|alpha|mark)\b[^<>]*>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();

    private static readonly HashSet<string> ReadTags = new(["color", "size", "br", "nobr", "mspace", "sprite"], StringComparer.OrdinalIgnoreCase);

    /// <summary>Where the middle of an object is on the screen.</summary>
    public static Vector2 CenterOf(SceneObject target)
    {
        var center = target.HasRect ? target.Rect.WorldBox.Center : target.Find<SpriteRenderer>()?.Bounds.Center ?? target.Position;
        return Camera.Showing(target)?.WorldToScreen(center) ?? center;
    }

    /// <summary>The visible objects of a name. "Shop/Buy" is a Buy anywhere below a Shop, and "Card#2" the third Card.</summary>
    public List<SceneObject> FindAll(string name)
    {
        List<SceneObject> found = [Running.Scenes.Persistent.Root, Running.Scenes.Active.Root];
        foreach (var step in name.Split('/').Select(step => step.Split('#')))
        {
            found = [.. found.SelectMany(VisibleBelow).Where(candidate => candidate.Name == step[0]).Distinct()];
            if (step is [_, var index])
                found = [.. found.Skip(int.Parse(index, CultureInfo.InvariantCulture)).Take(1)];
        }

        return found;
    }

    /// <summary>Every visible object, the roots' children first.</summary>
    public IEnumerable<SceneObject> Visible() => new[] { Running.Scenes.Persistent.Root, Running.Scenes.Active.Root }.Distinct().SelectMany(VisibleBelow);

    public SceneObject Find(string name) => FindAll(name).FirstOrDefault() ?? throw new DriverException($"'{name}' is not on the screen:\n{Tree()}");

    public bool Shows(string name) => FindAll(name).Count > 0;

    public void Until(string name, float timeout = 60) => Until(() => Shows(name), $"'{name}'", timeout);

    public void UntilGone(string name, float timeout = 60) => Until(() => !Shows(name), $"'{name}' to go", timeout);

    /// <summary>The visible texts at and below the named object, joined by blanks.</summary>
    public string TextOf(string name) =>
        string.Join(' ', Find(name).FindAllInChildren<Label>().Select(label => label.Text).Where(text => text.Length > 0));

    /// <summary>The visible texts that their boxes cut short or cannot hold even at their smallest size.</summary>
    public IEnumerable<string> OverflowingTexts() => Visible()
        .Select(node => node.Find<Label>())
        .Where(label => label is { Text.Length: > 0, Color.A: > 0 } && label.Object.Rect.Size is { X: > 0, Y: > 0 } && label.Layout.Overflows)
        .Select(label => $"{label!.Object.Path} \"{label.Text}\"");

    /// <summary>
    /// The visible texts on the screen drawn smaller than the kit's smallest size, as one shrunk to fit its box or set in a card
    /// that is scaled down, each with the size it is drawn at.
    /// </summary>
    public IEnumerable<string> SmallTexts() => Visible()
        .Select(node => node.Find<Label>())
        .Where(label => label is { Text.Length: > 0, Color.A: > 0 } && label.Object.Rect.Size is { X: > 0, Y: > 0 }
            && label.FindInParents<Canvas>() is { WorldSpace: false } && ShownSize(label) is > 0 and < Game.Theme.TextSize.Smallest - 0.5f)
        .Select(label => $"{label!.Object.Path} \"{label.Text}\" at {ShownSize(label):0.#}");

    // The size that a label's letters are drawn at on the screen; one scaled to almost nothing, as in an animation, is not drawn.
    private static float ShownSize(Label? label)
    {
        var scale = MathF.Abs(label!.Object.WorldScale.Y);
        return scale < 0.05f ? 0 : label.Layout.FontSize * scale;
    }

    /// <summary>
    /// The visible texts that still hold a placeholder or the shape of a key, as "{0}", "[0]" or "UI_NAME", or that show a tag
    /// of markup as text: in a plain text, escaped, or one that the markup does not read.
    /// </summary>
    public IEnumerable<string> RawTexts() => Visible()
        .Select(node => node.Find<Label>())
        .Where(label => label is { Text.Length: > 0 } && (RawText().IsMatch(label.Text) || ShowsTags(label)))
        .Select(label => $"{label!.Object.Path} \"{label.Text}\"");

    /// <summary>The visible texts that a picture drawn after them hides in part, each with the object that hides it.</summary>
    public List<string> CoveredTexts()
    {
        using var check = new CoverCheck();
        return [.. check.Find(Running, renderer).Select(found => $"{found.Label.Object.Path} \"{found.Label.Text}\" under {found.Cover.Path}")];
    }

    /// <summary>The visible texts on the screen whose letters' corners, but not their middles, run under a picture drawn after them.</summary>
    public List<string> TouchingTexts()
    {
        using var check = new CoverCheck();
        check.Find(Loop, renderer);
        return [.. check.Touching().Select(found => $"{found.Label.Object.Path} \"{found.Label.Text}\" against {found.Touch.Path}")];
    }

    private static bool ShowsTags(Label label) => Tag().Matches(label.Text).Any(tag =>
        label.Style.PlainText || tag.Value.Contains('\u200B', StringComparison.Ordinal) || !ReadTags.Contains(tag.Groups["name"].Value));

    /// <summary>The views, buttons and texts on the screen, and where they are.</summary>
    public string Tree()
    {
        var text = new StringBuilder();
        foreach (var root in new[] { Running.Scenes.Persistent.Root, Running.Scenes.Active.Root }.Distinct())
            Describe(root, 0);
        return text.ToString();

        void Describe(SceneObject node, int depth)
        {
            var label = node.Find<Label>()?.Text;
            var notable = label is { Length: > 0 } || node.Find<IPressHandler>() is not null || node.Find<Canvas>() is not null
                || (depth == 0 && node.Parent is { Parent: null } && node.Children.Length > 0);
            if (notable)
                text.Append(' ', 2 * depth).AppendLine(CultureInfo.InvariantCulture, $"{node.Name} {CenterOf(node):0}{(label is null ? "" : $" \"{label}\"")}");
            foreach (var child in node.Children.ToArray().Where(IsVisible))
                Describe(child, notable ? depth + 1 : depth);
        }
    }

    private static bool IsVisible(SceneObject node) =>
        node.ActiveSelf && node.Find<UIView>() is not { State: ViewState.Hidden } && node.Find<UIGroup>() is not { Alpha: 0 };

    private static IEnumerable<SceneObject> VisibleBelow(SceneObject parent) =>
        parent.Children.ToArray().Where(IsVisible).SelectMany(child => VisibleBelow(child).Prepend(child));
}
