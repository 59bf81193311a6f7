namespace Duzezadur.Game.Shell;

/// <summary>A translated label with fixed text around it.</summary>
public sealed class SimpleLocalizeStringEvent : TranslatedLabel
{
    public string Prefix { get; init; } = "";
    public string Postfix { get; init; } = "";

    protected override void UpdateString(string value) => base.UpdateString(Prefix + value + Postfix);
}
