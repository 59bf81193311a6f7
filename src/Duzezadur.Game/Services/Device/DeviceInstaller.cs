namespace Duzezadur.Game.Services;

/// <summary>The consent flow and the services of the device and its store.</summary>
public sealed class DeviceInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new ConsentManager());
        scene.Place(ConsentPanels.Build(new GDPRMain()));
        scene.Place(ConnectionLostLayout.Build());
        scene.Host(new OnStartTimeCheck());
        scene.Host(new AppRating());
        scene.Host(new NotificationsManager());
    }
}
