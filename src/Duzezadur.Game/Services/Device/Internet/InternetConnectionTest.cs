/*
 * Runs a ping test with retries and reports through callbacks. TestInternetAccess answers at once
 * if the last success is recent enough, and otherwise starts ConnectionTask, which pings until one
 * succeeds or the attempts run out and then posts the callback to the game loop. The time of the
 * last success is kept in the loop's state; failures are not remembered.
 */
namespace Duzezadur.Game.Services;

/// <summary>Finds out by ping whether the internet really answers. A success is believed for two seconds.</summary>
public static class InternetConnectionTest
{
    public const double TestValidityTime = 2;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);

    private static Memory State => GameLoop.Current.State<Memory>();

    /// <summary>Calls exactly one of the two actions, on the main thread.</summary>
    /// <param name="retryDelay">Milliseconds to wait after each failed ping.</param>
    public static void TestInternetAccess(Action? onSuccess, Action? onFailure, int retries, int retryDelay)
    {
        Log.Info("TestInternetAccess");
        if (Time.Real - State.LastSuccessfulTest < TestValidityTime)
        {
            onSuccess?.Invoke();
            Log.Info("Invoked Success Without Test");
            return;
        }

        Log.Info("Trying to run connection test");
        GameLoop.Current.Run(() => ConnectionTask(onSuccess, onFailure, retries, retryDelay).Forget());
    }

    public static Task<bool> CheckConnection() => Locate.Service<INetworkProbe>().Ping(Timeout);

    private static async Task ConnectionTask(Action? onSuccess, Action? onFailure, int retries, int retryDelay)
    {
        var success = false;
        // The count covers all pings, the first included, so 0 means failure without a ping. With
        // 5 and 200, five failures also cost five waits of 0.2 s.
        for (var attempt = 0; attempt < retries && !(success = await CheckConnection()); attempt++)
            await Routine.Delay(Wait.RealSeconds(retryDelay / 1000f));

        Log.Info($"Connection Success Test: {success}");
        GameLoop.Current.Post(() =>
        {
            // Stored before the callback runs, so that a test started from it can already use this
            // success.
            if (success)
                State.LastSuccessfulTest = Time.Real;
            (success ? onSuccess : onFailure)?.Invoke();
        });
        Log.Info(success ? "Invoked Success After Test" : "Invoked Failure After Test");
        Log.Info("Connection Test End");
    }

    private sealed class Memory
    {
        /// <summary>
        /// NaN makes the age comparison false, so the first test pings.
        /// </summary>
        public double LastSuccessfulTest { get; set; } = double.NaN;
    }
}
