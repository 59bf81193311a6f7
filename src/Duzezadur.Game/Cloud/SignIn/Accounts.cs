namespace Duzezadur.Game.Cloud;

public sealed record FirebaseUser(string UserId, string DisplayName);

/// <summary>Who the cloud takes us to be.</summary>
public interface ICloudAuthentication
{
    FirebaseUser? CurrentUser { get; }

    Task<FirebaseUser> SignInAnonymously();
}

/// <summary>The player's account with a phone's game service. The desktop binds none.</summary>
public interface IPlatformAccount
{
    string UserId { get; }
    string UserName { get; }

    /// <summary>Activates the service and has it sign its local user in.</summary>
    Task<bool> Authenticate();

    /// <summary>Signs in to the cloud with a credential of this service.</summary>
    Task<FirebaseUser> SignInWithCredential(string credential);
}

public interface IPlayGamesAccount : IPlatformAccount
{
    /// <summary>A server auth code, which serves as the credential.</summary>
    Task<string> RequestServerSideAccess(bool forceRefreshToken);
}

public interface IGameCenterAccount : IPlatformAccount
{
    Task<string> GetCredential();
}
