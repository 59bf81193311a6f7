/*
 * Refreshes the name from two sources: the name-change event, and the stored nickname each time
 * the object is enabled. Both end in Show, which needs a Label on the same object.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.UI;

/// <summary>Keeps the label on its object showing the player's name.</summary>
public sealed class NicknameTextUI : Component
{
    protected override void OnCreate()
    {
        Show(null);
        ListenAlways<PlayerNameChangedEvent>(changed => Show(changed.PlayerName));
    }

    protected override void OnEnable() => Show(PlayerIdentityManager.ShownName(PlayerIdentityManager.GetPlayerNickname()));

    /// <summary>
    /// A null name empties the label, as OnCreate does before any name is known.
    /// </summary>
    private void Show(string? name) => this.Get<Label>().Plain().Text = name is null ? "" : PlayerIdentityManager.ShownName(name);
}
