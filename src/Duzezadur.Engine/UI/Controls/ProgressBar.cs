namespace Duzezadur.Engine.UI;

/// <summary>Shows a value from 0 to 1 by filling an image.</summary>
public class ProgressBar : Component
{
    public required Image FillImage { get; init; }

    public float Value
    {
        get => FillImage.FillAmount;
        set => FillImage.FillAmount = value;
    }
}
