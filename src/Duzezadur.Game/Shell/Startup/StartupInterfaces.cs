namespace Duzezadur.Game.Shell;

/// <summary>A component with something to do as the main scene's start-up begins.</summary>
public interface IPreLoadInitializable
{
    void PreLoadInitialize();
}

/// <summary>A component with something to do once the save is loaded and the main scene exists.</summary>
public interface IPostLoadInitializable
{
    PostLoadStage Stage => PostLoadStage.Default;

    void PostLoadInitialize();
}

/// <summary>Time away is measured from the statistics, and the city is spawned from what everything else has settled.</summary>
public enum PostLoadStage { Statistics, Revive, Default, City }
