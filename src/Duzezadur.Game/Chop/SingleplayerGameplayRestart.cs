using Duzezadur.Game.Hub.UI;

namespace Duzezadur.Game.Chop;

/// <summary>Sets the screen, the hero and the tree up for another training game.</summary>
[Service]
public sealed class SingleplayerGameplayRestart : Component
{
    [Inject] private readonly Duzezadur hero = null!;
    [Inject] private readonly DuzezadurPlayer player = null!;
    [Inject] private readonly MenuBackgroundUIVIew menuBackground = null!;

    public required UIView GameOver { get; init; }
    public required UIView GameplaySingle { get; init; }
    public required ChopControls Controls { get; init; }

    public void Restart()
    {
        GameOver.Hide();
        menuBackground.Hide();
        GameplaySingle.Show();
        hero.RefreshCharacter();
        hero.Tree.SpawnFreshTree();
        Controls.SetActive(true);
        player.Enabled = true;
    }

    /// <summary>Takes training's screens down, so that a match does not find them up.</summary>
    public void Leave()
    {
        GameOver.HideInstantly();
        GameplaySingle.HideInstantly();
        Controls.SetActive(true);
        hero.Playing = player.Enabled = false;
    }
}
