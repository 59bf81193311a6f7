using System.Collections.Concurrent;

namespace Duzezadur.Game.Shell;

public class ComponentTask(Action? task)
{
    public void Run() => task?.Invoke();
}

public sealed class ComponentReturnTask<T>(Action? task) : ComponentTask(task)
{
    public T? Result { get; set; }
}

/// <summary>Runs on the main loop what any thread has queued. A task that fails leaves the rest for the next frame.</summary>
public sealed class ComponentTaskRunner : Component
{
    public static ConcurrentQueue<ComponentTask> Tasks => GameLoop.Current.State<ConcurrentQueue<ComponentTask>>();

    protected override void OnFrame()
    {
        while (Tasks.TryDequeue(out var task))
            task.Run();
    }
}
