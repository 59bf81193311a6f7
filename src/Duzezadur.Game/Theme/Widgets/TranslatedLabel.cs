using Duzezadur.Game.Services;

namespace Duzezadur.Game.Theme;

/// <summary>Keeps the label on its object showing one key in the selected language.</summary>
public sealed class TranslatedLabel : Component
{
    [Inject] private readonly StringTables strings = null!;

    public required string Key { get; init; }

    protected override void OnCreate()
    {
        Translate();
        ListenAlways<SelectedLocaleChangedEvent>(_ => Translate());
    }

    private void Translate() => this.Get<Label>().Text = strings.Get(StringTables.Main, Key);
}
