using System.Globalization;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>A league's number and name, its battle length and table size, and a line about how things stand.</summary>
public sealed class LeagueHeaderElementUI : Component
{
    public required Label NameText { get; init; }
    public required Label NumberText { get; init; }
    public required Label MessageText { get; init; }
    public required Label GameDurationText { get; init; }
    public required Label PlayersCountText { get; init; }

    /// <summary>The row with the battle length and the table size.</summary>
    public required INode Facts { get; init; }

    public void Render(LeagueData league, int level, int number)
    {
        (NameText.Text, NumberText.Text) = (league.GetName(level), Shown.Whole(number));
        GameDurationText.Text = Shown.Seconds(league.GameDuration, 0);
        PlayersCountText.Text = Shown.Whole(league.PlayersCount);
    }

    public void SetMessage(string text, Color color) => (MessageText.Text, MessageText.Color) = (text, color);

    public void SetFactsColor(Color color) => Facts.FindAllInChildren<Graphic>().ForEach(graphic => graphic.Color = color);

    /// <summary>Fades the message and the facts.</summary>
    public Sequence DoColor(Color color, float duration) => Tween.Sequence()
        .Append(MessageText.TweenColor(color, duration))
        .Join(Tween.To(() => GameDurationText.Color, SetFactsColor, color, duration));
}
