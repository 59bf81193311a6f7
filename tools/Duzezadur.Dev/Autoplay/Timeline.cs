namespace Duzezadur.Dev.Autoplay;

/// <summary>What happened in a session, stamped with the minutes of play; printed as it goes if given a writer.</summary>
public sealed class Timeline(TextWriter? output)
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Add(TimeSpan played, string happening)
    {
        var line = $"{(int)played.TotalMinutes}:{played.Seconds:00} {happening}";
        lines.Add(line);
        output?.WriteLine(line);
    }
}
