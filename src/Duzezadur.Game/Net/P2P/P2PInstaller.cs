using Autofac;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Net.P2P;

/// <summary>The internet duel's session and its screens. No connection layer is bound to it by the game itself.</summary>
public sealed class P2PInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new PeerToPeer());
        scene.Host(new GameKitInviteController());
        scene.Place(MultiplayerChoiceLayout.Build().Object);
        scene.Outer<PopupLibrary>().Register("GkInvites", GkInvitesLayout.Build);
    }
}
