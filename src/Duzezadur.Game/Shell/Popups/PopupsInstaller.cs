/*
 * Hosts the back handler, the popup spawner and the save notices, then registers popup builders
 * under names.
 */
namespace Duzezadur.Game.Shell;

public sealed class PopupsInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new BackInputHandler());
        scene.Host(new PopupSpawner());
        scene.Host(new Persistence.SaveNotices());

        // The names must match those that PopupSpawner opens, or nothing is shown; the builders
        // are passed uncalled.
        var popups = scene.Outer<PopupLibrary>();
        popups.Register("InfoPopup", NoticeLayouts.Info);
        popups.Register("Message", NoticeLayouts.Message);
        popups.Register("DarkFade", NoticeLayouts.DarkFade);
        popups.Register("QuitApp", QuitAppLayout.Build);
        popups.Register("SaveNotice", Persistence.SaveNoticeLayout.Build);
    }
}
