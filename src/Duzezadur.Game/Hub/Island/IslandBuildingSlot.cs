/*
 * Ties the runtime record of one site to the look that draws it, and answers questions about
 * level, price and fire from that same record. Initialize has to run first: it stores the record,
 * wires the click and fills the table from state to look, leaving the looks switched off until
 * UpdateState or ActiveState turns one on. The record is held by reference, so a state written by
 * the owner is seen here at once, but nothing is redrawn until a method is called.
 * StartChangeStateAnimation plays the whole passage from one look to the next, and ShowSequence
 * brings in the current one.
 */
namespace Duzezadur.Game.Hub.Island;

/// <summary>
/// One building site of an island: blocked, free to build, or built at level 1 to 4, and perhaps on fire. The owner writes the
/// runtime record before it asks for a change; the slot only shows it.
/// </summary>
public sealed class IslandBuildingSlot : Component
{
    private const float DustSeconds = 0.5f;

    public enum States
    {
        /// <summary>
        /// The numbers matter: a level's value minus one is its index in the building's levels, and
        /// a level's value equals LevelsCount when the building is complete.
        /// </summary>
        Blocked = -1,
        AvailableToBuy = 0,
        BuildingLevel1 = 1,
        BuildingLevel2 = 2,
        BuildingLevel3 = 3,
        BuildingLevel4 = 4,
    }

    /// <summary>
    /// The four level keys share one BuildingState object, so moving from level 1 to level 2 leaves
    /// and enters the same look.
    /// </summary>
    private readonly Dictionary<States, IIslandSlotState> islandSlotStates = [];
    private Action<IslandBuildingSlot>? onClicked;
    private IslandBuildingSlotRuntimeData? runtimeData;

    public required BuildingData Building { get; init; }
    public required IslandBuildingSlotBlockedState BlockedState { get; init; }
    public required IslandBuildingSlotAvailableToBuildState AvailableToBuildState { get; init; }
    public required IslandBuildingSlotBuildingState BuildingState { get; init; }
    public required IslandBuildingSlotWorldUI WorldUI { get; init; }
    public required Func<WhileBuildingAnimation> WhileBuildingAnimationTemplate { get; init; }

    /// <summary>
    /// True from the moment ShowSequence or StartChangeStateAnimation is called until the
    /// completion callback of its sequence.
    /// </summary>
    public bool IsWhileChangeState { get; private set; }

    /// <summary>
    /// Before Initialize there is no record and the site counts as blocked, so the queries below
    /// still answer, with no progress and a price of 0.
    /// </summary>
    private States State => runtimeData?.State ?? States.Blocked;
    private IIslandSlotState CurrentLook => islandSlotStates[State];

    public void Initialize(IslandBuildingSlotRuntimeData data)
    {
        runtimeData = data;
        WorldUI.SetButtonAction(OnClicked);
        islandSlotStates.Clear();
        islandSlotStates[States.Blocked] = BlockedState;
        islandSlotStates[States.AvailableToBuy] = AvailableToBuildState;
        foreach (var level in (States[])[States.BuildingLevel1, States.BuildingLevel2, States.BuildingLevel3, States.BuildingLevel4])
            islandSlotStates[level] = BuildingState;
        // BuildingState comes up four times here, which does no harm because both calls merely
        // repeat the same assignment.
        foreach (var look in islandSlotStates.Values)
        {
            look.Initialize(this);
            look.Deactivate();
        }
    }

    public void SetOnClickAction(Action<IslandBuildingSlot>? callback) => onClicked = callback;

    public void OnClicked() => onClicked?.Invoke(this);

    /// <summary>
    /// Switches on the look of the recorded state and leaves the others as they are. A caller that
    /// changes the state has to deactivate the former look itself.
    /// </summary>
    public void UpdateState()
    {
        if (runtimeData is not null)
            ActiveState(runtimeData.State);
    }

    /// <summary>
    /// The argument picks the look, not the level drawn. For a built state the look reads its level
    /// and fire from the record, so the record must be written before this call.
    /// </summary>
    public void ActiveState(States state) => islandSlotStates[state].Activate();

    public void DeactivateState(States state) => islandSlotStates[state].Deactivate();

    public void DeactivateAllStates()
    {
        foreach (var state in islandSlotStates.Keys)
            DeactivateState(state);
    }

    public IslandBuildingSlotRuntimeData? GetRuntimeData() => runtimeData;

    public BuildingData GetBuildingData() => Building;

    public IslandBuildingSlotWorldUI GetWorldUI() => WorldUI;

    /// <summary>How many levels stand whole: a burning building counts one fewer.</summary>
    public int GetUpgradeProgress() => IsBuildingState(State) ? Math.Max(0, (int)State - (IsBurning() ? 1 : 0)) : 0;

    public static bool IsBuildingState(States state) => state is >= States.BuildingLevel1 and <= States.BuildingLevel4;

    /// <summary>
    /// With three levels this holds at BuildingLevel3. A building without levels already counts as
    /// complete while its site is free, since both sides are 0.
    /// </summary>
    public bool IsMaxLeveled() => (int)State == Building.LevelsCount;

    public int GetMaxUpgradeLevel() => Building.LevelsCount;

    public bool IsBurning() => runtimeData?.IsBurning == true;

    /// <summary>
    /// With three levels, a free site and levels 1 and 2 pass, while level 3 equals LevelsCount and
    /// fails. Neither fire nor the player's gold is considered.
    /// </summary>
    public bool CanBeUpgraded() =>
        ((State == States.AvailableToBuy && Building.HasAnyLevel()) || IsBuildingState(State)) && (int)State != Building.LevelsCount;

    /// <summary>
    /// Level 2 reads index 1; a blocked or free site has no current level and gives null.
    /// </summary>
    public BuildingUpgradeLevelData? GetCurrentLevel() => IsBuildingState(State) ? Building.GetLevel((int)State - 1) : null;

    /// <summary>Asked only while <see cref="CanBeUpgraded"/> holds.</summary>
    public int GetUpgradePrice() => State switch
    {
        States.AvailableToBuy => Building.GetLevel(0).Price,
        _ when IsBuildingState(State) => Building.GetLevel((int)State).Price,
        _ => 0,
    };

    public int GetRepairPrice() => GetCurrentLevel()?.GetRepairPrice() ?? 0;

    /// <summary>
    /// Takes a zero-based level index, unlike States, and draws it without touching the record or
    /// switching off the other looks.
    /// </summary>
    public void SetBuildingSprite(int level) => BuildingState.SetActive(true, Building, level);

    public void BlockInput() => WorldUI.SetInteractable(false);

    public void HideInstant() => SetShown(false);

    public void ShowInstant() => SetShown(true);

    public Sequence ShowSequence()
    {
        // The site is made visible before its look is posed at scale 0, and the tweens then grow
        // it from there. ShowBuildHammerSequence is called while the sequence is being put
        // together, so the hammer is transparent from the start and fades in after the 0.3 pause.
        ShowInstant();
        CurrentLook.PrepareBeforeShowAnimation();
        IsWhileChangeState = true;
        return Tween.Sequence().SetTarget(this)
            .Append(CurrentLook.GetShowAnimationSequence())
            .AppendInterval(0.3f)
            .Append(WorldUI.ShowBuildHammerSequence())
            .OnComplete(() => IsWhileChangeState = false);
    }

    public void HideForAttackedIsland()
    {
        WorldUI.HideAllInstant();
        CurrentLook.HideForAttackedIsland();
    }

    /// <summary>Start and end may be one look: a burning building mended at its level puts its fire out first.</summary>
    public void StartChangeStateAnimation(States startState, States endState, bool burning, Action? onComplete)
    {
        IsWhileChangeState = true;
        var dust = WhileBuildingAnimationTemplate().Placed(0, 0).Turned(0).Scaled(1).Under(this);
        var (start, end) = (islandSlotStates[startState], islandSlotStates[endState]);
        // The hide and show sequences are built now, though the show part plays much later. The
        // look of a built site reads level and fire while building its sequence, so the record
        // must already hold the end state when this method is called.
        Tween.Sequence().SetTarget(this)
            .AppendCallback(start.PrepareBeforeHideAnimation)
            .Append(start.GetHideAnimationSequence(burning))
            .AppendCallback(() =>
            {
                // Deactivation comes first because both states may share one look; the other way
                // round would switch off what had just been switched on.
                DeactivateState(startState);
                ActiveState(endState);
                // Activation leaves the new look at the size it last had, so it is posed at its
                // starting scale and appears when the dust clears.
                end.PrepareBeforeShowAnimation();
            })
            .Append(dust.ShowSequence(DustSeconds))
            .AppendInterval(1)
            .AppendCallback(() => Sounds.Play("Island", "BuildingUpgradeComplete"))
            .Append(dust.HideSequence(DustSeconds))
            .Join(end.GetShowAnimationSequence())
            .OnComplete(() =>
            {
                dust.Object.Destroy();
                // The flag falls before the callback runs, so a callback that starts another
                // change keeps the flag that change raises.
                IsWhileChangeState = false;
                onComplete?.Invoke();
            });
    }

    public void StartLightingAndBurningAnimation(INode camera, Func<LightingAnimator> lightingTemplate, Action? onFlash)
    {
        // The fires start when the lightning reports its flash, while the markers vanish at once.
        // The record is not written here; that stays with the owner.
        BuildingState.DoLightingAndBurningAnimation(camera, lightingTemplate, onFlash);
        WorldUI.HideAllInstant();
    }

    /// <summary>
    /// Changes the picture and not the record. Setting it needs a record at a built level, because
    /// the effects are placed by that level's data; clearing it does not bring the price back.
    /// </summary>
    public void SetAsBurningInstant(bool value)
    {
        if (value)
        {
            BuildingState.EnableBurningEffectsInstant();
            WorldUI.HideUpgradeGroupInstant();
        }
        else
        {
            BuildingState.DisableBurningEffectsInstant();
        }
    }

    private void SetShown(bool shown)
    {
        WorldUI.SetInteractable(shown);
        WorldUI.SetVisible(shown);
        CurrentLook.SetVisible(shown);
    }
}
