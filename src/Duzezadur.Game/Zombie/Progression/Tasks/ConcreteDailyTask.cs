namespace Duzezadur.Game.Zombie.Progression;

/// <summary>A task about one hero, place or thing, whose id is its only parameter.</summary>
public abstract class ConcreteDailyTask : DailyTask
{
    protected int Subject => SaveData.Parameters[0];

    internal override bool IsSound => base.IsSound && SaveData.Parameters is [var id] && NameOf(id) is not null;

    public sealed override string GetDescription() => Describe(NameOf(Subject) ?? "");

    public sealed override int[] DrawParameters() => [DrawSubject()];

    protected abstract int DrawSubject();

    /// <summary>Null for an id that names nothing.</summary>
    protected abstract string? NameOf(int id);
}
