namespace Duzezadur.Game.Zombie.UI;

/// <summary>What the three free offers of the day look like: a gift that, once taken, shows its check until midnight UTC.</summary>
public abstract class PremiumShopFreeOfferUIElement : Component
{
    public required Button Button { get; init; }
    public required Label ValueText { get; init; }
    public required Label FreeText { get; init; }
    public required INode FreeGroup { get; init; }
    public required INode ClaimedCheck { get; init; }
    public required Image Image { get; init; }

    public abstract void OnClick();

    protected void DrawClaimed(bool isClaimed, string freeText)
    {
        FreeGroup.SetActive(!isClaimed);
        ClaimedCheck.SetActive(isClaimed);
        if (!isClaimed)
            FreeText.Text = freeText;
        Button.Interactable = !isClaimed;
    }

    protected void DrawImage(Sprite? sprite) => Image.Sprite = sprite;
}
