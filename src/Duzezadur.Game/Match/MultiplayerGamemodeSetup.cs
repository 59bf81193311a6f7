using Duzezadur.Game.Chop;
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.MainDataTable_KEYS.GameplaySettings;

namespace Duzezadur.Game.Match;

/// <summary>
/// The host's choice of mode and setting in a local-network lobby: the rounds, or the chops that finish a race, within the bounds
/// of the configuration. A change on the host goes out to the clients; a client takes the host's choice as it comes.
/// </summary>
[Service]
public sealed class MultiplayerGamemodeSetup : Component
{
    [Inject] private readonly MainDataTable mainDataTable = null!;

    public const int GameModesCount = 4;

    /// <summary>Raised on the host of a local-network game whenever the choice shows anew.</summary>
    public Signal HostChangedSetup { get; } = new();

    /// <summary>Raised on every device whenever the choice may have changed.</summary>
    public Signal Changed { get; } = new();

    public int MinRounds => GetRoundsInt(Keys.Rounds._MinRounds);
    public int MaxRounds => GetRoundsInt(Keys.Rounds._MaxRounds);
    public int RoundsIncrement => GetRoundsInt(Keys.Rounds._RoundsIncrement);
    public int MinRaceChops => GetRaceInt(Keys.Race._MinChops);
    public int MaxRaceChops => GetRaceInt(Keys.Race._MaxChops);
    public int RaceChopsIncrement => GetRaceInt(Keys.Race._ChopsIncrement);

    private static bool IsRace => GamemodeSetup.CurrentGamemode == GameMode.RaceGame;

    public void InitSetup()
    {
        var setting = GamemodeSetup.GamemodeSetting;
        if (IsRace)
        {
            if (setting < MinRaceChops || setting > MaxRaceChops)
                GamemodeSetup.GamemodeSetting = MinRaceChops;
            LocationPlaylist.MoveToRace();
        }
        else
        {
            if (setting < MinRounds || setting > MaxRounds)
                GamemodeSetup.GamemodeSetting = MinRounds;
            if (LocationPlaylist.CurrentLocation() == Locations.RaceEvent)
                LocationPlaylist.MoveToStart();
        }

        UpdateUI();
    }

    public void NextGameMode() => ChangeMode((GameMode)(((int)GamemodeSetup.CurrentGamemode + 1) % GameModesCount));

    public void PreviousGameMode()
    {
        var mode = GamemodeSetup.CurrentGamemode;
        Log.Info($"Current Game Mode: {mode}:{(int)mode}");
        ChangeMode(mode == 0 ? (GameMode)(GameModesCount - 1) : mode - 1);
    }

    public void MoreRounds() => Step(+1);

    public void LessRounds() => Step(-1);

    /// <summary>The host's choice, as it arrives.</summary>
    public void SetSetup(GameMode gameMode, int setting)
    {
        (GamemodeSetup.CurrentGamemode, GamemodeSetup.GamemodeSetting) = (gameMode, setting);
        UpdateUI();
    }

    public void UpdateUI()
    {
        Changed.Raise();
        if (MultiplayerManager.IsHost && MultiplayerManager.MultiplayerType == MultiplayerType.WiFi)
            HostChangedSetup.Raise();
    }

    private void ChangeMode(GameMode mode)
    {
        var wasRace = IsRace;
        GamemodeSetup.CurrentGamemode = mode;
        if (IsRace)
        {
            GamemodeSetup.GamemodeSetting = MinRaceChops;
            LocationPlaylist.MoveToRace();
        }
        else if (wasRace)
        {
            GamemodeSetup.GamemodeSetting = MinRounds;
            LocationPlaylist.MoveToStart();
        }

        UpdateUI();
    }

    // A step that would pass the bound does nothing: the value does not stop at the bound.
    private void Step(int direction)
    {
        var (step, min, max) = IsRace ? (RaceChopsIncrement, MinRaceChops, MaxRaceChops) : (RoundsIncrement, MinRounds, MaxRounds);
        var next = GamemodeSetup.GamemodeSetting + direction * step;
        if (next >= min && next <= max)
            GamemodeSetup.GamemodeSetting = next;
        UpdateUI();
    }

    private int GetRoundsInt(string key) => mainDataTable.Get<int>(Keys.TableName, Keys.Rounds.EntryName, key);

    private int GetRaceInt(string key) => mainDataTable.Get<int>(Keys.TableName, Keys.Race.EntryName, key);
}
