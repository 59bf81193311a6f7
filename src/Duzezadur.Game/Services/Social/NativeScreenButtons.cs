namespace Duzezadur.Game.Services;

/// <summary>Makes the button on its object open the achievements.</summary>
public sealed class ShowNativeAchievements : Component
{
    public void ShowAchievements() => DuzezadurAchievements.ShowAchievements();

    protected override void OnCreate() => this.Find<Button>()?.Clicked.Add(ShowAchievements);
}

/// <summary>Makes the button on its object open one leaderboard or, without a name, all of them.</summary>
public sealed class ShowNativeLeaderboards : Component
{
    public string? LeaderboardName { get; init; }

    public void ShowLeaderboards() => DuzezadurLeaderboards.ShowLeaderboards(LeaderboardName);

    protected override void OnCreate() => this.Find<Button>()?.Clicked.Add(ShowLeaderboards);
}
