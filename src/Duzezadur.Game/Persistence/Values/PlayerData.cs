/*
 * Declares the game's saved values, from locations and round figures to settings, identity and
 * selections. Each property ties a key to a default; some also publish an event, after the value
 * is stored, on every set, even of an equal value. Reading a default neither stores it nor
 * publishes.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Persistence;

/// <summary>The game's named saved values.</summary>
public static class PlayerData
{
    /// <summary>
    /// The function builds a new list for each read, so callers cannot alter a shared default; an
    /// added location lasts only once the list is set.
    /// </summary>
    public static PlayerDataValue<List<Locations>> ActiveLocations { get; } = new("ActiveLocations", () => [Locations.Forest]);
    public static PlayerDataValue<List<Locations>> OwnedLocations { get; } = new("OwnedLocations", () => [Locations.Forest]);

    /// <summary>The seconds per chop of the latest rounds, oldest first.</summary>
    public static PlayerDataValue<List<float>> AverageGameDuration { get; } = new("AveragePlayerChopDuration", () => []);

    public static PlayerDataValue<List<int>> AveragePlayerChops { get; } = new("AveragePlayerChops", () => []);
    /// <summary>Each minigame's best score, by its mode; the training's is apart, with the statistics.</summary>
    public static PlayerDataValue<Dictionary<string, int>> MinigameBestScores { get; } = new("MinigameBestScores", () => []);

    /// <summary>
    /// The key, not the property name, finds the saved setting; changing it would leave existing
    /// settings unread.
    /// </summary>
    public static PlayerDataValue<bool> MusicMuted { get; } = new("PlayerMuted", false);
    public static PlayerDataValue<bool> SFXMuted { get; } = new("SFXMuted", false);
    public static PlayerDataValue<int> PlayerExperience { get; } = new("PlayerExperience", 0);
    public static PlayerDataValue<int> PlayerLevel { get; } = new("PlayerLevel", 1);
    /// <summary>
    /// Null means that nothing is saved: setting null removes the entry.
    /// </summary>
    public static PlayerDataValue<string?> Nickname { get; } = new("Nickname", defaultValue: null);
    public static PlayerDataValue<string?> FirestoreID { get; } = new("FirestoreID", defaultValue: null);
    /// <summary>
    /// Setting 0 stores it like any other number; only null removes an entry.
    /// </summary>
    public static PlayerDataValue<int> SelectedFrame { get; } = new("SelectedFrame", 0);
    public static PlayerDataValue<int> SelectedGrave { get; } = new("SelectedGrave", 0);
    public static PlayerDataValue<int> SelectedHPBar { get; } = new("SelectedHPBar", 0);

    public static PlayerDataValue<DateTime> LastFirestoreCharacterUpdateTime { get; } =
        new("LastFirestoreCharacterUpdateTime", DateTime.MinValue);

    /// <summary>
    /// Until a name is set, reads give the random name held in the game loop's state, which is not
    /// saved.
    /// </summary>
    public static PlayerDataValue<string> PlayerName { get; } =
        new("PlayerName", () => GameLoop.Current.State<NameOfThisRun>().Name, name => Bus.Publish(new PlayerNameChangedEvent(name)));

    /// <summary>
    /// The event's second character is built from id 0, whatever was selected before.
    /// </summary>
    public static PlayerDataValue<int> SelectedCharacter { get; } = new("SelectedCharacter", 0, id => Bus.Publish(
        new CharacterChangedEvent(PlayerCharacterData.CreateUsingCharacterID(id), PlayerCharacterData.CreateUsingCharacterID(0))));

    public static PlayerDataValue<Locations> SelectedLocation { get; } =
        new("SelectedLocation", Locations.Forest, location => Bus.Publish(new LocationChangedEvent(location)));

    private sealed class NameOfThisRun
    {
        /// <summary>
        /// Drawn once, when the object is made, so repeated reads of the same object agree: 8
        /// characters out of 36.
        /// </summary>
        public string Name { get; } = Rng.Source.GetString("abcdefghijklmnopqrstuvwxyz0123456789", 8);
    }
}
