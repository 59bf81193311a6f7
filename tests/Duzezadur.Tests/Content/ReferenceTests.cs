/*
 * Searches the game's source, config and texts with regular expressions for names of sprites,
 * sounds, texts, popups and records, and checks that each name found exists in the running game.
 * Each test first collects the known names, then chains In calls, one for each way of spelling a
 * reference, and ends in AssertAll, which reports what is missing. A new helper method that takes
 * a name needs a pattern here, or its names go unchecked.
 */
using Duzezadur.Game.Services;
using static Duzezadur.Tests.Content.References;

namespace Duzezadur.Tests.Content;

/// <summary>Follows every name in the code and the data, also on paths that no other test plays.</summary>
public sealed class ReferenceTests : HubTest
{
    /// <summary>
    /// Capital words joined by at least one underscore, where a later part may be an interpolation
    /// hole: UI_{name}_TITLE matches, UI alone does not.
    /// </summary>
    private const string Key = @"([A-Z][A-Z0-9]*(?:_(?:[A-Z0-9]|\{[^}""]*\})+)+)";

    [Fact]
    public void EverySpriteExists()
    {
        var sprites = Art.Library.Names.ToHashSet();
        var families = string.Join('|', sprites.Select(name => name.Split('/')[0]).Distinct());
        // Code may add a frame number or the rest of a path itself, so "walk0" also makes "walk"
        // known, and folders count as names.
        var framesAndFolders = sprites.Where(name => name.EndsWith('0')).Select(name => name[..^1]).Concat(sprites.SelectMany(FoldersOf));
        var known = sprites.Concat(framesAndFolders).ToHashSet();

        // The art sources name loose pieces, which are checked by drawing what is made of them.
        Code.Where(file => !file.Path.Contains("/Theme/Art/")).Concat(Config).In($@"""((?:{families})/(?:[\w/-]|\{{[^}}""]*\}})+)[?""]")
            .Concat(Code.In(@"\b(?:Icon|Pill)\(""([^""]+)""", "icons/"))
            .Concat(Code.In(@"\b(?:IconButton|RoundButton)\([^,()]+, [^,()]+, ""([^""]+)""", "icons/"))
            .Concat(Code.In(@"\bPriceButton\([^,()]+, ""([^""]+)""", "icons/"))
            .Concat(Code.In(@"\bShape\(""([^""]+)""", "kit/"))
            .Concat(Code.Concat(Texts).In(@"<sprite(?: name)?=\\""(\w+)", "inline/"))
            .AssertAll(sprite => sprite.IsAmong(known) || Resources.Exists(sprite.Name));
    }

    [Fact]
    public void EverySoundExists()
    {
        var sounds = game.Get<SoundManager>().Names;
        var names = sounds.Select(sound => sound.ToString()).ToHashSet();
        var categories = string.Join('|', sounds.Select(sound => sound.Category).Distinct());

        // In joins the two groups with a slash, so category and name are compared as one
        // "category/name".
        Code.In(@"\b(?:Play|SoundRef)\(""([^""]+)"", \$?""([^""]+)""")
            .Concat(Code.In($@"\bnew\(""({categories})"", ""([^""]+)""\)"))
            .Concat(Config.In($@"""({categories})/([^""]+)"""))
            .AssertAll(sound => sound.IsAmong(names));
    }

    [Fact]
    public void EveryTextExists()
    {
        var keys = game.Get<StringTables>().Entries(StringTables.Main, StringTables.Locales[0]).Keys.ToHashSet();

        // In code a bare key counts only if it starts with UI_, as other capital constants have
        // the same shape; in config any such key counts.
        Code.In(@"\b(?:Caption|Print|Paragraph|Title|GetText|LocalizedString)\(\$?""([^""]+)""[,)]")
            .Concat(Code.In(@"\bTextButton\([^,()]+, [^,()]+, \$?""([^""]+)"""))
            .Concat(Code.In($@"""(?=UI_){Key}"""))
            .Concat(Config.In($@"""{Key}"""))
            .AssertAll(key => key.IsAmong(keys));
    }

    [Fact]
    public void EveryPopupIsRegisteredAndCanBeBuilt()
    {
        var popups = game.Get<PopupLibrary>();
        var names = popups.Names.ToHashSet();

        Code.In(@"\bOpen<\w+>\(\$?""([^""]+)""").Concat(Code.In(@"PopupName = ""([^""]+)""")).AssertAll(popup => popup.IsAmong(names));
        // Building each registered popup also covers those that no matched call opens; a null from
        // Create fails the test.
        game.Do(() => names.ToList().ForEach(name => popups.Create(name)!.Object.Destroy()));
    }

    [Fact]
    public void EveryRecordExists() => Code.In(@"(?:Resources\.\w+<.+>|ResourceRef)\(""([^""]+)""")
        .Concat(Config.In(@"""resource"": *""([^""]+)"""))
        .AssertAll(record => Resources.Exists(record.Name.TrimEnd('#')));

    /// <summary>
    /// For "a/b/c" this gives "a", "a/", "a/b" and "a/b/", so a prefix is known with or without its
    /// last slash.
    /// </summary>
    private static IEnumerable<string> FoldersOf(string name) =>
        name.Index().Where(letter => letter.Item == '/').SelectMany(slash => new[] { name[..slash.Index], name[..(slash.Index + 1)] });
}
