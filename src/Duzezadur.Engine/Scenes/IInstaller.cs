namespace Duzezadur.Engine.Scenes;

/// <summary>Puts one area's objects and services into a scene.</summary>
public interface IInstaller
{
    void Install(SceneBuilder scene);
}
