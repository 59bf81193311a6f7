using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Island;

/// <summary>A header that opens sideways and then lets its text fade in.</summary>
public abstract class IslandAttackHeaderUI : Component
{
    public const string PlayerNameColor = "#00d1fe";

    protected const float Seconds = 0.3f;

    public required INode Container { get; init; }
    public required Label Text { get; init; }
    public required UIGroup CanvasGroup { get; init; }

    public Sequence Hide() => Tween.Sequence().SetTarget(this).Append(CanvasGroup.TweenAlpha(0, Seconds));

    protected Sequence Open() => Tween.Sequence().SetTarget(this)
        .Insert(0, Tween.To(() => Container.Object.Scale.X, x => Container.Object.Scale = Container.Object.Scale with { X = x }, 1, Seconds))
        .Insert(0.2f, Text.TweenAlpha(1, Seconds));

    protected void Close()
    {
        Container.Object.Scale = new Vector2(0, 1);
        Text.Color = Text.Color.WithAlpha(0);
        CanvasGroup.Alpha = 1;
    }

    protected static string Named(string playerName) => "<color=" + PlayerNameColor + ">" + playerName + "</color>";
}

/// <summary>A header that names a player, whose text fades in from clear as it opens.</summary>
public abstract class IslandAttackNamedHeaderUI : IslandAttackHeaderUI
{
    public abstract void Render(string playerName);

    public Sequence Show()
    {
        Close();
        Text.Color = Color.White.WithAlpha(0);
        return Open();
    }

    public void ShowInstant()
    {
        Container.Scaled(1);
        Text.Color = Color.White;
        CanvasGroup.Alpha = 1;
    }

    public void HideInstant() => Close();
}

/// <summary>Names the player whose village was attacked.</summary>
public sealed class IslandAttackAttackedPlayerHeader : IslandAttackNamedHeaderUI
{
    public override void Render(string playerName) => Text.Text = LocalizationManager.GetText("UI_ISLAND_ATTACKED", Named(playerName));
}

/// <summary>Names the player whose shield blocked the attack.</summary>
public sealed class IslandAttackBlockedHeaderUI : IslandAttackNamedHeaderUI
{
    public override void Render(string playerName) => Text.Text = LocalizationManager.GetText("UI_ISLAND_BLOCKED", Named(playerName));
}

/// <summary>Asks for a tap on a building; its text pulses until the header hides.</summary>
public sealed class IslandAttackTapToAttackHeaderUI : IslandAttackHeaderUI
{
    public Sequence Show()
    {
        HideInstant();
        return Open().InsertCallback(0, () => Text.TweenScale(1.1f, 1).SetEase(Ease.Linear).SetLoops(Tween.Forever, LoopType.Yoyo));
    }

    public new Sequence Hide()
    {
        Text.KillTweens();
        return base.Hide();
    }

    public void HideInstant()
    {
        Close();
        Text.Scaled(1);
        Text.Color = Color.White.WithAlpha(0);
    }
}
