using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>A number on this object's label that counts up from nothing whenever it comes into view.</summary>
public sealed class CountUpDisplay : Component, IValueDisplay<int>
{
    private const float Seconds = 0.5f;

    public string Prefix { get; init; } = "";
    public float Delay { get; init; }
    public SoundRef? ArrivalSound { get; init; }

    /// <summary>Whether the row that holds the number and its icon pops as one when the count arrives, so that the swelling
    /// number never runs into the icon beside it.</summary>
    public bool PopsWithItsRow { get; init; }

    public Action<int>? OnValueChanged { get; set; }
    public int CurrentValue { get; private set; }

    public void Display(int value)
    {
        Tween.KillAll(this);
        Show(CurrentValue = value);
        OnValueChanged?.Invoke(value);
    }

    protected override void OnEnable()
    {
        Show(0);
        if (CurrentValue > 0)
            Tween.Count(0, CurrentValue, Seconds, Show).SetDelay(Delay).SetTarget(this).OnComplete(Arrive);
    }

    protected override void OnDisable() => Tween.KillAll(this);

    private void Arrive()
    {
        (PopsWithItsRow && Object.Parent is { } row ? row : Object).PunchScale(0.2f, 0.25f, vibrato: 2);
        if (ArrivalSound is { } sound)
            Sounds.Play(sound);
    }

    private void Show(int value) => this.Get<Label>().Text = Prefix + Shown.Whole(value);
}
