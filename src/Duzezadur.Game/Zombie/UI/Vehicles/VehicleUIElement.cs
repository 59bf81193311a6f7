using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public sealed class VehicleUIElement : FadingElement
{
    public required Image Face { get; init; }
    public required VehiclePicture Picture { get; init; }
    public required INode Padlock { get; init; }
    public required INode Shine { get; init; }
    public required Label Text { get; init; }
    public required INode NewLabel { get; init; }
    public required INode Reward { get; init; }
    public required Label RewardText { get; init; }

    public int Id { get; private set; }

    /// <param name="won">Null for a vehicle that is still locked, of which only the outline is given away.</param>
    public void Render(int id, VehicleData data, VehicleSaveData? won, bool isNew)
    {
        var locked = won is null;
        Id = id;
        Face.Sprite = Shape("panel", locked ? Palette.Slate : Palette.Blue);
        Picture.Render(data.VehicleSpriteData, data.VehicleSpriteData.ScaleOnUI, locked ? Color.Black.WithAlpha(0.35f) : Color.White);
        Text.Text = locked ? LocalizationManager.GetText("UI_VEHICLES_LOCKED") : data.Name;
        // A gain, not a price: the won vehicle's gold waits on it for a tap.
        RewardText.Text = $"+{Shown.Whole(data.UnlockGoldReward)} {DuzezadurUITextHelper.Gold}";
        this.Get<Button>().Interactable = !locked;
        Padlock.SetActive(locked);
        Shine.SetActive(!locked);
        NewLabel.SetActive(isNew && !locked);
        Reward.SetActive(won is { ClaimedReward: false });
    }
}
