using Duzezadur.Engine.Injection;

namespace Duzezadur.Engine.Rendering;

/// <summary>The running game's <see cref="ArtLibrary"/>. Asking for art that does not exist is a fault.</summary>
public static class Art
{
    public static ArtLibrary Library => GameLoop.Current.State<Holder>().Library;

    /// <summary>The sprite, or a blank one if it is missing.</summary>
    public static Sprite Get(string name) => Library.Find(name) ?? Missing(name);

    /// <summary>The frames "name0", "name1" and so on.</summary>
    public static Sprite[] Frames(string name) => Library.FindFrames(name) is [_, ..] frames ? frames : [Missing(name + "0")];

    private static Sprite Missing(string name)
    {
        Log.Missing("sprite", name);
        return new Sprite(name, Vector2.One, static _ => { });
    }

    private sealed class Holder
    {
        public ArtLibrary Library { get; } = Locate.Service<ArtLibrary>();
    }
}
