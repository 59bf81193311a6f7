/*
 * Plays gallery pages and writes their screenshots, then overview sheets that put those shots side
 * by side, and finally contact sheets of all art. Each page returns the files it wrote, and
 * WriteOverview reads them back from disk, so a page must finish before its sheets are made.
 */
using System.CommandLine;
using Duzezadur.Dev.Driver;
using SkiaSharp;

namespace Duzezadur.Dev.Gallery;

public static class GalleryCommand
{
    private const int SpritesPerSheet = 150;
    private const int ShotsPerSheet = 4;

    public static Command Create()
    {
        var folder = new Argument<string>("folder");
        var only = new Option<string?>("--page") { Description = "Only this page, and no art" };
        var command = new Command("gallery", "Write a picture of every screen, and contact sheets of them and of all art") { folder, only };
        var flags = new DriverFlags(command);
        command.SetAction(result => flags.Run(result, played =>
        {
            // The same code gives the same pictures, so that a change shows as a difference and nothing else does.
            var options = played with { Repeatable = true };
            var (target, wanted) = (result.GetRequiredValue(folder), result.GetValue(only));
            // The name must match exactly, and page names are lower case. An unknown one matches
            // no page, and as art is skipped too, nothing is written.
            foreach (var page in GalleryPage.All.Where(page => wanted is null || page.Name == wanted))
                WriteOverview(page.Write(target, options), Path.Combine(target, "sheets", page.Name));
            if (wanted is null)
                WriteArt(Path.Combine(target, "art"));
        }));
        return command;
    }

    private static void WriteOverview(List<string> shots, string stem)
    {
        foreach (var (index, files) in shots.Chunk(ShotsPerSheet).Index())
        {
            // Columns are 550 apart and the last gap is cut off: four shots give 4 * 550 - 10 =
            // 2190 pixels, two give 1090. Shots are drawn unscaled, so whatever lies below 960 is
            // lost.
            using var sheet = new SKBitmap(files.Length * 550 - 10, 960);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(SKColors.Black);
            foreach (var (column, file) in files.Index())
            {
                using var shot = SKImage.FromEncodedData(file);
                canvas.DrawImage(shot, column * 550, 0, SKSamplingOptions.Default);
            }

            Png.Write(sheet, $"{stem}{index}.png");
            Console.WriteLine($"{stem}{index}.png: {string.Join(", ", files.Select(Path.GetFileNameWithoutExtension))}");
        }
    }

    private static void WriteArt(string folder)
    {
        var art = GameArt.Load(ContentFolder.Locate());
        // A family is the part of the name before the first slash; a name without one forms its
        // own.
        foreach (var family in art.Names.GroupBy(name => name.Split('/')[0]))
        {
            // A family of 320 sprites gives sheets 0, 1 and 2 with 150, 150 and 20. Chunk yields
            // no empty group, which ContactSheet could not draw.
            foreach (var (index, names) in family.Chunk(SpritesPerSheet).Index())
                ContactSheet.Write([.. names.Select(name => art.Find(name)!)], 0.3f, Path.Combine(folder, $"{family.Key}{index}.png"));
        }
    }
}
