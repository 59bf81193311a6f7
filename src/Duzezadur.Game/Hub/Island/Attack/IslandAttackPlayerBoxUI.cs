/*
 * Presents an attacked player's hero, name and cups in a box that pops in and fades out. Render
 * fills the content and leaves visibility alone; Show and Hide animate it, each snapping to the
 * opposite pose first.
 */
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Island;

/// <summary>The attacked player's hero, name and cups.</summary>
public sealed class IslandAttackPlayerBoxUI : Component
{
    private const float Seconds = 0.3f;

    public required OnlinePlayerCharacterDisplay CharacterDisplay { get; init; }
    public required Label NameText { get; init; }
    public required Label CupsText { get; init; }
    public required UIGroup CanvasGroup { get; init; }

    public void Render(int characterId, string playerName, int playerCups)
    {
        CharacterDisplay.Display(characterId);
        NameText.Text = playerName;
        CupsText.Text = Shown.Whole(playerCups);
    }

    public Sequence Show()
    {
        HideInstant();
        return Tween.Sequence().SetTarget(this)
            .Insert(0, this.TweenScale(1, Seconds).SetEase(Ease.OutBack))
            .Insert(0.1f, CanvasGroup.TweenAlpha(1, Seconds));
    }

    public Sequence Hide()
    {
        ShowInstant();
        // Only the alpha is animated, so a box hidden this way is clear but still at full scale,
        // until the HideInstant inside the next Show shrinks it to 0.
        return Tween.Sequence().SetTarget(this).Append(CanvasGroup.TweenAlpha(0, Seconds));
    }

    public void ShowInstant() => Pose(1);

    public void HideInstant() => Pose(0);

    private void Pose(float shown)
    {
        this.Scaled(shown);
        CanvasGroup.Alpha = shown;
    }
}
