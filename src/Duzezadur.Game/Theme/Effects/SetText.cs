namespace Duzezadur.Game.Theme;

/// <summary>Gives a label its text some frames after the start.</summary>
public sealed class SetText : Component
{
    public required Label Label { get; init; }
    public required string Text { get; init; }
    public int FrameDelay { get; init; }

    protected override void OnStart() => StartRoutine(SetLater());

    private IEnumerable<Wait> SetLater()
    {
        for (var i = 0; i < FrameDelay; i++)
            yield return Wait.EndOfFrame;
        Label.Text = Text;
    }
}
