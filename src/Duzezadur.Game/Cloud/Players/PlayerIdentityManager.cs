using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Saved = Duzezadur.Game.Persistence.PlayerData;

namespace Duzezadur.Game.Cloud;

/// <summary>Our nickname and cloud id, read from the save when they are first asked for.</summary>
public static class PlayerIdentityManager
{
    /// <summary>The name of a guest whom the cloud has not numbered yet; it is stored and sent as it stands.</summary>
    public const string GuestName = "Guest";

    private static Identity Current => GameLoop.Current.State<Identity>();

    /// <summary>A player's name as the screen shows it: no name, or a guest's stand-in, is the guest's word of the shown language.</summary>
    public static string ShownName(string? name) =>
        string.IsNullOrWhiteSpace(name) || name == GuestName ? LocalizationManager.GetText("UI_GUEST") : name;

    public static string? GetPlayerNickname()
    {
        LoadIfNeeded();
        return Current.PlayerNickname;
    }

    /// <summary>Null or empty while no cloud id is known.</summary>
    public static string? GetPlayerID()
    {
        LoadIfNeeded();
        return Current.PlayerID;
    }

    public static void SetPlayerNickname(string? value)
    {
        Current.PlayerNickname = value;
        Bus.Publish(new PlayerNameChangedEvent(value));
    }

    public static void SetPlayerID(string? value) => Current.PlayerID = value;

    /// <summary>An id that was set beforehand, even an empty one, keeps the saved values from being loaded.</summary>
    public static void LoadIfNeeded()
    {
        if (Current.FirstLoadCompleted || Current.PlayerID is not null)
            return;

        // First, because whoever hears of the name may ask for it.
        Current.FirstLoadCompleted = true;
        Load();
    }

    public static void Load()
    {
        Current.PlayerID = Saved.FirestoreID.Get();
        SetPlayerNickname(Saved.Nickname.Get());
    }

    public static void Save()
    {
        Saved.Nickname.Set(Current.PlayerNickname);
        Saved.FirestoreID.Set(Current.PlayerID);
    }

    private sealed class Identity
    {
        public string? PlayerNickname { get; set; }
        public string? PlayerID { get; set; }
        public bool FirstLoadCompleted { get; set; }
    }
}
