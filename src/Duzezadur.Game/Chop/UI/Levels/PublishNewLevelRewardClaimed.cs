/*
 * Announces on the bus that a level-up reward was claimed, which LevelRewardDisplay answers with
 * the next one.
 */
namespace Duzezadur.Game.Chop;

public sealed record NewLevelRewardClaimedEvent;

public sealed class PublishNewLevelRewardClaimed : Component
{
    public void Publish() => Bus.Publish(new NewLevelRewardClaimedEvent());
}
