/*
 * Drops one note until a chop hits it or it reaches the floor. Either way `Finish` publishes the
 * outcome for the controller and removes the note.
 */
namespace Duzezadur.Game.Chop;

public sealed record HitNoteEvent;

/// <summary>A chop found no note, or a note reached the floor.</summary>
public sealed record MissedNoteEvent;

public sealed class RythmNote : Component
{
    public const float FloorY = -3.5f;

    public required float MoveSpeed { get; init; }

    public void HitNote()
    {
        // Needs the note's place and parent, so it comes before `Finish` destroys the note.
        MinigameLayout.Smash(this, Palette.Gold);
        Finish(new HitNoteEvent());
    }

    protected override void OnFrame()
    {
        if (Object.Position.Y <= FloorY)
            Finish(new MissedNoteEvent());
        else
            Object.LocalPosition -= new Vector2(0, MoveSpeed * Time.Delta);
    }

    private void Finish(object outcome)
    {
        Bus.Publish(outcome);
        Object.Inactive().Destroy();
    }
}
