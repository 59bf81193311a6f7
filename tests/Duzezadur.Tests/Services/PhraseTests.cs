/*
 * Covers the components that turn a phrase key and its values into the text of a label. Each test
 * places a component on a fresh caption in the active scene, calls its display method and reads
 * the finished text. The last one also changes the language, to see which components write their
 * text again.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Tests.Services;

public sealed class PhraseTests : HubTest
{
    private Label label = null!;

    /// <summary>
    /// The second pass also sees what the first one filled in: "[0]-[1]" becomes "[1]-[1]", then
    /// "x-x".
    /// </summary>
    [Fact]
    public void MarkersAreFilledOneAfterTheOther() => Assert.Equal("x-x", StringValueInjector.Inject("[0]-[1]", ["[1]", "x"]));

    [Fact]
    public void APhraseIsLookedUpColouredAndWrappedByLine()
    {
        var phrase = Place(new PhraseSimpleTranslate
        {
            Phrase = "UI_BACK",
            Suffix = "!",
            ColorTags = [new ColorTag("{", "}", new Color(1, 0, 0, 0.5f))],
            LinesPreSuffixes = { [1] = new Affixes("(", ")") },
        });
        Assert.Equal("Back!", label.Text);

        phrase.Display("{a}<BR>b");
        Assert.Equal("<color=#FF0000>a</color><br>(b)!", label.Text);
    }

    [Theory]
    [InlineData(false, "Level x5")]
    [InlineData(true, "Level [0]x5")]
    public void ANumberFillsOrFollowsItsPhrase(bool append, string text)
    {
        Place(new TranslatedIntDisplay { Phrase = "Level [0]", IntPrefix = "x", Append = append }).Display(5);

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void SeveralPhrasesKeepTheirValuesOutOfUpperCase()
    {
        var phrases =
            Place(new PhraseMultiPhraseTranslate { PhrasesToAllCaps = true, ElementsPreSuffixes = { [0] = new Affixes("", ", ") } });
        phrases.Display([new SimpleReplace("UI_BACK", []), new SimpleReplace("to [0]", ["town"])]);
        // Gives new values only, by position; the phrases of the call before stay.
        phrases.Display(new string[][] { [], ["sea"] });

        Assert.Equal("BACK, TO sea", label.Text);
    }

    [Fact]
    public void TheCarouselWrapsAndRepeatsAllButADirectText()
    {
        var (repeats, list) = (0, Place(new TranslatedListStringDisplay { Phrase = "[0] of [1]", StringAffixes = new Affixes("'", "'") }));
        var listLabel = label;
        list.Display(["a", "b"]);
        // Set after the first Display, so only the repeat caused by a language change is counted.
        list.OnListChanged = _ => repeats++;
        Place(new PhraseLanguageDisplay());
        var carousel = label.Add(new LanguageCarouselChanger());

        carousel.ChangeToPrevious();
        Assert.Equal(("Turkish", "'a' of 'b'", 1), (label.Text, listLabel.Text, repeats));
        list.DirectDisplay("UI_BACK");
        carousel.ChangeToNext();
        Assert.Equal(("English", "UI_BACK", 0), (label.Text, listLabel.Text, LocalizationManager.SelectedLocaleIndex));
    }

    /// <summary>
    /// Replaces the label field at each call, so a test with two components must keep the earlier
    /// label itself.
    /// </summary>
    private T Place<T>(T component)
        where T : Component => (label = Caption()).Add(component).Under(game.Loop.Scenes.Active.Root);
}
