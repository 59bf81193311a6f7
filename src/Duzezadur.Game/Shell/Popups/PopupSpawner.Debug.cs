/*
 * Opens the developer menu under its library name.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    public void ShowDeveloperMenu() => Open<DeveloperMenu>("DeveloperMenu")?.Show();
}
