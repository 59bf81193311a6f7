/*
 * Keeps the ids of the gamepads that SDL has opened, so that a repeated add opens nothing twice
 * and a rumble goes to those still listed.
 */
using Duzezadur.Game.Services;
using SDL;
using static SDL.SDL3;

namespace Duzezadur.Desktop;

internal sealed unsafe class Gamepads : IHaptics, IDisposable
{
    private readonly List<SDL_JoystickID> open = [];

    public Gamepads() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Open(SDL_JoystickID id)
    {
        if (!open.Contains(id) && SDL_OpenGamepad(id) is not null)
            open.Add(id);
    }

    public void Close(SDL_JoystickID id)
    {
        if (open.Remove(id))
            SDL_CloseGamepad(SDL_GetGamepadFromID(id));
    }

    public void Rumble(float strength, float seconds)
    {
        // Strength is expected from 0 to 1: 0.5 gives 32767 of 65535, the same for both motors.
        var motor = (ushort)(strength * ushort.MaxValue);
        foreach (var id in open)
            SDL_RumbleGamepad(SDL_GetGamepadFromID(id), motor, motor, (uint)(seconds * 1000));
    }

    /// <summary>
    /// Close removes from the list, so the loop walks a copy of it.
    /// </summary>
    public void Dispose() => open.ToList().ForEach(Close);
}
