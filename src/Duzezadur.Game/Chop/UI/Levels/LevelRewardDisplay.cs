/*
 * Drives the level strip from two entry points: DisplayCurrentLevel draws the stored level at
 * rest, and NewLevelAnimation plays a PlayerNewLevelEvent as one tween sequence. Both rebuild the
 * strip through SpawnLevels, which refills SpawnedLevelBars, and then set progress on the bars by
 * level number, so spawning has to come first. NewLevelAnimation also fills PopupQueue.
 * ShowNextRewardPopup takes one reward from that queue at the end of the sequence and one more for
 * each NewLevelRewardClaimedEvent, and raises a signal for it.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Chop;

/// <summary>
/// A strip of level bars, two to the width, each with what its level unlocks. It shows the current level, or plays a level-up:
/// the bars fill one after another while the strip slides on, and the first reward reached is then unveiled.
/// </summary>
public sealed class LevelRewardDisplay : Component
{
    [Inject] private readonly LevelRewards levelRewards = null!;
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly PlayerProgress playerProgress = null!;

    public required UIView NewLevelView { get; init; }
    public required TextImageEnvelop Envelop { get; init; }
    public required IValueDisplay<int> CurrentLevelDisplay { get; init; }
    public required SceneObject BarsParent { get; init; }
    public required Func<LevelBar> LevelBarTemplate { get; init; }
    public float BarMoveDuration { get; init; } = 0.45f;
    public float SidesMargins { get; init; }
    public SoundRef LevelUpSound { get; init; } = new("UI", "LevelUp");

    /// <summary>Ascending levels.</summary>
    public Dictionary<int, LevelBar> SpawnedLevelBars { get; } = [];

    public Queue<(RewardType Type, int Value)> PopupQueue { get; private set; } = new();

    /// <summary>The unlock celebrations of a reached location and of a reached hero; each is handed the reward's id.</summary>
    public Signal<int> StagePopupRequested { get; } = new();
    public Signal<int> HeroPopupRequested { get; } = new();

    // The levels run from the side where the language begins to read.
    private static float Along => LayoutDirection.Current.RightToLeft ? -1 : 1;

    private static Vector2 Start => LayoutDirection.Current.RightToLeft ? Anchor.Right : Anchor.Left;

    /// <summary>
    /// Half of what the margins leave: a parent 1000 wide with margins of 120 gives (1000 - 240) *
    /// 0.5 = 380. Two bars then fill the middle, and the next one begins in the far margin.
    /// </summary>
    private float BarWidth => (BarsParent.Rect.Size.X - (2 * SidesMargins)) * 0.5f;

    public void DisplayCurrentLevel()
    {
        var level = PlayerData.PlayerLevel.Get();
        ShowLevel(level);
        // Starting one level lower puts the current level in the second place. Level 5 spawns bars
        // 4 to 7, with 4 and 5 between the margins.
        SpawnLevels(level - 1, level + 2);
        LevelBarInstantDisplay(level, playerProgress.GetLevelRequiredXP(level), PlayerData.PlayerExperience.Get());
        LevelBarInstantProgress(level - 1, 1);
        LevelBarInstantProgress(level + 1, 0);
    }

    public void NewLevelAnimation(PlayerNewLevelEvent e)
    {
        var (from, to) = (e.OldLevel, e.NewLevel);
        ShowLevel(to);
        // Range(from + 1, to - from) lists the levels reached, so going from 3 to 5 gives 4 and 5.
        // Math.Max guards against a negative count, on which Enumerable.Range throws. The new
        // queue replaces the old one, so rewards still waiting there are dropped.
        PopupQueue = new Queue<(RewardType, int)>(Enumerable.Range(from + 1, Math.Max(0, to - from))
            .Where(level => levelRewards.GetRewardType(level) != RewardType.None)
            .Select(level => (levelRewards.GetRewardType(level), levelRewards.GetRewardValue(level))));
        // Holds the bars for both the first and the last view: from 3 to 5 it spawns 2 to 7, opens
        // on 2 and 3, and comes to rest on 4 and 5.
        SpawnLevels(from - 1, to + 2);
        foreach (var level in SpawnedLevelBars.Keys)
        {
            // The old level's bar is left out because it gets its real experience range below. The
            // others use a range of 0 to 1, full below the old level and empty above it.
            if (level != from)
                LevelBarInstantProgress(level, level < from ? 1 : 0);
        }

        LevelBarInstantDisplay(from, e.OldLevelRequiredExp, e.OldLevelExp);

        // The old level fills first, once the view has had time to appear, and the strip starts to
        // slide only after that. The slide lasts BarMoveDuration for each level gained, which
        // matches the fills that follow: from 3 to 5 it takes 0.9 s, 0.45 s for bar 4 and 0.45 s
        // for bar 5.
        var sequence = Tween.Sequence().SetTarget(this)
            .AppendInterval(NewLevelView.Transition.ShowSeconds)
            .AppendCallback(() => Fill(from))
            .AppendInterval(BarMoveDuration)
            .AppendCallback(() => MoveLevel(to - from));
        for (var level = from + 1; level < to; level++)
        {
            // A for loop has one variable for all its turns, so the callback needs its own copy;
            // without it each delayed Fill would see the final value of level.
            var passed = level;
            sequence.AppendCallback(() => Fill(passed)).AppendInterval(BarMoveDuration);
        }

        sequence.AppendCallback(() =>
            {
                // The new level's bar changes from the 0 to 1 range to real experience before its
                // value is set, so it fills only as far as the player has got.
                var bar = SpawnedLevelBars[to].FillProgressor;
                (bar.Minimum, bar.Maximum) = (0, e.NewLevelRequiredExp);
                bar.SetValue(e.NewLevelExp);
                Sounds.Play(LevelUpSound);
            })
            .AppendInterval(2 * BarMoveDuration)
            .AppendCallback(() => ShowNextRewardPopup(new NewLevelRewardClaimedEvent()));
    }

    /// <summary>Opens the next reward that the last level-up reached; claiming one brings on the next.</summary>
    public void ShowNextRewardPopup(NewLevelRewardClaimedEvent e)
    {
        if (!PopupQueue.TryDequeue(out var reward))
            return;
        if (reward.Type == RewardType.Location)
            StagePopupRequested.Raise(reward.Value);
        else if (reward.Type == RewardType.Character)
            HeroPopupRequested.Raise(reward.Value);
    }

    /// <summary>
    /// Replaces the whole strip with bars for the levels from and to inclusive, the first of them
    /// at the reading side.
    /// </summary>
    public void SpawnLevels(int from, int to)
    {
        var width = BarWidth;
        Log.Debug($"Bar Width: {width}, first x: {SidesMargins}");
        ClearLevelBars();
        for (var level = from; level <= to; level++)
        {
            var bar = LevelBarTemplate().Under(BarsParent);
            // Along turns the offset negative for right-to-left languages. With a margin of 120
            // and a width of 380, the second bar stands at 500 from the left or -500 from the
            // right.
            bar.At(Start, Along * (SidesMargins + (width * (level - from)))).Width(width);
            bar.LevelText.Display(level);
            bar.HideRewards();
            // A fill takes as long as the slide takes to pass one bar, which keeps the two in
            // step.
            bar.FillProgressor.AnimationTime = BarMoveDuration;
            SpawnedLevelBars[level] = bar;
            ShowReward(bar, level);
            // Bars below level 1 are still made and keep their place, but stay inactive. At level
            // 1 the strip spawns 0 to 3, and level 1 still stands in the second place.
            bar.Object.SetActive(level >= 1);
            if (level == 1)
                bar.HideRewards();
            Log.Debug($"Bar {level} pos: {bar.Object.Rect.AnchoredPosition} size: {bar.Object.Rect.Size}");
        }
    }

    /// <summary>
    /// Sets real experience without animation; a level that has no bar is ignored.
    /// </summary>
    public void LevelBarInstantDisplay(int level, int requiredExp, int currentExp)
    {
        if (!SpawnedLevelBars.TryGetValue(level, out var bar))
            return;
        (bar.FillProgressor.Minimum, bar.FillProgressor.Maximum) = (0, requiredExp);
        bar.FillProgressor.SetValue(currentExp, instant: true);
    }

    public void LevelBarInstantProgress(int level, float progress)
    {
        if (!SpawnedLevelBars.TryGetValue(level, out var bar))
            return;
        (bar.FillProgressor.Minimum, bar.FillProgressor.Maximum) = (0, 1);
        bar.FillProgressor.SetValue(progress, instant: true);
    }

    public void ClearLevelBars()
    {
        foreach (var bar in SpawnedLevelBars.Values)
            bar.Object.Inactive().Destroy();
        SpawnedLevelBars.Clear();
    }

    /// <summary>
    /// Slides the bars against the reading direction by the given number of levels. Distance and
    /// duration both grow with the amount and the ease is linear, so the speed is the same however
    /// many levels were gained.
    /// </summary>
    public void MoveLevel(int amount)
    {
        var shift = BarWidth * amount;
        foreach (var bar in SpawnedLevelBars.Values)
        {
            var place = bar.Object.Rect.AnchoredPosition;
            bar.TweenAnchoredPosition(place with { X = place.X - (Along * shift) }, BarMoveDuration * amount).SetEase(Ease.Linear);
        }
    }

    protected override void OnEnable() => Listen<NewLevelRewardClaimedEvent>(ShowNextRewardPopup);

    /// <summary>
    /// Envelop runs last, so that it works on the number just displayed.
    /// </summary>
    private void ShowLevel(int level)
    {
        NewLevelView.Show();
        CurrentLevelDisplay.Display(level);
        Envelop.Envelop();
    }

    /// <summary>
    /// Turns on only the matching reward and never turns the other off, so HideRewards has to run
    /// first. A character without sprite data still shows its badge, with a null picture.
    /// </summary>
    private void ShowReward(LevelBar bar, int level)
    {
        switch (levelRewards.GetRewardType(level))
        {
            case RewardType.Location:
                bar.ShowLocation(locationFinder.GetLocationSpriteData(levelRewards.GetRewardValue(level)).UnlockedStage);
                break;
            case RewardType.Character:
                bar.ShowCharacter(characterFinder.GetCharacterSpriteData(levelRewards.GetRewardValue(level))?.BasicSprite());
                break;
        }
    }

    /// <summary>
    /// Fills up to the bar's own maximum, which is the required experience on the old level's bar
    /// and 1 on the bars passed after it.
    /// </summary>
    private void Fill(int level)
    {
        if (!SpawnedLevelBars.TryGetValue(level, out var bar))
            return;
        bar.FillProgressor.SetValue(bar.FillProgressor.Maximum);
        Sounds.Play(LevelUpSound);
    }
}
