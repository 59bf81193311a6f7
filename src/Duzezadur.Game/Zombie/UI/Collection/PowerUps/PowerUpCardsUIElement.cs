/*
 * Draws one power-up in either of two states, owned or locked, chosen by whether the manager has
 * save data for it. The group hands over the data and the callbacks through Initialize, which must
 * come before Render. Clicks and drags are passed back to the group with the power-up's id.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Zombie.UI.CardLayouts;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The card of a power-up: what the player has of it, or the cups from which chests bring it.</summary>
public sealed class PowerUpCardsUIElement : FadingElement
{
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;

    private PowerUpData? powerUpData;
    private Action<int>? onClicked;

    public required Image Background { get; init; }

    public required DraggablePowerUpImage Draggable { get; init; }

    public required PowerUpDisplay Display { get; init; }

    public required INode NewLabel { get; init; }

    public required INode UnlockedContainer { get; init; }

    public required Label LevelText { get; init; }

    public required Label UsesCountText { get; init; }

    public required CardsProgressBarUIElement CardsBar { get; init; }

    public required Label UnlockOnText { get; init; }

    /// <summary>
    /// Is -1 until Initialize has given the card its data.
    /// </summary>
    public int PowerUpId => powerUpData?.Id ?? -1;

    /// <summary>
    /// Replaces whatever an earlier use of the pooled card left behind, callbacks included; nothing
    /// is drawn until Render.
    /// </summary>
    public void Initialize(PowerUpData powerUp, Action<int> clicked, Action<int, int, Vector2> dragEnd)
    {
        (powerUpData, onClicked, Object.Name) = (powerUp, clicked, powerUp.Type.ToString());
        (Draggable.PowerUpId, Draggable.DragStart, Draggable.DragEnd) = (powerUp.Id, (_, _) => DraggableImage.PlayGrabSound(), dragEnd);
    }

    public void Render()
    {
        // The save data is null for a power-up the player does not own, and that alone decides
        // between the two looks below.
        var (data, owned) = (powerUpData!, powerUpsManager.GetPowerUpSaveData(PowerUpId));
        Display.Render(data.Icon, data.Name);
        // Set in both cases, since a reused card may still wear the locked look of another
        // power-up.
        Display.Image.Look = owned is null ? Locked : default;
        Background.Sprite = owned is null ? LockedFace(Format.Wide) : Face(Format.Wide, data);
        // With no save data the comparison with null is false, so a locked card cannot be dragged,
        // nor can an owned one with no uses left.
        Draggable.Enabled = owned?.UsesCount > 0;
        NewLabel.SetActive(powerUpsManager.IsNew(PowerUpId));
        UnlockedContainer.SetActive(owned is not null);
        UnlockOnText.SetActive(owned is null);
        // The level, uses and progress below need save data, so a locked card stops here; their
        // old texts stay unseen in the hidden container.
        if (owned is null)
        {
            var cups = $"{DuzezadurUITextHelper.Cup} {Shown.Whole(data.RequiredCupsToUnlock)}";
            UnlockOnText.Text = $"<size=60%>{LocalizationManager.GetText("UI_IN_CHESTS_OVER")}</size><br>{cups}";
            return;
        }

        LevelText.Text = ShortLevelText(owned.Level);
        UsesCountText.Text = FormattableString.Invariant($"x{owned.UsesCount}");
        CardsBar.Render(
            owned.CardsCount, powerUpsManager.GetCardsRequiredForLevelUp(owned.Level), powerUpsManager.IsPowerUpUpgradeable(PowerUpId));
    }

    public void OnClicked() => onClicked?.Invoke(PowerUpId);

    /// <summary>
    /// Bound once at creation and not in Initialize, so that reuse does not add a second handler;
    /// the callback is looked up at the click.
    /// </summary>
    protected override void OnCreate() => this.Get<Button>().Clicked.Add(OnClicked);
}

/// <summary>A power-up's picture and name.</summary>
public sealed record PowerUpDisplay(Image Image, Label NameText)
{
    public void Render(Sprite sprite, string powerUpName) => (Image.Sprite, NameText.Text) = (sprite, powerUpName);
}
