namespace Duzezadur.Game.Ads.Library;

public enum ShowCompletionState { Completed, Skipped, Unknown }

/// <summary>The platform's ad network. It answers on the main thread, and never from within the call.</summary>
public interface IAdsSdk
{
    bool IsShowing { get; }

    void Initialize(string gameId, bool testMode, IAdsListener listener);

    void Load(string unitId, IAdsListener listener);

    void Show(string unitId, IAdsListener listener);
}

public interface IAdsListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(int error, string message);

    void OnLoaded(string unitId);

    void OnFailedToLoad(string unitId, int error, string message);

    void OnShowFailed(string unitId, int error, string message);

    void OnShowComplete(string unitId, ShowCompletionState state);
}
