using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>A task of the day. Its kind knows when it can be asked of the player, and which events count towards it.</summary>
public abstract class DailyTask
{
    private readonly List<IDisposable> subscriptions = [];

    public DailyTaskSaveData SaveData { get; internal set; } = null!;
    public DailyTaskData Data { get; internal set; } = null!;

    public int RequiredProgress => Data.Levels[SaveData.Level];

    /// <summary>False for a saved task that the game's content no longer explains.</summary>
    internal virtual bool IsSound => SaveData.Level >= 0 && SaveData.Level < Data.Levels.Length;

    public bool IsCompleted() => SaveData.Progress >= RequiredProgress;

    public float GetProgressRatio() => Math.Clamp((float)SaveData.Progress / RequiredProgress, 0, 1);

    /// <summary>"3/5"; a task done reads its target over itself, however far past it the progress went: 2/2, not 11/2.</summary>
    public string GetProgressRatioText() => FormattableString.Invariant($"{Math.Min(SaveData.Progress, RequiredProgress)}/{RequiredProgress}");

    public virtual string GetDescription() => Describe("");

    /// <summary>Whether the player could make that much progress today.</summary>
    public virtual bool CanBeOffered(int requiredProgress) => true;

    public virtual int[] DrawParameters() => [];

    public abstract void SubscribeEvent();

    public void UnsubscribeEvent()
    {
        subscriptions.ForEach(subscription => subscription.Dispose());
        subscriptions.Clear();
    }

    protected string Describe(string subject) =>
        Data.Description.GetLocalizedString(Shown.Whole(RequiredProgress), subject);

    protected void Hear<T>(Action<T> handler, Func<T, bool>? filter = null)
        where T : class => subscriptions.Add(Bus.Subscribe(handler, filter));

    protected void Count<T>(Func<T, bool>? filter = null)
        where T : class => Sum(_ => 1, filter);

    protected void Sum<T>(Func<T, int> amount, Func<T, bool>? filter = null)
        where T : class => Hear(happened => SaveData.AddProgress(amount(happened), sendEvent: true), filter);
}
