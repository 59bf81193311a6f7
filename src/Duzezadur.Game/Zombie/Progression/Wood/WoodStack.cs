using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The city's pile of logs.</summary>
public sealed class WoodStack : Component
{
    private Vector2[] woodsStartPositions = [];

    /// <summary>In stacking order.</summary>
    public required SpriteRenderer[] Woods { get; init; }

    /// <summary>These fly while there is more wood than the pile can show.</summary>
    public required SpriteRenderer[] ExtraWoods { get; init; }

    public required Label AmountText { get; init; }

    public int MaxWoodParts => Woods.Length;

    public void SetWoodsActive(int count)
    {
        foreach (var (index, log) in Woods.Index())
        {
            log.KillTweens(complete: true);
            (log.Object.LocalPosition, log.SortingOrder) = (woodsStartPositions[index], WorldOrder.Standing);
            log.SetActive(index < count);
        }
    }

    /// <summary>
    /// A log that has flown goes back to its place, shown when the pile still counts it: a log that carried less than a log's
    /// worth of wood leaves the pile as many logs as before.
    /// </summary>
    public void PutBack(SpriteRenderer log, int count)
    {
        var index = Array.IndexOf(Woods, log);
        if (index >= 0)
            (log.Object.LocalPosition, log.SortingOrder) = (woodsStartPositions[index], WorldOrder.Standing);
        log.SetActive(index >= 0 && index < count);
    }

    public void ShowAmount(int wood) => AmountText.Text = $"{Shown.Whole(wood)} {DuzezadurUITextHelper.Wood}";

    public SpriteRenderer GetWood(int index) => Woods[index];

    /// <summary>None while all spare logs are in the air.</summary>
    public SpriteRenderer? GetExtraWoodForMove()
    {
        var log = Array.Find(ExtraWoods, log => !log.Object.ActiveSelf);
        log?.Object.LocalPosition = woodsStartPositions[^1];
        return log;
    }

    protected override void OnCreate() => woodsStartPositions = [.. Woods.Select(log => log.Object.LocalPosition)];
}
