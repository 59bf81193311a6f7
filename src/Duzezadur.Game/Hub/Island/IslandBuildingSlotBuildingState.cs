/*
 * Draws a built site at the level held in the slot's record, together with its level tag, price
 * and fire damage. Activate sets everything at once, while the Prepare and Get methods pose the
 * picture and then animate it. One instance serves all four levels, so activation also has to
 * clear what an earlier level or fire left behind. Soot, smoke and fires are made at the first
 * burning, then switched off and on again and placed anew by the data of the current level.
 */
namespace Duzezadur.Game.Hub.Island;

/// <summary>A built site at any of its levels, and the soot, smoke and fires of a building that was struck.</summary>
public sealed class IslandBuildingSlotBuildingState : Component, IIslandSlotState
{
    private const float GrowSeconds = 0.5f;
    private const float Seconds = 0.3f;
    private const float FireStagger = 0.1f;

    private static readonly Look SmokedBuildingLook = new() { Greyscale = 0.55f, Brightness = 0.6f };

    public required SceneObject SpriteContainer { get; init; }
    public required SpriteRenderer SpriteRenderer { get; init; }
    public Look DefaultMaterial { get; init; }
    public Look SmokedBuildingMaterial { get; init; } = SmokedBuildingLook;
    public required Func<SpriteRenderer> SootTemplate { get; init; }
    public required Func<ParticleEmitter> SmokeTemplate { get; init; }
    public required Func<INode> FireTemplate { get; init; }

    public IslandBuildingSlot Slot { get; private set; } = null!;
    public SpriteRenderer? Soot { get; private set; }
    public ParticleEmitter? Smoke { get; private set; }
    /// <summary>
    /// Null until the first burning; afterwards the same nodes are reused.
    /// </summary>
    public INode[]? Fires { get; private set; }

    private IslandBuildingSlotWorldUI WorldUI => Slot.WorldUI;
    /// <summary>
    /// Valid once the slot is initialized, which stores its record before it initializes the looks.
    /// </summary>
    private IslandBuildingSlotRuntimeData Record => Slot.GetRuntimeData()!;
    /// <summary>
    /// BuildingLevel3 gives index 2. A free site would give -1, so code that reads a level through
    /// this index needs a built state.
    /// </summary>
    private int LevelIndex => (int)Record.State - 1;

    public void Initialize(IslandBuildingSlot islandBuildingSlot) => Slot = islandBuildingSlot;

    public void Activate()
    {
        this.SetActive(true);
        SetUpgradeLevel(LevelIndex, Slot.Building);
        WorldUI.ShowLevelGroupInstant(LevelIndex, Slot.Building);
        WorldUI.ShowUpgradeGroup(LevelIndex, Record.IsBurning, Slot.Building);
        WorldUI.HideBuildHammerInstant();
        // Called for both values: without fire it restores the default look and hides effects left
        // from an earlier burning.
        SetBurningEffectInstant(Record.IsBurning);
    }

    public void Deactivate() => this.SetActive(false);

    public void SetActive(bool value, BuildingData buildingData, int upgradeLevel)
    {
        this.SetActive(value);
        SetUpgradeLevel(upgradeLevel, buildingData);
    }

    public void PrepareBeforeShowAnimation() => Pose(0);

    public Sequence GetShowAnimationSequence()
    {
        // Level and fire are read now, not when the sequence plays. The picture grows from 0 to
        // 0.5 and fades in from 0.1 to 0.4, and the tags follow from 0.3 to 0.6. The alpha is
        // cleared in a callback because the same renderer may still be showing the old level while
        // this sequence waits its turn.
        var (level, burning) = (LevelIndex, Record.IsBurning);
        return Tween.Sequence().SetTarget(this)
            .InsertCallback(0, () => SpriteRenderer.Color = Color.White.WithAlpha(0))
            .Insert(0, SpriteRenderer.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack))
            .Insert(0.1f, SpriteRenderer.TweenAlpha(1, Seconds))
            .Insert(0.3f, WorldUI.ShowLevelGroupTweener(level, Slot.Building, Seconds))
            .Insert(0.3f, WorldUI.ShowUpgradeGroupTweener(level, burning, Slot.Building, Seconds));
    }

    public void PrepareBeforeHideAnimation() => Pose(1);

    public Sequence GetHideAnimationSequence(bool burning)
    {
        var sequence = Tween.Sequence().SetTarget(this);
        // The flag comes from the caller because the record may already hold the mended state by
        // the time the old look is hidden.
        if (burning)
            sequence.Insert(0, BecameNotBurningSequence());
        return sequence
            .Insert(0, SpriteRenderer.TweenScale(0, GrowSeconds))
            .Insert(0, WorldUI.HideLevelGroupTweener(Seconds))
            .Insert(0, WorldUI.HideUpgradeGroupTweener(Seconds))
            .Insert(0, SpriteRenderer.TweenAlpha(0, Seconds));
    }

    public void SetVisible(bool visible) => SpriteRenderer.SetActive(visible);

    public void HideForAttackedIsland()
    {
    }

    public void SetUpgradeLevel(int upgradeLevel, BuildingData? building)
    {
        if (building is null)
            Log.Error("Missing reference building");
        else if (upgradeLevel < 0 || upgradeLevel >= building.LevelsCount)
            Log.Error("Invalid parameter upgradeLevel");
        else
            RenderSprite(upgradeLevel, building);
    }

    public void RenderSprite(int upgradeLevel, BuildingData building) => SpriteRenderer.Sprite = building.GetLevel(upgradeLevel).Sprite;

    public void SetBurningEffectInstant(bool value)
    {
        if (value)
            EnableBurningEffectsInstant();
        else
            DisableBurningEffectsInstant();
    }

    public void EnableBurningEffectsInstant()
    {
        // Needs a built state in the record, since the level's own data says where the effects go.
        var burning = Slot.Building.GetLevel(LevelIndex).BurningData;
        SpriteRenderer.Look = SmokedBuildingMaterial;

        // Reuse gives null the first time, and only then is the template called. Placing follows
        // in either case, as the level may have changed since the last fire.
        Soot = Reuse(Soot) ?? SootTemplate().Under(SpriteContainer);
        burning.SootSettings.Place(Soot);
        // BecameNotBurningSequence fades the soot to nothing, so a reused one must be made opaque
        // again.
        Soot.Color = Color.White;

        Smoke = Reuse(Smoke) ?? SmokeTemplate().Under(SpriteContainer);
        burning.SmokeSettings.Place(Smoke);
        Smoke.Play();

        var settings = burning.FireSettings;
        if (Fires is { Length: > 0 })
        {
            foreach (var fire in Fires.Take(settings.Length))
                fire.SetActive(true);
        }
        else
        {
            Fires = [.. settings.Select(_ => FireTemplate().Under(SpriteContainer))];
        }

        // The fires may have been made for another level, so the loop stops at the shorter list:
        // three fires and two settings place two and leave the third alone.
        for (var i = 0; i < Fires.Length && i < settings.Length; i++)
            settings[i].Place(Fires[i]);
    }

    public void DisableBurningEffectsInstant()
    {
        SpriteRenderer.Look = DefaultMaterial;
        Soot?.SetActive(false);
        Smoke?.SetActive(false);
        foreach (var fire in Fires ?? [])
            fire.SetActive(false);
    }

    public Sequence BecameBurningSequence()
    {
        // Places the effects first, so that each fire's scale can be taken as its goal before it
        // is set to zero. With a stagger of 0.1 the third fire starts at 0.2 and is full grown at
        // 0.5.
        EnableBurningEffectsInstant();
        var sequence = Tween.Sequence().SetTarget(this);
        for (var i = 0; i < Fires!.Length; i++)
        {
            var scale = Fires[i].Object.Scale;
            Fires[i].Object.Scale = Vector2.Zero;
            sequence.Insert(i * FireStagger, Fires[i].TweenScale(scale, Seconds).SetEase(Ease.OutBack));
        }

        return sequence;
    }

    /// <summary>The fires die one after another, the soot fades and the smoke stops rising.</summary>
    public Sequence BecameNotBurningSequence()
    {
        // Makes sure soot, smoke and fires exist, which the null-forgiving reads below rely on.
        EnableBurningEffectsInstant();
        var sequence = Tween.Sequence().SetTarget(this);
        for (var i = 0; i < Fires!.Length; i++)
            sequence.Insert(i * FireStagger, Fires[i].TweenScale(0, Seconds).SetEase(Ease.InOutQuad));
        return sequence.Insert(0, Soot!.TweenAlpha(0, Seconds)).InsertCallback(0, () => Smoke!.Stop());
    }

    public void DoLightingAndBurningAnimation(INode camera, Func<LightingAnimator> lightingTemplate, Action? onFlash)
    {
        var lighting = lightingTemplate().Placed(0, 0).Under(SpriteRenderer);
        Sounds.Play("Attack", "Hit");
        lighting.Play(camera, () =>
        {
            // Runs when the lightning calls back, so the record must still hold a built level at
            // that moment. The fires have been placed and begun to grow before onFlash is told.
            BecameBurningSequence();
            onFlash?.Invoke();
        });
    }

    private static T? Reuse<T>(T? effect)
        where T : Component
    {
        effect?.SetActive(true);
        return effect;
    }

    private void Pose(float scale)
    {
        // Without this a tween from an interrupted change would keep writing the scale over the
        // new pose.
        SpriteRenderer.KillTweens();
        SpriteRenderer.Scaled(scale);
    }
}
