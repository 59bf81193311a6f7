using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>The trunk template of the location that was selected when the scene started. The pools read it once.</summary>
public sealed class TrunkTemplateProvider : Component
{
    public required Func<INode> DefaultTrunkTemplate { get; init; }
    public Dictionary<Locations, Func<INode>> LocationTemplateOverrides { get; init; } = [];

    public Func<INode> TrunkTemplate { get => field ?? DefaultTrunkTemplate; private set; }

    public void UpdateTemplate() => HandleLocation(LocationSpriteDataProvider.CurrentLocation);

    public void UpdateTemplateOnLocationChange(LocationChangedEvent changed) => HandleLocation(changed.Location);

    protected override void OnCreate() => UpdateTemplate();

    private void HandleLocation(Locations location) =>
        TrunkTemplate = LocationTemplateOverrides.GetValueOrDefault(location, DefaultTrunkTemplate);
}
