using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>Carries a tree's request for branches to the host, whose main tree holds the one sequence of the duel.</summary>
public sealed class TreeSequenceRequestHandler : P2PMessageHandler, IDisposable
{
    private readonly IDisposable subscription;

    public TreeSequenceRequestHandler(Func<IPeerToPeerConnectionLayer?> getLayer)
        : base(getLayer) => subscription = Bus.Subscribe<TreeSequenceRequest>(SendRequestToHost);

    protected override P2PMessage.P2PMessageType Type => P2PMessage.P2PMessageType.TreeSequenceRequest;

    public void SendRequestToHost(TreeSequenceRequest request)
    {
        if (MultiplayerManager.IsHost || GetLayer() is null)
            return;
        Log.Info("Sending tree sequence request to host");
        Send(new P2PTreeSequenceRequest(request.Identifier, request.StartIndex, request.RequestAmount));
    }

    public void Dispose() => subscription.Dispose();

    protected override void Handle(P2PMessage message)
    {
        if (!MultiplayerManager.IsHost)
            return;
        var request = (P2PTreeSequenceRequest)message;
        Log.Info($"Client {request.Identifier} requested tree sequence ({request.RequestAmount}) from {request.StartIndex}");

        // A real tree asks for one batch at a time; the main tree refuses a start far beyond its sequence.
        if (request.StartIndex < 0 || request.RequestAmount is < 0 or > TrunkSpawner.TargetSpareTrunksInSequence)
        {
            Log.Warning($"Dropped a tree request for {request.RequestAmount} branches from {request.StartIndex}");
            return;
        }

        try
        {
            Bus.Publish(new TreeSequenceRequest(request.Identifier, request.StartIndex, request.RequestAmount));
            Log.Info("TreeRequest sent properly");
        }
        catch (Exception exception)
        {
            Log.Error($"Error requesting data from main tree: {exception.Message}", exception);
        }
    }
}
