/*
 * Checks that trees of different players stay alike. The main tree belongs to the training player
 * and supplies the branch sequence; the other has a random owner, is no host, and asks for that
 * sequence in the constructor, so each test starts with both in step. Requests and replies travel
 * over the bus, and the tests compare the sequences and the sides of the standing trunks.
 */
using Duzezadur.Game.Chop;

namespace Duzezadur.Tests.Chop;

public sealed class TreeTests : HubTest
{
    private readonly TreeManager main;
    private readonly TreeManager other;

    public TreeTests()
    {
        var player = new ChopPlayer(game);
        player.StartTraining();
        main = player.Hero.Tree;
        other = TreeLayout.Build(Injectables.MultiplayerTree, out _).Under(game.Get<ChopWorld>());
        (other.Spawner.OwnerIdentifier, other.Spawner.IsHost) = (Guid.NewGuid(), false);
        other.SyncTreeWithHost();
    }

    [Fact]
    public void EveryTreeGrowsTheHostsSequenceInWhichNoTwoBranchesTouch()
    {
        // One tree takes the 200 chops in a single call and the other one by one, from opposite
        // sides; neither difference may show in the trunks left standing.
        other.ChopTrunk(Side.Left, playerChops: 200);
        Assert.Single(other.FindAllInChildren<Trunk>(), trunk => trunk.Simulated);
        for (var i = 0; i < 200; i++)
            main.ChopTrunk(Side.Right);

        var sequence = main.Spawner.Sequence;
        Assert.Equal(main.CurrentTrunkSides(), other.CurrentTrunkSides());
        Assert.All(sequence.Take(4), side => Assert.Equal(Side.None, side));
        // Zipping the sequence with itself shifted by one pairs each trunk with the next; at least
        // one of the two must be bare.
        Assert.All(sequence.Zip(sequence.Skip(1)), pair => Assert.True(pair.First == Side.None || pair.Second == Side.None));
        Assert.Equal([Side.None, Side.Left, Side.Right], sequence.Distinct().Order());
    }

    [Fact]
    public void HostileRequestsAndRepliesChangeNothing()
    {
        var owner = other.Spawner.OwnerIdentifier;
        // The spreads copy both sequences, so the comparison at the end is with the old values
        // even if a tree changes its list in place.
        Side[][] before = [[.. main.Spawner.Sequence], [.. other.Spawner.Sequence]];
        Side[] lefts = [.. Enumerable.Repeat(Side.Left, 50)];
        object[] messages =
        [
            new TreeSequenceRequest(owner, -1, 50),
            new TreeSequenceRequest(owner, 60, 0),
            new TreeSequenceRequest(owner, 0, int.MaxValue),
            new TreeSequenceRequest(owner, int.MaxValue, 50),
            new TreeSequenceResponse(owner, 0, lefts[..3]),
            new TreeSequenceResponse(owner, -1, lefts),
            new TreeSequenceResponse(owner, int.MaxValue, lefts),
            new TreeSequenceResponse(owner, 0, [.. lefts, (Side)9]),
            new TreeSequenceResponse(Guid.NewGuid(), 0, lefts),
        ];

        Array.ForEach(messages, Bus.Publish);
        // One more frame runs before the comparison, so that an effect put off until the next
        // frame would show too.
        game.Step();

        Assert.Equal(before[0], main.Spawner.Sequence);
        Assert.Equal(before[1], other.Spawner.Sequence);
    }

    [Fact]
    public void APausedClockHoldsTheSlideAndTheFlyingTrunk()
    {
        var (chopped, next) = (main.TrunksOnTree[0], main.TrunksOnTree[1]);
        main.ChopTrunk(Side.Left);
        game.Step();
        DuzezadurTime.SetTimeScale(0, pause: true);
        var held = (chopped.Object.LocalPosition, next.Object.LocalPosition);
        game.Wait(2);
        Assert.Equal(held, (chopped.Object.LocalPosition, next.Object.LocalPosition));

        DuzezadurTime.SetTimeScale(1, pause: false);
        game.Wait(1);
        Assert.False(chopped.IsRunning);
        // The trunk that stood in place 1 has slid down to the height of place 0, which the chop
        // left free.
        Assert.Equal(main.Spawner.TrunkY(0), next.Object.LocalPosition.Y);
    }

    [Fact]
    public void ClearingBranchesGrowsTheTreeAndLeavesTheSequence()
    {
        Side[] before = [.. other.Spawner.Sequence];
        other.SetBranchesToSide(Side.None, 30);

        Assert.Equal(Enumerable.Repeat(Side.None, 30), other.CurrentTrunkSides());
        Assert.Equal(before, other.Spawner.Sequence);
    }
}
