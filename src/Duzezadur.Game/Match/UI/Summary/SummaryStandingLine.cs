using Duzezadur.Game.Services;

namespace Duzezadur.Game.Match.UI;

/// <summary>One participant's line of the standings that the summary keeps once our row stands alone: place, name and score.</summary>
public sealed record SummaryStandingLine(Image Line, IReadOnlyList<SceneObject> Medals, Label Place, Label Name, Label Score)
{
    public void Render(PlayerGameSummaryData? data)
    {
        Line.SetActive(data is not null);
        if (data is null)
            return;
        Line.Sprite = data.IsOurPlayer ? Shape("panel", Palette.Gold) : Shape("well", Palette.Sand);
        foreach (var (index, medal) in Medals.Index())
            medal.SetActive(data.Place == index + 1);
        Place.Text = Shown.Whole(data.Place);
        Place.SetActive(data.Place > Medals.Count);
        Name.Text = data.Name;
        Name.SetActive(DeveloperMenu.ShowPlayersNamesAfterBattle);
        Score.Text = Shown.Whole(data.Score);
    }
}
