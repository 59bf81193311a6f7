/*
 * Shows a race as faces on a bar, plus our own clock. Init gives each player a fresh score; the
 * listeners added in OnEnable replace a player's score and call Refresh, which sorts the scores
 * and deals the markers out by rank. The clock runs separately: StartOurClock or ResumeClock sets
 * it going, OnFrame draws the elapsed time, and our finish or death stops it and writes the
 * event's time. Outside the race mode, UpdateScore and Refresh do nothing.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match.UI;

/// <summary>
/// The race: every participant's face slides along a bar by the chops it has made toward the target, ordered by standing, and
/// our own race clock runs on the game clock.
/// </summary>
public sealed class OnlineRaceProgressDisplay : Component
{
    public required IReadOnlyList<OnlinePlayerCharacterDisplay> CharacterDisplays { get; init; }
    public required IReadOnlyList<Image> PlayersBackgrounds { get; init; }
    public required IValueDisplay<string> OurClock { get; init; }
    public required SceneObject OurClockParent { get; init; }
    public required SceneObject ProgressBarParent { get; init; }

    /// <summary>The finish at the end of the bar: at its right, or at its left in a language that reads from the right.</summary>
    public SceneObject? Finish { get; init; }

    /// <summary>Our place, which stands beside our clock while the race's bar takes the row it has in a timed game.</summary>
    public SceneObject? Place { get; init; }

    public Vector2 PlaceInRace { get; init; }

    public Dictionary<Guid, (OnlinePlayer Player, RaceScore Score)> PlayersScores { get; } = [];
    public bool UpdateClock { get; private set; }
    public float? ClockStartTime { get; private set; }
    public Guid OurPlayerGuid { get; private set; }

    /// <summary>
    /// Where Place stood before OnEnable moved it, so that OnDisable can put it back.
    /// </summary>
    private Vector2 placeElsewhere;

    public void Init(IReadOnlyList<OnlinePlayer> players, Guid ourPlayerIdentifier)
    {
        OurPlayerGuid = ourPlayerIdentifier;
        PlayersScores.Clear();
        foreach (var player in players)
            PlayersScores[player.Identifier] = (player, new RaceScore());
        Refresh();
    }

    public void Refresh()
    {
        if (GamemodeSetup.CurrentGamemode != GameMode.RaceGame)
            return;
        // Right to left, the faces run from the right towards a finish at the left, as the screen's other bars fill.
        var rightToLeft = LayoutDirection.Current.RightToLeft;
        if (Finish?.Rect is { } finish)
        {
            (finish.AnchorMin, finish.AnchorMax) = (new Vector2(rightToLeft ? 0 : 1, 0.5f), new Vector2(rightToLeft ? 0 : 1, 0.5f));
            // The sign is applied to the absolute value because Refresh runs again and again: an
            // offset of 30 becomes -30 right to left and stays so, where plain negation would flip
            // it on each call.
            finish.AnchoredPosition = finish.AnchoredPosition with { X = (rightToLeft ? -1 : 1) * MathF.Abs(finish.AnchoredPosition.X) };
        }

        // Equal chops are settled by the lower time. A player still running has float.MaxValue, so
        // anyone finished or dead with the same count ranks ahead; two finishers at 41 and 43
        // seconds stand in that order.
        var ranked = PlayersScores.Values.OrderByDescending(entry => entry.Score.Chops).ThenBy(entry => entry.Score.Time).ToList();
        for (var rank = 0; rank < CharacterDisplays.Count; rank++)
        {
            // A display belongs to a rank, not to a player, so face, colour and position are all
            // set again whenever the order may have changed.
            var display = CharacterDisplays[rank];
            var shown = rank < ranked.Count;
            display.Object.Parent!.SetActive(shown);
            if (!shown)
                continue;
            var (player, score) = ranked[rank];
            display.Display((int)player.SelectedCharacter.CharacterId);
            PlayersBackgrounds[rank].Color = SlotColors.Of(player.Index);
            // The cast avoids integer division and the inner Max a division by zero. At 25 chops
            // of 100 the fraction is 0.25, which puts the marker at 0.25, or at 0.75 right to
            // left.
            var fraction = Math.Max(0, score.Chops / (float)Math.Max(1, GamemodeSetup.GamemodeSetting));
            var along = rightToLeft ? 1 - fraction : fraction;
            var marker = display.Object.Parent!;
            (marker.Rect.AnchorMin, marker.Rect.AnchorMax) = (new Vector2(along, 0.5f), new Vector2(along, 0.5f));
            // Clears any offset from the anchor, so the marker's position comes from its anchors
            // alone.
            marker.Rect.Offset = Vector2.Zero;
        }
    }

    /// <summary>
    /// Shows zero and leaves the clock standing until StartOurClock or ResumeClock is called.
    /// </summary>
    public void ResetOurClock()
    {
        StopClock();
        UpdateClockFromTime(0);
        OurClockParent.SetActive(true);
    }

    public void HideOurClock()
    {
        StopClock();
        OurClockParent.SetActive(false);
    }

    /// <summary>
    /// The start must be on the scale of DuzezadurTime.TotalTime, from which OnFrame subtracts it:
    /// a start of 12 shows 3.5 when the total is 15.5.
    /// </summary>
    public void StartOurClock(float startTime)
    {
        (ClockStartTime, UpdateClock) = (startTime, true);
        Log.Info($"Race clock started: at{startTime}");
    }

    public void ResumeClock()
    {
        UpdateClock = true;
        // A start that is already set is kept, so the elapsed time carries on; after StopClock has
        // cleared it, counting begins again from now.
        ClockStartTime ??= DuzezadurTime.TotalTime;
        Log.Info($"Race clock resumaed: at{DuzezadurTime.TotalTime}");
    }

    public void UpdateClockFromTime(float time) => OurClock.Display(Shown.Seconds(time));

    public void UpdateScore(Guid guid, int chops, float time)
    {
        // A player Init did not register is ignored, so a late event cannot add a marker.
        if (GamemodeSetup.CurrentGamemode == GameMode.RaceGame && PlayersScores.TryGetValue(guid, out var entry))
            PlayersScores[guid] = (entry.Player, new RaceScore { Chops = chops, Time = time });
    }

    protected override void OnEnable()
    {
        ProgressBarParent.SetActive(true);
        // The right side is read in full before either assignment, so the old position is saved
        // before the new one replaces it.
        if (Place is not null)
            (placeElsewhere, Place.Rect.AnchoredPosition) = (Place.Rect.AnchoredPosition, PlaceInRace);
        Listen<OnlinePlayerChopEvent>(chop =>
        {
            UpdateScore(chop.PlayerIdentifier, chop.ChopCount, float.MaxValue);
            Refresh();
        });
        Listen<OnlinePlayerRaceFinishEvent>(finish =>
        {
            if (finish.PlayerIdentifier == OurPlayerGuid)
            {
                // Stopped before the final time is written, or the next frame would draw the
                // running time over it.
                StopClock();
                UpdateClockFromTime(finish.Time);
            }

            // A finish counts as the full target, which carries the marker to the end of the bar.
            UpdateScore(finish.PlayerIdentifier, GamemodeSetup.GamemodeSetting, finish.Time);
            Refresh();
        });
        Listen<OnlinePlayerDeadEvent>(death =>
        {
            if (death.PlayerIdentifier == OurPlayerGuid)
            {
                StopClock();
                UpdateClockFromTime(death.TotalTime);
            }

            UpdateScore(death.PlayerIdentifier, death.TotalChops, death.TotalTime);
            Refresh();
        });
    }

    protected override void OnDisable()
    {
        ProgressBarParent.SetActive(false);
        if (Place is not null)
            Place.Rect.AnchoredPosition = placeElsewhere;
    }

    protected override void OnFrame()
    {
        if (UpdateClock && ClockStartTime is { } start)
            UpdateClockFromTime(DuzezadurTime.TotalTime - start);
    }

    private void StopClock()
    {
        (ClockStartTime, UpdateClock) = (null, false);
        Log.Info("Race clock disabled");
    }

    public sealed record RaceScore
    {
        public int Chops { get; init; }
        public float Time { get; init; } = float.MaxValue;
    }
}
