namespace Duzezadur.Game.Services;

/// <summary>Whatever the host has that can vibrate.</summary>
public interface IHaptics
{
    /// <param name="strength">From 0 to 1.</param>
    void Rumble(float strength, float seconds);
}
