/*
 * Puts the player's rank on a level emblem. State updates read the rank from RankManager, while
 * the boost sequence feeds its own numbers through the same SetElement.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Keeps the emblem on its object in step with the player's rank.</summary>
public sealed class RankUIElement : GameEventUIListener<RankChangedEvent>
{
    [Inject] private readonly RankManager rankManager = null!;

    public static RankUIElement Build(float size) => LevelEmblemUIElement.Build(size).Named("Rank").Add(new RankUIElement());

    public void UpdateElement() => SetElement(rankManager.Rank);

    /// <summary>
    /// Needs a LevelEmblemUIElement on the same object, which Build provides.
    /// </summary>
    public void SetElement(int level) => this.Get<LevelEmblemUIElement>().Render(level);

    /// <summary>
    /// The punch is joined to the count, so both run together for the same duration.
    /// </summary>
    public Sequence DoRankBoostSequence(int startValue, int endValue, float duration) => Tween.Sequence().SetTarget(this)
        .Append(Tween.Count(startValue, endValue, duration, SetElement))
        .Join(this.PunchScale(0.2f, duration));

    protected override void UpdateState() => UpdateElement();
}
