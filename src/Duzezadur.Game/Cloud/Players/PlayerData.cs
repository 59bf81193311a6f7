/*
 * Holds the fields of a player's document and works out, field by field, what must change in it.
 * GenerateUpdates compares two records and yields a dictionary keyed by property name, and
 * LocallyApplyUpdates writes such a dictionary back through reflection. A property's name is
 * therefore part of the stored format, and renaming one cuts it off from existing data. This is a
 * mutable value type, so a change to one copy does not reach the others.
 */
using System.Globalization;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Cloud;

/// <summary>A player's document in the cloud. <see cref="Id"/> is its name, and the other properties are its fields.</summary>
public record struct PlayerData
{
    public PlayerData(string? nickname, string? id, PlayerCharacterData characterData, long leaguePoints, long? languageIndex = null)
    {
        (Nickname, Id, LeaguePoints) = (nickname, id, leaguePoints);
        // "42" gives 42 and "-101" gives -101, while a null, empty or non-numeric id gives 0.
        Index = long.TryParse(id, CultureInfo.InvariantCulture, out var index) ? index : 0;
        // Drawn for each record built, so two records made from the same arguments will normally
        // not be equal.
        Random = SecureRandom.RandomLong();
        LanguageIndex = languageIndex ?? LocalizationManager.SelectedLocaleIndex;
        // Called to fill the id and the combined parts together; the returned dictionary is not
        // needed here.
        UpdateCharacterData(characterData);
    }

    /// <summary>
    /// Setting this later does not recompute Index, so code that changes one must change the other.
    /// </summary>
    public string? Id { get; set; }

    /// <summary>The id as a number, for range queries.</summary>
    public long Index { get; set; }

    public long LanguageIndex { get; set; }
    public string? Nickname { get; set; }
    public string? GPGS_ID { get; set; }
    public string? IOS_ID { get; set; }
    public long CharacterId { get; set; }
    public long Random { get; set; }
    public long LeaguePoints { get; set; }
    public long ClanPoints { get; set; }
    public long CombinedCharacterParts { get; set; }
    public string? ClanId { get; set; }

    /// <summary>The clan that the player has asked to join.</summary>
    public string? InviteClanId { get; set; }

    public long LastActivity { get; set; }

    public readonly PlayerCharacterData GetCharacterData() => PlayerCharacterData.AutoResolveCreate(CharacterId, CombinedCharacterParts);

    /// <summary>Takes on the look and returns the same change for the document.</summary>
    public Dictionary<string, object> UpdateCharacterData(PlayerCharacterData characterData)
    {
        (CharacterId, CombinedCharacterParts) = (characterData.CharacterId, characterData.GetCombinedCustomParts);
        // Keyed by property name, so the result suits both a document update and
        // LocallyApplyUpdates.
        return new() { [nameof(CharacterId)] = CharacterId, [nameof(CombinedCharacterParts)] = CombinedCharacterParts };
    }

    /// <summary>What of this, the local record, must be written over the server's. League points only ever grow this way.</summary>
    public readonly Dictionary<string, object> GenerateUpdates(PlayerData otherData)
    {
        Dictionary<string, object> updates = [];
        AddText(nameof(Nickname), Nickname, otherData.Nickname);
        AddText(nameof(GPGS_ID), GPGS_ID, otherData.GPGS_ID);
        AddText(nameof(IOS_ID), IOS_ID, otherData.IOS_ID);
        // The parts travel with the id because they can only be interpreted next to it.
        if (CharacterId != otherData.CharacterId)
            (updates[nameof(CharacterId)], updates[nameof(CombinedCharacterParts)]) = (CharacterId, CombinedCharacterParts);
        // With 100 on the server, a local 80 is left out and a local 120 is written.
        if (LeaguePoints > otherData.LeaguePoints)
            updates[nameof(LeaguePoints)] = LeaguePoints;
        if (LanguageIndex != otherData.LanguageIndex)
            updates[nameof(LanguageIndex)] = LanguageIndex;
        return updates;

        // A blank local text is skipped, so a fresh record without a name or account id does not
        // erase what the server holds.
        void AddText(string field, string? ours, string? theirs)
        {
            if (ours != theirs && !string.IsNullOrWhiteSpace(ours))
                updates[field] = ours;
        }
    }

    public void LocallyApplyUpdates(IReadOnlyDictionary<string, object> updates)
    {
        // Reflection needs an object, and boxing a struct copies it. All changes go into this one
        // box; boxing anew for each field would lose them.
        object updated = this;
        foreach (var (field, value) in updates)
        {
            try
            {
                // A field without a matching property is passed over. A value of the wrong type is
                // logged below, and the remaining fields are still applied.
                typeof(PlayerData).GetProperty(field)?.SetValue(updated, value);
            }
            catch (ArgumentException misfit)
            {
                Log.Error($"Cannot apply '{value}' to the player's {field}", misfit);
            }
        }

        // Copies the changed box back, without which the caller's record would stay as it was.
        this = (PlayerData)updated;
    }

    public readonly override string ToString()
    {
        var parts = PlayerCharacterData.CreateUsingCombinedCustomParts(CombinedCharacterParts).Parts
            .Select((part, index) => $"Character_Part_{index + 1}: {part}");
        return FormattableString.Invariant($"Nickname: {Nickname}, Id: {Id}, Index: {Index}, Language index: {LanguageIndex}, ")
            + FormattableString.Invariant($"GPGS_ID: {GPGS_ID}, IOS_ID: {IOS_ID}, CharacterId: {CharacterId}, {parts.ToLog()}, ")
            + FormattableString.Invariant($"Random: {Random}, LeaguePoints: {LeaguePoints}");
    }
}
