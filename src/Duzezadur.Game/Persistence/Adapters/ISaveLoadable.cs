namespace Duzezadur.Game.Persistence;

/// <summary>A manager that the save fills.</summary>
public interface ISaveLoadable
{
    void Load();
}
