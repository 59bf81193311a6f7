/*
 * Gathers the development tools as subcommands of one command line, runs the one named in the
 * arguments and returns its result as the exit code.
 */
using System.CommandLine;
using Duzezadur.Dev.Autoplay;
using Duzezadur.Dev.Bench;
using Duzezadur.Dev.Driver;
using Duzezadur.Dev.Gallery;
using Duzezadur.Dev.Sounds;

return new RootCommand("Tools for working on Duzezadur")
{
    DriveCommand.Create(),
    AutoplayCommand.Create(),
    GalleryCommand.Create(),
    ArtCommand.Create(),
    SoundsCommand.Create(),
    InputProbeCommand.Create(),
    BenchCommand.Create(),
    BenchCommand.CreateWindow(),
    ContentBench.CreateRun(),
}.Parse(args).Invoke();
