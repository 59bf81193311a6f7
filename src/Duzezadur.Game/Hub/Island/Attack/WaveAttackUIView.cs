/*
 * Fills in the attacker's portrait, name and cups and opens the page that holds them. Show writes
 * the content before it opens the view, so the page does not rise with the previous attacker's
 * details; Hide only closes it.
 */
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Island;

/// <summary>Shows who attacks in a wave: a hero portrait with a name and cups.</summary>
public sealed class WaveAttackUIView : Component
{
    public required UIView UIView { get; init; }
    public required OnlinePlayerCharacterDisplay CharacterDisplay { get; init; }
    public required Label CharacterNameText { get; init; }
    public required Label CharacterCupsText { get; init; }

    public void Show(int characterId, string playerName, int playerCups)
    {
        CharacterDisplay.Display(characterId);
        CharacterNameText.Text = playerName;
        CharacterCupsText.Text = Shown.Whole(playerCups);
        UIView.Show();
    }

    public void Hide() => UIView.Hide();
}
