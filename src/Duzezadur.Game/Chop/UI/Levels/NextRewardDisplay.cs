/*
 * Turns a player level into a picture of an upcoming reward. Display looks up the reward type of
 * the level LevelsOffset ahead, switches on the matching image and fills it from the location
 * finder or the hero display. As an IValueDisplay<int> it can sit in a list beside plain number
 * displays and be given the same level.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Chop;

/// <summary>Given a level, shows what the level after it unlocks.</summary>
public sealed class NextRewardDisplay : Component, IValueDisplay<int>
{
    [Inject] private readonly LevelRewards levelRewards = null!;
    [Inject] private readonly LocationFinder locationFinder = null!;

    public required Image LocationRewardImage { get; init; }
    public required Image CharacterRewardImage { get; init; }
    public required OnlinePlayerCharacterDisplay CharacterDisplay { get; init; }
    public int LevelsOffset { get; init; } = 1;
    public int LastValue { get; private set; }
    public int CurrentValue => LastValue;
    public Action<int>? OnValueChanged { get; set; }

    public void Display(int value)
    {
        // The value is stored before the callback runs, so a listener that reads LastValue gets
        // the new one, though the pictures are still those of the last call.
        LastValue = value;
        OnValueChanged?.Invoke(value);
        // With the default offset of 1, level 4 looks up the reward of level 5.
        var level = LastValue + LevelsOffset;
        var type = levelRewards.GetRewardType(level);
        switch (type)
        {
            case RewardType.Location:
                Show(character: false, location: true);
                LocationRewardImage.Sprite = locationFinder.GetLocationSpriteData(levelRewards.GetRewardValue(level)).UnlockedStage;
                break;
            case RewardType.Character:
                Show(character: true, location: false);
                CharacterDisplay.Display(levelRewards.GetRewardValue(level));
                break;
            case RewardType.None:
                Show(false, false);
                break;
            // An unknown type is logged and both images are hidden, so that no earlier reward
            // stays on show.
            default:
                Log.Error($"Unknown Reward Type: {type}");
                Show(false, false);
                break;
        }
    }

    private void Show(bool character, bool location)
    {
        CharacterRewardImage.SetActive(character);
        LocationRewardImage.SetActive(location);
    }
}
