namespace Duzezadur.Game.Cloud;

/// <summary>The desktop has no account server: whoever can open the database is let in.</summary>
public sealed class LocalAuthentication : ICloudAuthentication
{
    public FirebaseUser? CurrentUser { get; private set; }

    public Task<FirebaseUser> SignInAnonymously() => Task.FromResult(CurrentUser = new FirebaseUser(DocumentStore.NewId(), ""));
}
