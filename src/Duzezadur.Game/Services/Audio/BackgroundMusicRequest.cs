/*
 * Carries one chosen track and passes it to the shared player, which ignores a request for the
 * track it played last.
 */
namespace Duzezadur.Game.Services;

public sealed class BackgroundMusicRequest : Component
{
    [Inject] private readonly BackgroundMusicPlayer backgroundMusicPlayer = null!;

    public required BackgroundMusic Music { get; init; }

    public void PlayMusic() => backgroundMusicPlayer.PlayMusic(Music);
}
