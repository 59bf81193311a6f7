using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Services;

/// <summary>One hero's sounds, routed to his mixer group. A sound that fails never interrupts a chop.</summary>
public sealed class DuzezadurAudio(CharacterAudioData audioData, AudioMixerGroup audioMixerGroup)
{
    public void PlayChop() => Play(audioData.ChopData);

    public void PlayDeath() => Play(audioData.DeathSound);

    public void PlayGrave() => Play(audioData.GraveSound);

    public void PlayFullDeathSound()
    {
        PlayDeath();
        PlayGrave();
    }

    private void Play(SoundRef sound)
    {
        try
        {
            Sounds.Play(sound, audioMixerGroup);
        }
        catch (Exception exception)
        {
            var message = $"[DuzezadurAudio] Chop sound crash: {exception}";
            Log.Warning(message);
            Crashlytics.Log(message);
        }
    }
}
