namespace Duzezadur.Game.Persistence;

/// <summary>How the profile files gave the game its save.</summary>
public enum ProfileOutcome
{
    /// <summary>From the newest sound profile file.</summary>
    Loaded,

    /// <summary>A new game, since there were no profile files and no cloud copy.</summary>
    Fresh,

    /// <summary>From the cloud copy, since no profile file was sound.</summary>
    Restored,

    /// <summary>From the cloud copy, since there was no profile file at all.</summary>
    RestoredMissing,

    /// <summary>A new game, since no profile file was sound and neither was the cloud copy; the damaged files are kept.</summary>
    Lost,
}
