using System.CommandLine;
using Duzezadur.Dev.Gallery;

return new RootCommand("Tools for working on Duzezadur")
{
    ArtCommand.Create(),
}.Parse(args).Invoke();
