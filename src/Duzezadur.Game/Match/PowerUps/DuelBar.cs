using Duzezadur.Game.Chop;
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Match;

/// <summary>
/// The tug of war of a one-to-one duel: our chops push the split towards the other end, theirs push it back, and every push grows
/// with the time since the first chop. Reaching an end decides the duel.
/// </summary>
[Service]
public sealed class DuelBar : Component
{
    public const float MinScore = 0.01f;
    public const float MaxScore = 1 / 7f;
    public const float MaxScoreTime = 75;

    // Fifty pushes of a hundredth add up to a little under 1 in single precision; they are meant to reach it.
    private const float Rounding = 1e-4f;

    private float? startTime;
    private Guid ourGUID;
    private bool active;

    public required OnlinePlayerCharacterDisplay OurPlayerFace { get; init; }
    public required OnlinePlayerCharacterDisplay EnemyPlayerFace { get; init; }
    public required Image OurBar { get; init; }
    public required UIView GUIParent { get; init; }

    public Action? OnVictory { get; set; }
    public Action? OnDefeat { get; set; }

    /// <summary>Where the split stands: 0.5 at the start, 1 a victory, 0 a defeat.</summary>
    public float Score { get; private set; } = 0.5f;

    public void Setup(long ourCharacterID, long enemyCharacterID, Guid ourPlayerIdentifier)
    {
        OurPlayerFace.Display((int)ourCharacterID);
        EnemyPlayerFace.Display((int)enemyCharacterID);
        (OurBar.FillAmount, startTime, ourGUID, Score) = (0.5f, null, ourPlayerIdentifier, 0.5f);
        GUIParent.Show();
        active = true;
    }

    public void Hide()
    {
        GUIParent.Hide();
        active = false;
    }

    protected override void OnEnable() => Listen<OnlinePlayerChopEvent>(UpdateBarOnChop);

    protected override void OnFrame()
    {
        // Right to left the row puts our face on the right, and our share grows from beside it.
        OurBar.FillFrom = LayoutDirection.Current.RightToLeft ? FillFrom.Right : FillFrom.Left;
        OurBar.FillAmount += (Score - OurBar.FillAmount) * Math.Clamp(5 * Time.UnscaledDelta, 0, 1);
    }

    private void UpdateBarOnChop(OnlinePlayerChopEvent chop)
    {
        if (!active)
            return;
        startTime ??= DuzezadurTime.TotalTime;
        var elapsed = DuzezadurTime.TotalTime - startTime.Value;
        var step = elapsed > MaxScoreTime ? MaxScore : MinScore + ((MaxScore - MinScore) * elapsed / MaxScoreTime);
        Score += chop.PlayerIdentifier == ourGUID ? step : -step;
        if (Score is > Rounding and < 1 - Rounding)
            return;

        active = false;
        var won = Score >= 0.5f;
        Score = won ? 1 : 0;
        var decided = won ? OnVictory : OnDefeat;
        (OnVictory, OnDefeat) = (null, null);
        decided?.Invoke();
        if (!MultiplayerManager.IsHost)
            return;
        var our = MultiplayerManager.OurPlayer.Identifier;
        var winner = won ? our : MultiplayerManager.AllPlayers.Keys.FirstOrDefault(id => id != our);
        Bus.Publish(new OnlineDuelEndEvent(elapsed, winner));
    }

    public static DuelBar Build()
    {
        var ours = OnlinePlayerCharacterDisplay.Build(30);
        var theirs = OnlinePlayerCharacterDisplay.Build(30);
        var view = View("DuelBar", Layer.Hud + 5, Transitions.Slide(new Vector2(0, 200)),
            Row(-20).Named("Duel").Size(1000, 170).CenteredAt(Anchor.Top, 0, -345).With(
                Face(ours, Palette.Gold),
                Picture(Shape("track", Palette.Red)).Named("Bar").Size(620, 84).With(
                    Picture(Shape("fill", Palette.Gold)).Named("Ours").Fill(8).As(out var fill),
                    Icon("duel", 110).CenteredAt(Anchor.Center)),
                Face(theirs, Palette.Red)));
        return view.Add(new DuelBar { OurPlayerFace = ours, EnemyPlayerFace = theirs, OurBar = fill, GUIParent = view });
    }

    private static Image Face(OnlinePlayerCharacterDisplay face, Color ring) =>
        Picture(Shape("round", ring)).Named("Face").Size(170).With(Solid(Palette.Cream, 70).Fill(12), face.Object.Fill(14));
}
