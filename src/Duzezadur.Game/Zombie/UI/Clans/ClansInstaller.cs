/*
 * Registers the clan services, hosts the errands and places the social layout, then adds a builder
 * for each clan popup to the PopupLibrary of the outer scope.
 */
using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Zombie.UI;

public sealed class ClansInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Single<ClansManager>();
        scene.Single<ClanFactory>();
        scene.Host(new ClanErrands());
        scene.Place(SocialLayout.Build());

        var popups = scene.Outer<PopupLibrary>();
        popups.Register("ClanCreate", ClanCreateLayout.Build);
        popups.Register("ClanEmblemChange", ClanCreateLayout.EmblemEditor);
        popups.Register("ClanSearch", ClanSearchLayout.Build);
        popups.Register("ClanInfo", ClanInfoLayout.Build);
        popups.Register("ClanMembers", ClanMembersUIPopup.Build);
    }
}
