namespace Duzezadur.Game.Zombie.UI;

/// <summary>
/// Makes the cards of the ladder one a frame, a little while after the start, so that the trophy's page does not make them all in
/// the frame in which it first opens.
/// </summary>
public sealed class LeagueCardsPreparer : Component
{
    [Inject] private readonly EventsUIView events = null!;

    private float waited;

    /// <summary>Seconds to leave the start and the hub's first showing to themselves.</summary>
    public float Delay { get; init; } = 3;

    protected override void OnFrame()
    {
        if ((waited += Time.UnscaledDelta) < Delay)
            return;
        if (!events.Leagues.List.PrepareCard())
            Enabled = false;
    }
}
