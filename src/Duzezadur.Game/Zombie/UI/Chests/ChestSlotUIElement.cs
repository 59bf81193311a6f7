/*
 * Draws one chest slot from the data that FetchChestSaveData last stored, where null means an
 * empty slot. Render sets the whole look from the chest's state, and runs on enabling, when the
 * chest count changes, and from OnFrame once the slot is dirty or a minute old. If the slot is
 * enabled with a chest still listed as new, NewChestSequence plays its arrival instead: Land
 * brings in the state's look near the end, and Render settles the rest on completion. While that
 * sequence plays, OnFrame and the count event hold their redraws back, so the slot doesn't change
 * under a chest in flight.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>One of the hub's four chest slots: the chest in it, its state and time, and a fanfare for a chest just won.</summary>
public sealed class ChestSlotUIElement : Component
{
    /// <summary>
    /// The time left and the price to open now both fall with the clock and no event announces it,
    /// so OnFrame redraws once this much time has passed.
    /// </summary>
    private static readonly TimeSpan RedrawEvery = TimeSpan.FromMinutes(1);

    [Inject] private readonly ChestsManager chestsManager = null!;
    [Inject] private readonly TimeProvider clock = null!;

    private ChestSaveData? chestSaveData;
    /// <summary>
    /// Asks OnFrame for a redraw, so several changes within one frame cost a single Render, which
    /// clears it.
    /// </summary>
    private bool isDirty;
    private Action<int>? onClicked;
    private DateTime lastRenderTime;
    private Sequence? ribbonSequence;
    /// <summary>
    /// Stays set after the arrival has ended, so its users test IsPlaying and not just null.
    /// </summary>
    private Sequence? newChestSequence;
    /// <summary>
    /// The node that ribbonSequence moves, kept so that ResetRibbonSequence can put it back; null
    /// when no ribbon bobs.
    /// </summary>
    private INode? ribbon;

    /// <summary>The id of the chest that it shows.</summary>
    public required int Index { get; init; }
    public required Image BackgroundImage { get; init; }
    public required Image ChestImage { get; init; }
    public required INode EmptyGroup { get; init; }
    public required INode WaitingGroup { get; init; }
    public required INode WaitingGroupRibbon { get; init; }
    public required Label WaitingGroupUnlockDurationText { get; init; }
    public required INode WhileUnlockingGroup { get; init; }
    public required Label WhileUnlockingGroupUnlockDurationText { get; init; }
    public required Label WhileUnlockingGroupUnlockNowText { get; init; }
    public required INode ReadyGroup { get; init; }
    public required INode ReadyGroupRibbon { get; init; }

    /// <summary>
    /// In UTC, as subtracting one DateTime from another ignores time zones: UnlockTime has to be on
    /// the same clock for the time left to be right.
    /// </summary>
    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    public void OnClicked() => onClicked?.Invoke(Index);

    /// <summary>
    /// Lasts until the slot is next enabled, when OnEnable puts the manager's own handler back.
    /// </summary>
    public void SetOnClickAction(Action<int> action) => onClicked = action;

    public void SetIsDirty(bool value) => isDirty = value;

    public void FetchChestSaveData() => chestSaveData = chestsManager.GetChestSaveData(Index);

    public void ResetRibbonSequence()
    {
        // Killing the sequence can leave the ribbon off its middle and the chest tilted partway
        // through a punch, so both are put back by hand. With nothing running this changes only
        // the chest's rotation, so it can be called at any time.
        ribbonSequence?.Kill();
        ribbonSequence = null;
        if (ribbon is not null)
            ribbon.Object.Rect.Offset = new Vector2(0, -25);
        (ChestImage.Object.Rotation, ribbon) = (0, null);
    }

    protected override void OnStart() => ListenAlways<ChestsCountChangedEvent>(_ =>
    {
        // Fetched before the branch below, so that Land and the Render that ends an arrival also
        // see the new data.
        FetchChestSaveData();

        // A chest on its way in shows its state once it has landed.
        if (newChestSequence is { IsPlaying: true })
            isDirty = true;
        else
            Render();
    });

    protected override void OnEnable()
    {
        FetchChestSaveData();
        onClicked = chestsManager.OnChestSlotClicked;
        if (chestSaveData is not null && chestsManager.NewChestContains(chestSaveData.ID))
        {
            isDirty = false;
            // Taken off the list before the animation starts, so the same win isn't celebrated
            // again when the slot is next enabled.
            chestsManager.RemoveNewChest(chestSaveData.ID);
            NewChestSequence(Render);
        }
        else
        {
            Render();
        }

        Listen<ChestSlotDirtyEvent>(_ => isDirty = true, dirty => dirty.SlotId == Index);
        // Only the texts depend on the language, so the ribbon's animation isn't restarted by a
        // full Render.
        Listen<SelectedLocaleChangedEvent>(_ => UpdateContent());
    }

    protected override void OnDisable()
    {
        // The arrival is ended before the ribbon is reset: its completion calls Render, which may
        // start a ribbon that the next line then has to stop. The flag comes last because Render
        // clears it.
        newChestSequence?.Kill(complete: true);
        ResetRibbonSequence();
        isDirty = true;
    }

    protected override void OnFrame()
    {
        if (newChestSequence is not { IsPlaying: true } && (isDirty || Now - lastRenderTime > RedrawEvery))
            Render();
    }

    private void Render()
    {
        // Has to come before StartRibbon, which overwrites ribbonSequence without killing the
        // sequence already in it.
        ResetRibbonSequence();
        // With no chest the state is null and equals none of the ChestState values, so the
        // comparisons below hide all three state groups and leave only EmptyGroup.
        var state = chestSaveData?.State;
        EmptyGroup.SetActive(state is null);
        ChestImage.SetActive(state is not null);
        WaitingGroup.SetActive(state == ChestState.Waiting);
        WhileUnlockingGroup.SetActive(state == ChestState.WhileUnlocking);
        ReadyGroup.SetActive(state == ChestState.ReadyToOpen);
        BackgroundImage.Sprite = ChestSlotsLayout.Background(state);
        (ChestImage.Object.Rect.AnchoredPosition, ChestImage.Object.Rect.Size) = ChestSlotsLayout.ChestPlace(state);
        // NewChestSequence fades the chest in from 0, so full opacity is restored here for every
        // other path.
        UIGroup.Of(ChestImage).Alpha = 1;
        if (chestSaveData is not null)
        {
            ChestImage.Sprite = chestsManager.ChestTypeDataByType[chestSaveData.Type].SmallSprite;
            UpdateContent();
            if (state == ChestState.Waiting)
                StartRibbon(WaitingGroupRibbon, punchChest: false);
            else if (state == ChestState.ReadyToOpen)
                StartRibbon(ReadyGroupRibbon, punchChest: true);
        }

        (lastRenderTime, isDirty) = (Now, false);
    }

    private void UpdateContent()
    {
        if (chestSaveData is not { } chest)
            return;
        if (chest.State == ChestState.Waiting)
        {
            var hours = chestsManager.GetHoursToUnlockChestType(chest.Type);
            WaitingGroupUnlockDurationText.Text = hours > 0
                ? Shown.Hours(hours)
                : LocalizationManager.GetText("UI_INSTANT");
        }
        else if (chest.State == ChestState.WhileUnlocking)
        {
            // One value feeds both the timer and the price, so they agree. With UnlockTime at
            // 14:30 and Now at 13:10 it is 1 h 20 min; at 14:31 it would be minus one minute, and
            // is held at zero until the state changes.
            var left = chest.UnlockTime - Now;
            if (left < TimeSpan.Zero)
                left = TimeSpan.Zero;
            WhileUnlockingGroupUnlockDurationText.Text = Shown.Duration(left);
            // The slot's tag holds the price alone; the words "Open now" are on the button of the chest's popup, a tap away.
            WhileUnlockingGroupUnlockNowText.Text = Shown.Whole(chestsManager.GetDiamondsCostToInstantUnlockChest(left)) + DuzezadurUITextHelper.Diamond;
        }
    }

    // The ribbon bobs; a ready chest also rocks at the start of each bob.
    private void StartRibbon(INode bobbing, bool punchChest)
    {
        // One loop takes 0.5 + 1 + 0.5 = 2 seconds, going from -25 to -35, up to -15 and back to
        // -25. That is 20 units a second throughout, and it ends where it began, so the loop has
        // no visible seam.
        ribbon = bobbing;
        var sequence = Tween.Sequence()
            .AppendCallback(() => bobbing.Object.Rect.Offset = new Vector2(0, -25))
            .Append(bobbing.TweenOffset(new Vector2(0, -35), 0.5f).SetEase(Ease.Linear))
            .Append(bobbing.TweenOffset(new Vector2(0, -15), 1).SetEase(Ease.Linear))
            .Append(bobbing.TweenOffset(new Vector2(0, -25), 0.5f).SetEase(Ease.Linear));
        // Inserted at 0, so it runs alongside the first half second of the bob and adds nothing to
        // the loop's length.
        if (punchChest)
            sequence.Insert(0, ChestImage.PunchRotation(10, 0.5f, 10, 1));
        ribbonSequence = sequence.SetLoops(Tween.Forever).SetTarget(this);
    }

    private void NewChestSequence(Action onComplete)
    {
        // Needs chestSaveData to be set, which OnEnable checks. The chest is activated by hand
        // because an earlier Render of an empty slot will have hidden it.
        var (chest, fade) = (ChestImage, UIGroup.Of(ChestImage));
        chest.SetActive(true);
        ChestImage.Sprite = chestsManager.ChestTypeDataByType[chestSaveData!.Type].SmallSprite;
        // Until the chest lands the slot stays as empty as it was: no ribbon, price or colour of a chest that is not in it yet.
        EmptyGroup.SetActive(true);
        BackgroundImage.Sprite = ChestSlotsLayout.Background(null);
        foreach (var group in new[] { WaitingGroup, WhileUnlockingGroup, ReadyGroup })
            group.SetActive(false);
        (chest.Object.Scale, chest.Object.Rect.Offset, fade.Alpha) = (Vector2.Zero, new Vector2(0, 300), 0);
        // Times are in seconds from the start: the chest appears and grows to 1.5 from 0.2 to 0.5,
        // hangs until 0.8, and drops into place by 1.3. Land and the slot's jolt come at 1.1,
        // shortly before the chest is fully down, and the jolt ends the sequence at 1.4.
        newChestSequence = Tween.Sequence()
            .InsertCallback(0.2f, () => Sounds.Play("Island", "Open Chest"))
            .Insert(0.2f, fade.TweenAlpha(1, 0.3f).SetEase(Ease.Linear))
            .Insert(0.2f, chest.TweenScale(1.5f, 0.3f).SetEase(Ease.OutBack))
            .Insert(0.2f, chest.TweenOffset(new Vector2(0, 450), 0.3f).SetEase(Ease.OutBack))
            .Insert(0.8f, chest.TweenScale(1, 0.5f))
            .Insert(0.8f, chest.TweenOffset(Vector2.Zero, 0.5f))
            .InsertCallback(1.1f, Land)
            .Insert(1.1f, this.Object.PunchPosition(new Vector2(0, -10), 0.3f, 2, 1))
            .OnComplete(() =>
            {
                (chest.Object.Scale, chest.Object.Rect.Offset, fade.Alpha) = (Vector2.One, Vector2.Zero, 1);
                // Called after the chest's scale, offset and opacity are final, so Render starts
                // from a chest at rest.
                onComplete();
            })
            .SetTarget(this);
    }

    // The slot takes the look of the chest's state as the chest comes down into it, and its ribbon springs up.
    private void Land()
    {
        var state = chestSaveData?.State;
        EmptyGroup.SetActive(false);
        BackgroundImage.Sprite = ChestSlotsLayout.Background(state);
        // This local ribbon hides the field of the same name, which stays null until Render calls
        // StartRibbon. An unlocking chest has no separate ribbon here, so its whole group springs
        // up.
        var (group, ribbon) = state switch
        {
            ChestState.Waiting => (WaitingGroup, WaitingGroupRibbon),
            ChestState.WhileUnlocking => (WhileUnlockingGroup, WhileUnlockingGroup),
            ChestState.ReadyToOpen => (ReadyGroup, ReadyGroupRibbon),
            _ => ((INode?)null, (INode?)null),
        };
        // Reached with no chest when the count changed in mid-flight and the fetch found the slot
        // empty; the Render that ends the sequence then shows EmptyGroup.
        if (group is null || ribbon is null)
            return;
        // Filled in before the group is shown, so it never appears with the texts of an earlier
        // chest.
        UpdateContent();
        group.SetActive(true);
        ribbon.Object.Scale = Vector2.Zero;
        ribbon.TweenScale(1, 0.3f).SetEase(Ease.OutBack).SetTarget(this);
    }
}
