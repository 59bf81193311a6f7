/*
 * Builds the command that loads the art, picks sprites by name and hands them to ContactSheet,
 * which lays them out and writes the PNG.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Duzezadur.Engine.Storage;
using Duzezadur.Game.Theme;

namespace Duzezadur.Dev.Gallery;

public static class ArtCommand
{
    public static Command Create()
    {
        var pattern = new Argument<string>("pattern") { Description = "A regular expression over sprite names" };
        var file = new Argument<string>("file") { Description = "The PNG to write" };
        var scale = new Option<float>("--scale") { Description = "Pixels per art pixel", DefaultValueFactory = _ => 0.5f };
        var command = new Command("art", "Draw a contact sheet of some sprites") { pattern, file, scale };
        command.SetAction(result =>
        {
            var art = GameArt.Load(ContentFolder.Locate());
            // IsMatch finds the pattern anywhere in a name and minds case, so an exact name needs
            // ^ and $.
            var sprites = art.Names.Where(name => Regex.IsMatch(name, result.GetRequiredValue(pattern))).Select(name => art.Find(name)!).ToList();
            Console.WriteLine($"{sprites.Count} sprites");
            // Stops before the sheet is laid out, since ContactSheet takes the maximum over its
            // cells and throws on an empty list. The exit code 1 tells a calling script that
            // nothing matched.
            if (sprites.Count == 0)
                return 1;
            ContactSheet.Write(sprites, result.GetValue(scale), result.GetRequiredValue(file));
            return 0;
        });
        return command;
    }
}
