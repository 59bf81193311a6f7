namespace Duzezadur.Engine.UI;

/// <summary>A view that is made for one showing and destroys itself once it is hidden.</summary>
public sealed class UIPopup : UIView
{
    private protected override void OnHidden() => Object.Destroy();
}
