/*
 * Builds daily tasks through Autofac, where Register enters the classes derived from DailyTask
 * under their class names; Create looks a kind up by that name and gets a new object each time.
 */
using Autofac;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class DailyTaskFactory(IComponentContext container)
{
    public static void Register(ContainerBuilder services)
    {
        services.RegisterType<DailyTaskFactory>().SingleInstance();
        services.RegisterAssemblyTypes(typeof(DailyTask).Assembly).AssignableTo<DailyTask>().Named<DailyTask>(kind => kind.Name);
    }

    /// <summary>A task of the data's kind that has no record yet.</summary>
    public DailyTask Create(DailyTaskData data)
    {
        // Throws when no class has the name in data.Kind, so renaming a task class breaks the data
        // that names it.
        var task = container.ResolveNamed<DailyTask>(data.Kind);
        task.Data = data;
        return task;
    }

    public DailyTask Create(DailyTaskSaveData record, DailyTaskData data)
    {
        var task = Create(data);
        task.SaveData = record;
        return task;
    }
}
