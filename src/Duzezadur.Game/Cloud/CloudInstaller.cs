namespace Duzezadur.Game.Cloud;

public sealed class CloudInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new FirebaseInit());
        scene.Host(new FirebaseTester());
        scene.Host(new DuzezadurFirestore());
    }
}
