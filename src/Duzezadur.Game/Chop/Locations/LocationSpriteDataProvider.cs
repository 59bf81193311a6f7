/*
 * Loads the selected location's scenery through LocationFinder on creation and again at each
 * LocationChangedEvent, both by way of Select, which then tells the subscribers of
 * LocationChanged.
 */
using Duzezadur.Game.Shell;
using PlayerData = Duzezadur.Game.Persistence.PlayerData;

namespace Duzezadur.Game.Chop;

/// <summary>Keeps the scenery of the selected location at hand.</summary>
[Service]
public sealed class LocationSpriteDataProvider : Component
{
    [Inject] private readonly LocationFinder locationFinder = null!;

    public event Action<LocationSpriteData>? LocationChanged;

    public LocationSpriteData LocationSpriteData { get; private set; } = null!;

    public static Locations CurrentLocation => PlayerData.SelectedLocation.Get();

    public void UpdateTemplate() => Select(CurrentLocation);

    public void UpdateTemplateOnLocationChange(LocationChangedEvent changed) => Select(changed.Location);

    protected override void OnCreate() => UpdateTemplate();

    protected override void OnEnable() => Listen<LocationChangedEvent>(UpdateTemplateOnLocationChange);

    private void Select(Locations location)
    {
        // Set before the event is raised, so that a handler reading the property finds the new
        // scenery. A later subscriber has missed the first event and must read the property.
        LocationSpriteData = locationFinder.GetLocationSpriteData(location.ToString());
        LocationChanged?.Invoke(LocationSpriteData);
    }
}
