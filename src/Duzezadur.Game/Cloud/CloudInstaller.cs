/*
 * Hosts the cloud's components in the scene and connects FirebaseInit's success signal to the
 * ConsentManager.
 */
namespace Duzezadur.Game.Cloud;

public sealed class CloudInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new FirebaseInit()).OnFirebaseLoaded.Add(Locate.Call<Services.ConsentManager>(consent => consent.OnFirebaseLoaded()));
        scene.Host(new FirebaseTester());
        scene.Host(new DuzezadurFirestore());
    }
}
