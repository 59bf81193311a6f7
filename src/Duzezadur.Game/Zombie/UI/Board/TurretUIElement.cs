/*
 * Fills one row of the turret list in either of two forms. Both initializers go through Show,
 * which switches between the buy group and the info group and sets the title and card colour, and
 * then fill in only the widgets of their own group. The click action is kept in a field, so the
 * button's binding stays the same whichever form the row takes.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A row of the build list: a turret to buy, or a hint at which two turrets merge into the next.</summary>
public sealed class TurretUIElement : Component
{
    private Action? onClick;

    public required Image Card { get; init; }

    public required SceneObject BuyGroup { get; init; }

    public required SceneObject InfoGroup { get; init; }

    public required Label Title { get; init; }

    public required Label Description { get; init; }

    public required Image Image { get; init; }

    public required Button Button { get; init; }

    public required Label ButtonText { get; init; }

    public required Image[] SumTurrets { get; init; }

    public required Image ResultTurret { get; init; }

    public required SceneObject QuestionMark { get; init; }

    public void InitializeAsBuyable(TurretData turretData, Action<TurretData> onClick, bool buyButtonInteractable, int goldCost)
    {
        Show(turretData, buyable: true);
        // Captures this row's turret, so the caller's single callback learns which row was
        // clicked.
        this.onClick = () => onClick(turretData);
        Button.Interactable = buyButtonInteractable;
        (Description.Text, Image.Sprite) = (turretData.Description, turretData.Sprite);
        ButtonText.Text = $"{Shown.Whole(goldCost)} {DuzezadurUITextHelper.Gold}";
    }

    /// <summary>
    /// Shows two turrets of the same kind adding up to the result. The title names the result even
    /// while its picture is hidden.
    /// </summary>
    public void InitializeAsInfo(TurretData sumTurretData, TurretData resultTurretData, bool discovered)
    {
        Show(resultTurretData, buyable: false);
        // A row that was buyable before must not keep its purchase action.
        onClick = null;
        foreach (var image in SumTurrets)
            image.Sprite = sumTurretData.Sprite;
        ResultTurret.Sprite = resultTurretData.Sprite;
        // Exactly one of the two is visible: the picture of a discovered turret or the question
        // mark.
        ResultTurret.SetActive(discovered);
        QuestionMark.SetActive(!discovered);
    }

    public void OnClick() => onClick?.Invoke();

    private void Show(TurretData turretData, bool buyable)
    {
        BuyGroup.SetActive(buyable);
        InfoGroup.SetActive(!buyable);
        Card.Sprite = Shape("panel", buyable ? Palette.Slate : Palette.Navy);
        Title.Text = turretData.Name;
    }
}
