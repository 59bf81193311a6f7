using System.CommandLine;
using Duzezadur.Dev.Driver;
using Duzezadur.Dev.Gallery;
using Duzezadur.Dev.Sounds;

return new RootCommand("Tools for working on Duzezadur")
{
    DriveCommand.Create(),
    GalleryCommand.Create(),
    ArtCommand.Create(),
    SoundsCommand.Create(),
}.Parse(args).Invoke();
