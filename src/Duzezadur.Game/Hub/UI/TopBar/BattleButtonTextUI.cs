/*
 * Writes a fixed caption with an inline icon to the label it finds, if there is one, whenever it
 * is enabled.
 */
namespace Duzezadur.Game.Hub.UI;

public sealed class BattleButtonTextUI : Component
{
    protected override void OnEnable() => this.Find<Label>()?.Text = "VS Battle\n<sprite name=\"UI_battle\" index=0>";
}
