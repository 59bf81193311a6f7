namespace Duzezadur.Game.Shell;

/// <summary>Lets the pointer pass through the canvases below this object for a while.</summary>
public sealed class GraphicRaycasterDisabler : Component
{
    private List<UIGroup>? raycasters;
    private List<UIGroup> last = [];

    public void DisableRaycasters()
    {
        raycasters ??= this.FindAllInChildren<Canvas>(includeInactive: true).ConvertAll(UIGroup.Of);
        last = raycasters.FindAll(group => group is { IsRunning: true, TakesHits: true });
        last.ForEach(group => group.TakesHits = false);
    }

    public void EnableLastDisabled() => last.ForEach(group => group.TakesHits = true);
}
