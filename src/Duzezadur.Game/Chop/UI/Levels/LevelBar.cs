namespace Duzezadur.Game.Chop;

/// <summary>One level of the level strip: its number, the experience it takes, and what it unlocks.</summary>
public sealed class LevelBar : Component
{
    public required IValueDisplay<int> LevelText { get; init; }
    public required SceneObject CharacterRewardParent { get; init; }
    public required Image CharacterRewardImage { get; init; }
    public required SceneObject LocationRewardParent { get; init; }
    public required Image LocationRewardImage { get; init; }
    public required Progressor FillProgressor { get; init; }

    /// <summary>Makes the badge of the bar nearest the middle of the strip the largest.</summary>
    public required ScaleWithDistance RewardsScaler { get; init; }

    public SceneObject RectTransform => Object;

    public void ShowCharacter(Sprite? sprite)
    {
        CharacterRewardParent.SetActive(true);
        CharacterRewardImage.Sprite = sprite;
    }

    public void ShowLocation(Sprite sprite)
    {
        LocationRewardParent.SetActive(true);
        LocationRewardImage.Sprite = sprite;
    }

    public void HideRewards()
    {
        CharacterRewardParent.SetActive(false);
        LocationRewardParent.SetActive(false);
    }
}
