/*
 * Keeps an index into a list of text pairs and writes the chosen pair to its labels, as it stands
 * or looked up as localization keys. SetNext and SetPrevious work out a wrapped index for
 * SetIndex, which ignores one outside the list. SetElements neither redraws nor moves the index,
 * so SetIndex or Render has to follow it.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Theme;

/// <summary>Steps through a list of choices, round and round.</summary>
public sealed class NextPreviousUIElement : Component
{
    private IReadOnlyList<(string Main, string Extra)> elements = [];
    private bool textsAsLocalizeKeys;

    public required Label MainText { get; init; }

    /// <summary>Without it the extra texts are not shown.</summary>
    public Label? ExtraText { get; init; }

    /// <summary>-1 until something is chosen.</summary>
    public int Index { get; private set; } = -1;

    public void SetElements(IReadOnlyList<(string Main, string Extra)> elements, bool textsAsLocalizeKeys) =>
        (this.elements, this.textsAsLocalizeKeys) = (elements, textsAsLocalizeKeys);

    public void SetIndex(int index)
    {
        if (index < 0 || index >= elements.Count)
            return;
        Index = index;
        Render();
    }

    public void SetNext() => SetIndex(Index + 1 < elements.Count ? Index + 1 : 0);

    /// <summary>
    /// With four elements, 0 goes to 3, and so do -1 and an index left past the end by a longer
    /// list. An empty list gives -1, which SetIndex ignores.
    /// </summary>
    public void SetPrevious() => SetIndex(Index > 0 && Index <= elements.Count ? Index - 1 : elements.Count - 1);

    public void Render()
    {
        if (Index < 0 || Index >= elements.Count)
            return;
        MainText.Text = TextOf(elements[Index].Main);
        ExtraText?.Text = TextOf(elements[Index].Extra);
    }

    private string TextOf(string text) => textsAsLocalizeKeys ? new LocalizedString(text).GetLocalizedString() : text;
}
