namespace Duzezadur.Game.Shell;

/// <summary>Runs the top action when the back key goes down. The action stays on the stack; its screen takes it off as it closes.</summary>
[Service]
public sealed class BackInputHandler : Component
{
    private readonly Stack<Action> onBackInputStack = [];
    private bool blockInput;
    private bool lastBlockInput;

    public int Depth => onBackInputStack.Count;

    public void AddOnBackAction(Action action) => onBackInputStack.Push(action);

    public void RemoveLastOnBackAction() => onBackInputStack.TryPop(out _);

    public void SetBlockInput(bool value) => (lastBlockInput, blockInput) = (blockInput, value);

    public void RestoreBlockInput() => blockInput = lastBlockInput;

    protected override void OnFrame()
    {
        if (!blockInput && InputState.Current.WasPressed(InputAction.Exit) && onBackInputStack.TryPeek(out var action))
            action();
    }
}
