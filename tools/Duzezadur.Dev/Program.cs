using System.CommandLine;
using Duzezadur.Dev.Driver;
using Duzezadur.Dev.Gallery;

return new RootCommand("Tools for working on Duzezadur")
{
    DriveCommand.Create(),
    GalleryCommand.Create(),
    ArtCommand.Create(),
}.Parse(args).Invoke();
