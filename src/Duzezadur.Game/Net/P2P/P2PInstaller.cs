namespace Duzezadur.Game.Net.P2P;

/// <summary>The internet duel's session. No connection layer is bound to it by the game itself.</summary>
public sealed class P2PInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new PeerToPeer());
        scene.Host(new GameKitInviteController());
    }
}
