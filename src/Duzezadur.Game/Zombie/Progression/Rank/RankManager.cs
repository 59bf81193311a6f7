using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The rank rises by one with every won master duel.</summary>
[Service]
public sealed class RankManager : Component, ISaveLoadable
{
    [Inject] private readonly Analytics analytics = null!;

    /// <summary>Setting it neither saves nor tells anyone.</summary>
    public int Rank { get; set; }

    private RankManagerDatabaseLinking DatabaseLinking => this.Get<RankManagerDatabaseLinking>();

    public void Load() => Rank = DatabaseLinking.Rank;

    public void Save() => DatabaseLinking.Rank = Rank;

    public void IncreaseRank(bool notifyUI)
    {
        Rank++;
        analytics.Gameplay.NextRank(Rank);
        DuzezadurFirebaseAnalytics.LogLevelUp();
        Bus.Publish(new RankChangedEvent(notifyUI));
        Save();
    }
}
