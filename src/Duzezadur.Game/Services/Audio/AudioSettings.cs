/*
 * Flips a mute flag in the save and redraws both buttons from the stored flags. It does not touch
 * the mixer: the sound follows when AudioMuteController.RefreshMuteState runs.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Services;

/// <summary>The two buttons for the flags that <see cref="AudioMuteController"/> applies.</summary>
public sealed class AudioSettings : Component
{
    public required Sprite ActiveButtonSprite { get; init; }
    public required Sprite MutedButtonSprite { get; init; }
    public required MuteButton MusicButton { get; init; }
    public required MuteButton SFXButton { get; init; }

    public void ToggleMusic() => Toggle(PlayerData.MusicMuted);

    public void ToggleSFX() => Toggle(PlayerData.SFXMuted);

    public void RefreshButtonStates()
    {
        Draw(MusicButton, PlayerData.MusicMuted.Get());
        Draw(SFXButton, PlayerData.SFXMuted.Get());
    }

    private void Toggle(PlayerDataValue<bool> muted)
    {
        muted.Set(!muted.Get());
        RefreshButtonStates();
    }

    /// <summary>
    /// One of the two parents is active at a time: a muted button shows MutedParent and the muted
    /// sprite, an audible one shows ActiveParent and the active sprite.
    /// </summary>
    private void Draw(MuteButton button, bool muted)
    {
        button.Face.Sprite = muted ? MutedButtonSprite : ActiveButtonSprite;
        button.ActiveParent.SetActive(!muted);
        button.MutedParent.SetActive(muted);
    }

    public sealed record MuteButton(Image Face, INode ActiveParent, INode MutedParent);
}
