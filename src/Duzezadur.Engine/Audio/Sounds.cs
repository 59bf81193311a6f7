/*
 * Forwards static calls to a SoundManager found through GameLoop.Current on each call, so callers
 * hold no reference but need a current game loop; Holder looks the manager up once, when it is
 * constructed.
 */
using Duzezadur.Engine.Injection;

namespace Duzezadur.Engine.Audio;

/// <summary>The running game's <see cref="SoundManager"/>.</summary>
public static class Sounds
{
    public static SoundHandle Play(string category, string name) => Play(new SoundRef(category, name));

    public static SoundHandle Play(SoundRef sound, AudioMixerGroup? group = null) =>
        GameLoop.Current.State<Holder>().Manager.Play(sound, group);

    /// <inheritdoc cref="SoundManager.Fire"/>
    public static void Fire(string category, string name) => GameLoop.Current.State<Holder>().Manager.Fire(new SoundRef(category, name));

    private sealed class Holder
    {
        public SoundManager Manager { get; } = Locate.Service<SoundManager>();
    }
}
