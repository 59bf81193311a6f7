/*
 * Finds a song's beats, then runs falling notes and music against each other. `Begin` starts the
 * `Play` routine, which waits for the detector, sets the beat clock and `IsPlaying`, and starts
 * the song after the time a note needs to fall to the rings. `OnFrame` spawns notes by that clock.
 * Outcomes come back over the bus, where a hit adds a point and a single miss ends the game.
 */
using Duzezadur.Engine.Physics;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>Drops a note for every beat of a song, and starts the song so that each beat sounds as its note crosses the hit zone.</summary>
public sealed class RythmMinigameController() : MinigameController(Minigames.Rythm)
{
    public const float NoteMoveSpeed = 6.5f;
    public const float HitSpread = 1.25f;
    public const float HitBottom = -3.2f;
    public const float HitTop = -1.4f;
    public const float HitCenter = (HitBottom + HitTop) / 2;

    public const float SpawnY = 10.4f;
    private const float MinBeatSeparation = 0.25f;
    private const double TimeWindow = 0.1;
    /// <summary>
    /// Ten windows of 0.1 s on each side: no beat is found in the song's first second.
    /// </summary>
    private const int EnergyOffset = 10;
    private const int StartFrames = 10;

    private static readonly Side[] Lanes = [Side.Left, Side.Right];

    [Inject] private readonly SoundManager sounds = null!;
    [Inject] private readonly BackgroundMusicPlayer backgroundMusicPlayer = null!;

    private readonly Dictionary<SoundRef, Task<BPMDetector>> detections = [];
    private SoundHandle? song;
    private int beatsPlayed;
    private float beatsStartTime;

    public required SoundRef[] MusicFiles { get; init; }

    /// <summary>Seconds added to the song's wait for its first note, to match what the player hears to what is seen.</summary>
    public float MusicDelayOffset { get; init; }
    public required Func<Side, RythmNote> NoteTemplate { get; init; }

    public IReadOnlyList<float> Beats { get; private set; } = [];

    /// <summary>
    /// A press that finds no note is a miss. While the song is still being analysed it costs
    /// nothing, because `EndMinigame` returns when `IsPlaying` is false.
    /// </summary>
    public void HitSide(Side side)
    {
        var x = side.Sign() * HitSpread;
        var lowest = Colliders.FirstOnRay(new Vector2(x, HitBottom), new Vector2(x, HitTop), MinigameLayout.ColliderLayer);
        if (lowest?.Find<RythmNote>() is { } note)
            note.HitNote();
        else
            Bus.Publish(new MissedNoteEvent());
    }

    protected override void Begin()
    {
        // A restart must silence the old song and drop a routine that still waits; `IsPlaying`
        // then stays false until `Play` sets it.
        Stop();
        backgroundMusicPlayer.PlayMusic(BackgroundMusic.None);
        StartRoutine(Play(MusicFiles.RandomObject()));
    }

    protected override void Stop()
    {
        base.Stop();
        StopAllRoutines();
        song?.Stop();
    }

    protected override void OnEnable()
    {
        Listen<HitNoteEvent>(_ => AddPoint());
        Listen<MissedNoteEvent>(_ => EndMinigame());
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        // A late frame spawns the note lower by the distance it has missed: 0.02 s late puts it
        // 0.13 below `SpawnY`.
        if (beatsPlayed < Beats.Count && Time.Unscaled - beatsStartTime - Beats[beatsPlayed] is >= 0 and var lateness)
        {
            beatsPlayed++;
            var lane = Lanes.RandomObject();
            NoteTemplate(lane).Placed(lane.Sign() * HitSpread, SpawnY - NoteMoveSpeed * lateness).Under(Rig.Field);
        }

        if (Score == Beats.Count)
            EndMinigame(won: true);
    }

    private IEnumerable<Wait> Play(SoundRef music)
    {
        // The task is kept per song, so a replay reuses it, even one that starts during the
        // analysis.
        if (!detections.TryGetValue(music, out var detection))
        {
            var clip = sounds.GetClip(music)!;
            detections[music] = detection = Task.Run(() => new BPMDetector(clip, TimeWindow, EnergyOffset));
        }

        for (var i = 0; i < StartFrames; i++)
            yield return Wait.Frame;
        yield return Wait.For(detection);

        Beats = detection.Result.Separated(MinBeatSeparation);
        Log.Info($"bpm: {detection.Result.BPM}");
        Log.Info($"Beats:\n{string.Join('\n', Beats.Take(30))}");
        (beatsPlayed, beatsStartTime, IsPlaying) = (0, Time.Unscaled, true);
        // The fall takes (10.4 + 2.3) / 6.5, about 1.95 s; with the layout's -0.04 the song starts
        // after about 1.91 s.
        yield return Wait.RealSeconds(MathF.Max(((SpawnY - HitCenter) / NoteMoveSpeed) + MusicDelayOffset, 0));
        song = sounds.Play(music);
    }
}
