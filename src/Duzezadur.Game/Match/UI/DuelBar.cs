namespace Duzezadur.Game.Match.UI;

/// <summary>
/// The tug of war of a one-to-one duel: our chops push the split towards the opponent, theirs push it back, and every push
/// grows with the time since the first chop. On the host the bar's decision ends the duel for everybody.
/// </summary>
public sealed class DuelBar : Component
{
    private const float MinScore = 0.01f;
    private const float MaxScore = 1 / 7f;
    private const float MaxScoreTime = 75;

    // Fifty pushes of a hundredth add up to a little under 1 in single precision; they are meant to reach it.
    private const float Rounding = 1e-4f;

    private float? startTime;
    private Guid ourGUID;
    private bool active;

    public required OnlinePlayerCharacterDisplay OurPlayerFace { get; init; }
    public required OnlinePlayerCharacterDisplay EnemyPlayerFace { get; init; }
    public required ProgressBar OurBar { get; init; }
    public required UIView GUIParent { get; init; }

    public Action? OnVictory { get; set; }
    public Action? OnDefeat { get; set; }

    /// <summary>0.5 at the start; 1 is our victory, 0 our defeat.</summary>
    public float Score { get; private set; } = 0.5f;

    public void Setup(long ourCharacterID, long enemyCharacterID, Guid ourPlayerIdentifier)
    {
        OurPlayerFace.Display((int)ourCharacterID);
        EnemyPlayerFace.Display((int)enemyCharacterID);
        OurBar.Value = 0.5f;
        (startTime, ourGUID, Score) = (null, ourPlayerIdentifier, 0.5f);
        GUIParent.Show();
        active = true;
    }

    public void Hide()
    {
        GUIParent.Hide();
        active = false;
    }

    protected override void OnEnable() => Listen<OnlinePlayerChopEvent>(UpdateBarOnChop);

    protected override void OnFrame() =>
        OurBar.Value += (Score - OurBar.Value) * Math.Clamp(5 * Time.UnscaledDelta, 0, 1);

    private void UpdateBarOnChop(OnlinePlayerChopEvent chop)
    {
        if (!active)
            return;
        startTime ??= Chop.DuzezadurTime.TotalTime;
        var elapsed = Chop.DuzezadurTime.TotalTime - startTime.Value;
        var step = elapsed > MaxScoreTime ? MaxScore : MinScore + (MaxScore - MinScore) * elapsed / MaxScoreTime;
        Score += chop.PlayerIdentifier == ourGUID ? step : -step;
        if (Score is > Rounding and < 1 - Rounding)
            return;

        active = false;
        var won = Score >= 0.5f;
        Score = won ? 1 : 0;
        (won ? OnVictory : OnDefeat)?.Invoke();
        (OnVictory, OnDefeat) = (null, null);
        if (!MultiplayerManager.IsHost)
            return;
        var our = MultiplayerManager.OurPlayer.Identifier;
        var winner = won ? our : MultiplayerManager.AllPlayers.Keys.FirstOrDefault(id => id != our);
        Bus.Publish(new OnlineDuelEndEvent(elapsed, winner));
    }
}
