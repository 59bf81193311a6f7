using Duzezadur.Game.Services;

namespace Duzezadur.Game.Theme;

/// <summary>Keeps the label on its object showing one key in the selected language.</summary>
public class TranslatedLabel : Component
{
    [Inject] private readonly StringTables strings = null!;

    public required string Key { get; init; }

    protected override void OnCreate()
    {
        Translate();
        ListenAlways<SelectedLocaleChangedEvent>(_ => Translate());
    }

    protected virtual void UpdateString(string value) => this.Get<Label>().Text = value;

    private void Translate() => UpdateString(strings.Get(StringTables.Main, Key));
}
