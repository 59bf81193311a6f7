namespace Duzezadur.Engine.UI;

/// <summary>The popup templates by name.</summary>
public sealed class PopupLibrary
{
    private readonly OrderedDictionary<string, Func<INode>> templates = [];

    public IEnumerable<string> Names => templates.Keys;

    /// <param name="template">Builds a tree whose root has a <see cref="UIPopup"/> and its own <see cref="Canvas"/>.</param>
    public void Register(string name, Func<INode> template) => templates[name] = template;

    /// <summary>A new, still hidden popup in the active scene, or null for an unknown name.</summary>
    public UIPopup? Create(string name) =>
        templates.TryGetValue(name, out var template) ? template().Named(name).Under(GameLoop.Current.Scenes.Active.Root).Get<UIPopup>() : null;
}
