namespace Duzezadur.Game.Services;

/// <summary>One block of the debug panel. Heights are in the panel's virtual canvas.</summary>
public interface IDebugDisplay
{
    /// <summary>Refreshes the block, whose top-left corner the panel puts at the given offsets.</summary>
    void Display(float heightOffset, float sideOffset);

    /// <summary>0 while it has nothing to show.</summary>
    float DesiredHeight();
}
