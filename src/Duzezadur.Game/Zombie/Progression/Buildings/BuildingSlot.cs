/*
 * Turns a slot's save record into sprites, labels and tweens, and never writes to that record
 * itself. Initialize has to come first, since the drawing methods read the record. After the
 * record changes, a caller redraws everything with UpdateVisualInstant, or just the labels or the
 * ruin with the narrower methods. Building work runs as one sequence: dust rises, the caller's
 * callback swaps the picture, and the dust is cleared and destroyed.
 */
using Duzezadur.Game.Hub.Island;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Draws and animates one plot of the city. What a tap does is up to <see cref="BuildingsSlotsManager"/>.</summary>
public sealed class BuildingSlot : Component
{
    private const float DustSeconds = 0.5f;
    private const float PriceSeconds = 3;

    private static readonly Look DamagedLook = new() { Greyscale = 0.75f, Brightness = 0.75f };

    [Inject] private readonly BuildingsManager buildingsManager = null!;

    /// <summary>
    /// Null until Initialize. Till then Level reads -1, so the slot counts as not repaired and
    /// produces nothing.
    /// </summary>
    private BuildingSlotSaveData? saveData;
    private Sequence? changePriceSequence;
    /// <summary>
    /// Seconds left until the next card. It starts at 0, so the first Tick of a producing house
    /// gives a card at once and only then waits a full interval.
    /// </summary>
    private float addCardTimeout;

    public required int Index { get; init; }
    public required int RowIndex { get; init; }
    public required BuildingSlotData BuildingSlotData { get; init; }
    public required ZombieLocationData City { get; init; }
    public required SpriteRenderer SlotSpriteRenderer { get; init; }
    public required SpriteRenderer BuildingSpriteRenderer { get; init; }
    public required INode DamageMarks { get; init; }
    public required ParticleEmitter Chips { get; init; }
    public required BuildingSlotWorldUI WorldUI { get; init; }

    public int Level => saveData?.Level ?? BuildingSlotSaveData.None;
    public bool IsRepaired => Level >= 0;
    public bool IsNotDamaged => saveData is not { IsDamaged: true };
    public int? BuildingId => saveData?.BuildingId;
    public int? RemainWoodToRepair => saveData?.RemainWoodToRepair;
    public bool CanProduceGold => BuildingSlotData.Type == BuildingSlotTypes.Hero && IsRepaired && IsNotDamaged;
    /// <summary>
    /// Rules out a house that is already damaged as well as an unbuilt plot, so a house has to be
    /// mended before it can be damaged again.
    /// </summary>
    public bool CanZombiesDamageThisBuildingSlot => CanProduceGold;

    private BuildingDestroyedData? Ruin => Found(buildingsManager.GetBuildingDestroyedDataData, BuildingSlotData.BuildingDestroyedDataId);
    /// <summary>
    /// Looked up at each access and only meaningful once built: a fresh record has building id -1,
    /// for which the lookup would log an error.
    /// </summary>
    private BuildingData? Building => Found(buildingsManager.GetBuildingData, saveData!.BuildingId);

    public void Initialize(BuildingSlotSaveData record, bool isCollectingWood, Action<int> onClick)
    {
        saveData = record;
        WorldUI.SetOnClick(() => onClick(Index));
        UpdateVisualInstant(isCollectingWood);
    }

    public void UpdateVisualInstant(bool isCollectingWood)
    {
        SlotSpriteRenderer.SetActive(!IsRepaired);
        BuildingSpriteRenderer.SetActive(IsRepaired || isCollectingWood);
        BuildingSpriteRenderer.Look = IsNotDamaged ? default : DamagedLook;
        DamageMarks.SetActive(!IsNotDamaged);
        // Has to come before the scale is set, or a punch still running would go on writing its
        // own scale over it.
        BuildingSpriteRenderer.KillTweens();

        // The humbler levels are drawn small, and would be lost behind their labels.
        BuildingSpriteRenderer.Scaled(Level switch { 0 => 1.3f, 1 => 1.12f, _ => 1 });
        if (IsRepaired)
        {
            BuildingSpriteRenderer.Sprite = Building?.SpriteAt(Level);
        }
        else
        {
            // A ruin that isn't found has no type and so counts as not big, and the plot still
            // gets a picture.
            SlotSpriteRenderer.Sprite = City.PlotSprite(Ruin?.Type == BuildingDestroyedData.BuildingSlotTypes.Big, isCollectingWood);
            UpdateDestroyedSprite();
        }

        UpdateWorldUI(isCollectingWood);
    }

    public void UpdateWorldUI(bool isCollectingWood)
    {
        if (!IsRepaired)
            WorldUI.RenderAsNotRepaired(isCollectingWood, saveData!.RemainWoodToRepair);
        else if (Building is { } building)
            WorldUI.RenderAsRepaired(Level, building.Levels.Length, !IsNotDamaged, RowIndex);
    }

    /// <summary>
    /// A big ruin with 100 wood needed and 60 missing has progress 0.4, which falls under 0.66 and
    /// shows picture 2. A small ruin keeps picture 0 throughout.
    /// </summary>
    public void UpdateDestroyedSprite() => BuildingSpriteRenderer.Sprite = Ruin?.SpriteAt(saveData!.GetRepairProgressRate());

    /// <summary>A log has landed on the site.</summary>
    public void ShowWoodArrival()
    {
        UpdateWorldUI(isCollectingWood: true);
        UpdateDestroyedSprite();
        Chips.Emit(3);
        BuildingSpriteRenderer.PunchScale(0.05f, 0.15f, vibrato: 2);
    }

    /// <summary>Shows the missing wood and its price in diamonds in turn.</summary>
    public void StartChangePriceSequence()
    {
        // Ends an earlier loop first, as two loops would scale the same tag against each other.
        StopChangePriceSequence();
        // A kill in the middle of a flip would leave the tag squashed, so its full scale is put
        // back.
        changePriceSequence = Tween.Sequence().SetTarget(this).SetLoops(Tween.Forever).OnKill(WorldUI.ResetUpgradePrice);
        FlipTo(() => WorldUI.ShowUpgradePriceWood(saveData!.RemainWoodToRepair));
        FlipTo(() => WorldUI.ShowUpgradePriceDiamonds(BuildingsSlotsManager.GetDiamondsPriceForRepairSlot(saveData!.RemainWoodToRepair)));

        // Flattens the tag to no height, swaps the text while it can't be seen, then opens it for
        // three seconds. The swap reads the record when it runs, so each round shows the wood
        // missing at that moment. A full round of both prices takes 2 * (0.3 + 0.3 + 3) = 7.2
        // seconds.
        void FlipTo(Action showPrice) => changePriceSequence
            .Append(WorldUI.HideUpgradePriceSequence()).AppendCallback(showPrice)
            .Append(WorldUI.ShowUpgradePriceSequence()).AppendInterval(PriceSeconds);
    }

    public void StopChangePriceSequence()
    {
        changePriceSequence?.Kill();
        changePriceSequence = null;
    }

    /// <summary>
    /// The start step runs while the sequence is being put together, so the price is hidden at once
    /// and the dust already exists for the end step to take. The callback falls between the two,
    /// when the dust is up, which is the time to change the picture.
    /// </summary>
    public Sequence ShowSlotBuildingAnimation(Action onHalfAnimation) => Tween.Sequence().SetTarget(this)
        .Append(StartSlotBuildingAnimation(out var dust)).AppendInterval(1)
        .AppendCallback(onHalfAnimation).Append(EndSlotBuildingAnimation(dust));

    public Sequence StartSlotBuildingAnimation(out WhileBuildingAnimation whileBuildingAnimation)
    {
        // The loop goes before the price is hidden, since its next swap would show the price
        // again.
        StopChangePriceSequence();
        WorldUI.HideUpgradePrice();
        whileBuildingAnimation = WhileBuildingAnimation.Build(WorldOrder.Labels + 1).Placed(0, -0.5f).Under(this);
        return whileBuildingAnimation.ShowSequence(DustSeconds);
    }

    /// <summary>
    /// Expects the dust that StartSlotBuildingAnimation handed out, and destroys it when it has
    /// faded.
    /// </summary>
    public Sequence EndSlotBuildingAnimation(WhileBuildingAnimation whileBuildingAnimation) => Tween.Sequence().SetTarget(this)
        .AppendCallback(() =>
        {
            // The bounds are read inside the callback, so the stars fit the picture set halfway
            // through, not the one shown when the sequence was built.
            CityEffects.Stars(BuildingSpriteRenderer.Sprite!.Bounds).Under(this);
            BuildingSpriteRenderer.PunchScale(0.18f, 0.7f, vibrato: 6, elasticity: 0.5f);
        })
        .Append(whileBuildingAnimation.HideSequence(DustSeconds))
        .AppendCallback(() => whileBuildingAnimation.Object.Destroy());

    public void SpawnDamageParticles()
    {
        var fire = CityEffects.Fire().Placed(0, 0.6f).Under(this);
        fire.TweenScale(0, 0.3f).SetDelay(3).OnComplete(() => fire.Destroy());
    }

    public void PunchPriceBox() => WorldUI.PunchPriceBox();

    /// <summary>Advances a house's production of cards. The game itself never does: cards come from upgrades.</summary>
    public void Tick(float deltaTime)
    {
        var interval = BuildingsManager.GetBuildingCardProduceInterval(Level);
        // The countdown moves only while the house can produce, so damage halts it and mending
        // lets it go on from where it stood.
        if (CanProduceGold && (addCardTimeout -= deltaTime) <= 0)
        {
            Bus.Publish(new AddCardFromBuildingEvent(this));
            addCardTimeout = interval;
        }

        // The bar fills as the wait runs down: at level 1, with 20 of 50 seconds left, it shows 1
        // - 20 / 50 = 0.6. A house that can't produce passes null, which hides the bar.
        WorldUI.UpdateFill(CanProduceGold ? 1 - addCardTimeout / interval : null);
    }

    /// <summary>
    /// Logs a missing record and passes the null on, so that callers draw without it.
    /// </summary>
    private static T? Found<T>(Func<int, T?> lookUp, int id)
        where T : class
    {
        var record = lookUp(id);
        if (record is null)
            Log.Error($"Not found buildingData with id: {id}");
        return record;
    }
}
