namespace Duzezadur.Game.Shell;

/// <summary>Switches objects and components to match a condition, each time it is enabled itself.</summary>
public sealed class EnableOnCondition : Component
{
    public IConditionProvider? Condition { get; init; }
    public IReadOnlyList<INode> ToEnable { get; init; } = [];
    public IReadOnlyList<Component> BehavioursToEnable { get; init; } = [];

    protected override void OnEnable()
    {
        var answer = Condition?.ConditionCheck() ?? true;
        SwitchActive.Switch(ToEnable, answer);
        foreach (var behaviour in BehavioursToEnable)
            behaviour.Enabled = answer;
    }
}
