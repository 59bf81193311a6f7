namespace Duzezadur.Game.Chop;

/// <summary>A spark of a celebration that rises until it has left the top of the screen. It keeps rising while the game is paused.</summary>
public sealed class NewUnlockParticle : Component
{
    public float MoveSpeed { get; set; }

    public UIRect RT => Object.Rect;

    protected override void OnFrame()
    {
        if (Object.Position.Y - RT.Size.Y > Screen.Height)
        {
            Object.Destroy();
            return;
        }

        RT.AnchoredPosition += new Vector2(0, MoveSpeed * Time.UnscaledDelta);
    }
}
