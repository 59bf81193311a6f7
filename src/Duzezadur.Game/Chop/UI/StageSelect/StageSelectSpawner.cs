/*
 * Decides which locations get a card, in what order and in which state. It first brings the saved
 * owned list up to date with the player's level, then joins the active, owned and remaining
 * locations without repeats. The cards start as active, and the rest are then marked inactive or
 * locked. StageSelectController relies on the active ones coming first.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Chop;

/// <summary>Builds a card for each location: the playlist, then the other owned ones, then the locked ones by level.</summary>
public sealed class StageSelectSpawner : Component
{
    private static readonly Locations[] ForbiddenLocations = [Locations.RaceEvent];

    [Inject] private readonly LocationFinder locationFinder = null!;

    public required Func<Locations, StageSelectItem> Template { get; init; }
    public required SceneObject ViewContent { get; init; }

    public List<StageSelectItem> SpawnItems()
    {
        var all = locationFinder.GetAllLocations().Select(Enum.Parse<Locations>).Except(ForbiddenLocations).Order().ToList();
        var level = PlayerData.PlayerLevel.Get();
        // Saved locations that are no longer listed drop out, and those whose level has been
        // reached are added behind the rest.
        List<Locations> owned = [.. PlayerData.OwnedLocations.Get().Intersect(all).Union(all.Where(it => RequiredLevel(it) <= level))];
        PlayerData.OwnedLocations.Set(owned);

        var active = PlayerData.ActiveLocations.Get();
        // Union keeps the first occurrence: active C with owned A, C, B gives C, A, B, then the
        // locked ones. ToList builds the cards once, where a lazy query would spawn them again on
        // each pass.
        var items = active.Union(owned).Union(all.OrderBy(RequiredLevel)).Select(Spawn).ToList();
        foreach (var item in items.Where(item => !active.Contains(item.Location)))
        {
            if (owned.Contains(item.Location))
            {
                item.Visual.SetInactive();
                continue;
            }

            Log.Info($"Location {item.Location} locked behind level {RequiredLevel(item.Location)}");
            item.Visual.SetLocked(RequiredLevel(item.Location));
        }

        Log.Info($"Spawned Locations: \n{string.Join('\n', items.Select(item => item.Location))}");
        return items;
    }

    private int RequiredLevel(Locations location) => locationFinder.GetRequiredLevel(location.ToString());

    private StageSelectItem Spawn(Locations location)
    {
        var item = Template(location).Named(location.ToString()).Under(ViewContent);
        item.Visual.Thumbnail.Sprite = locationFinder.GetLocationSpriteData(location.ToString()).GetThumbnail();
        item.Visual.NameText.Text = locationFinder.GetLocationDisplayName(location);
        item.Visual.SetLoop();
        return item;
    }
}
