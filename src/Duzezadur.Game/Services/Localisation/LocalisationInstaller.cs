/*
 * Registers the string tables and hosts the localization manager that reads them.
 */
namespace Duzezadur.Game.Services;

public sealed class LocalisationInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Single<StringTables>();
        scene.Host(new LocalizationManager());
    }
}
