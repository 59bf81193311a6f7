using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A lottery over a finished building. It stays until its opener hides it, so the full shop may not open behind it.</summary>
public abstract class DrawPopup : PopupController
{
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;

    public required Curve AnimationCurve { get; init; }
    public required float OneStepDuration { get; init; }
    public required int MinDrawLoops { get; init; }

    protected void Open()
    {
        premiumShopManager.AllowShowFullPremiumShop = false;
        Sounds.Play("Zombie", "BuildingRepairedViewShow");
        UIPopup.Show();
    }

    protected override void OnHide()
    {
        premiumShopManager.AllowShowFullPremiumShop = true;
        UIPopup.Content.Interactable = false;
    }

    /// <summary>Runs the highlight through its steps, ever more slowly.</summary>
    /// <param name="highlight">Takes the step's number and its length in seconds.</param>
    protected IEnumerable<Wait> Spin(int steps, Action<int, float> highlight)
    {
        for (var step = 0; step < steps; step++)
        {
            var seconds = AnimationCurve.Evaluate((float)step / steps) * OneStepDuration;
            highlight(step, seconds);
            yield return Wait.Seconds(seconds);
            Sounds.Play("Zombie", "EnvironmentDrawStep");
        }

        yield return Wait.Seconds(0.1f);
        Sounds.Play("Zombie", "EnvironmentDrawEnd");
    }
}
