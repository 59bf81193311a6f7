/*
 * Keeps the list of branch sides for one tree and turns them into trunks from a factory, with
 * SpawnedTrunks as the position reached. CreateInitialTree starts both over; SpawnTrunk then takes
 * one side at a time and calls ExtendSequence when the list runs out. The host's main tree extends
 * it with random sides, while another tree fills in blanks and publishes a request. The host
 * answers with a slice of its own list, and AddTrunksFromRequest writes that over the blanks.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>
/// Holds one tree's branch sequence and places its trunks. The host's main tree makes the sequence up;
/// every other tree asks for slices of it over the bus.
/// </summary>
public sealed class TrunkSpawner : Component
{
    public const int TargetSpareTrunksInSequence = 50;

    // An honest tree asks for the slice right after its last one, so it is never more than a batch ahead.
    private const int FarthestRequestAhead = 10 * TargetSpareTrunksInSequence;

    /// <summary>
    /// Empty is left out: it stands for no trunk, and only comes from a caller that asks for it.
    /// </summary>
    private static readonly Side[] RandomizableSides = [Side.Left, Side.None, Side.Right];

    [Inject] private readonly ITrunkFactoryProvider factoryProvider = null!;
    [Inject(Injectables.InitialSafeSpace)] private readonly int initialSafeSpace = 0;

    private readonly List<Side> sequence = [];
    private TrunkFactory? factory;

    public required Injectables TreeType { get; init; }
    public required SceneObject TrunkParent { get; init; }
    public required float FirstTrunkY { get; init; }
    public required float TrunkHeight { get; init; }

    public string OwnerName { get; set; } = "";
    public Guid OwnerIdentifier { get; set; }
    public bool IsHost { get; set; } = true;
    public TreeManager TreeManager => field ??= this.Get<TreeManager>();

    /// <summary>Also the index in the sequence of the next trunk.</summary>
    public int SpawnedTrunks { get; private set; }

    public IReadOnlyList<Side> Sequence => sequence;

    public float TrunkY(int trunkIndex) => FirstTrunkY + TrunkHeight * trunkIndex;

    /// <summary>
    /// A branch is always followed by a bare trunk, so two branches never touch. Up to and
    /// including initialSafeSpace no branch is drawn: with 3, the indices 0 to 3 are bare.
    /// </summary>
    public Side NextTrunkSide(Side lastTrunkSide, int trunkIndex) =>
        lastTrunkSide != Side.None || trunkIndex <= initialSafeSpace ? Side.None : RandomizableSides.RandomObject();

    public List<Side> InitialTreeSides(int height)
    {
        var sides = new List<Side>();
        for (var i = 0; i < height; i++)
            sides.Add(NextTrunkSide(sides.LastOrDefault(), i));
        return sides;
    }

    public List<Trunk> CreateInitialTree(IEnumerable<Side>? data = null)
    {
        // Copied before the clear below, so that data may even be this spawner's own Sequence.
        List<Side> sides = [.. data ?? InitialTreeSides(TreeManager.TreeHeight)];
        sequence.Clear();
        sequence.AddRange(sides);
        // Has to precede the spawning, which counts from here to place the trunks.
        SpawnedTrunks = 0;
        // Sides beyond TreeHeight stay in the sequence for SpawnTrunk: of 50 sides on a tree of
        // 20, 30 are left.
        return [.. sides.Take(TreeManager.TreeHeight).Select(SpawnSpecifiedTrunk)];
    }

    /// <summary>The side at a place of the sequence; the host's main tree makes up what it does not have yet.</summary>
    public Side SideAt(int index)
    {
        while (index >= sequence.Count && TreeType == Injectables.MainTree && IsHost)
            GenerateSide();
        // A tree that cannot make sides up reads a place it does not have as None, as does a
        // negative index.
        return index >= 0 && index < sequence.Count ? sequence[index] : Side.None;
    }

    public Trunk SpawnTrunk()
    {
        while (sequence.Count <= SpawnedTrunks)
            ExtendSequence();
        return SpawnSpecifiedTrunk(sequence[SpawnedTrunks]);
    }

    /// <summary>
    /// Uses up a place in the sequence whatever side is asked for, but does not write that side
    /// into it.
    /// </summary>
    public Trunk SpawnSpecifiedTrunk(Side requestedSide)
    {
        factory ??= factoryProvider.GetFactory(TreeType);
        // The height is capped one place above a full tree. With TreeLayout's 1.7, 2 and 20, trunk
        // 5 starts at 11.7 and trunk 20 and later ones at 41.7, from where TreeManager slides them
        // down.
        return factory(requestedSide).Under(TrunkParent).Placed(0, TrunkY(Math.Min(SpawnedTrunks++, TreeManager.TreeHeight)));
    }

    public void RequestSequence(int startIndex) =>
        Bus.Publish(new TreeSequenceRequest(OwnerIdentifier, OwnerName, startIndex, TargetSpareTrunksInSequence));

    /// <summary>
    /// Waits in real time, so the game clock's scale does not stretch it. Whether this is the host
    /// is checked when the wait is over.
    /// </summary>
    public IEnumerable<Wait> DelayResponse(TreeSequenceRequest request, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        RespondToSequenceRequest(request);
    }

    /// <summary>Whether a reply is for this tree and safe to use. It may have come from any peer.</summary>
    public bool Accepts(TreeSequenceResponse response) =>
        response.Identifier == OwnerIdentifier
        && response.StartIndex >= 0 && response.StartIndex <= sequence.Count
        && (response.StartIndex > 0 || response.Sequence.Length >= TreeManager.TreeHeight)
        && response.Sequence.All(Enum.IsDefined);

    protected override void OnEnable()
    {
        if (TreeType == Injectables.MainTree)
        {
            Log.Info("Trunk spawner subscring to events");
            // Subscribed even when this is not the host, because IsHost can change later; the
            // handler checks it for each request.
            Listen<TreeSequenceRequest>(RespondToSequenceRequest);
        }

        Listen<TreeSequenceResponse>(AddTrunksFromRequest, Accepts);
    }

    private void ExtendSequence()
    {
        var start = sequence.Count;
        if (TreeType == Injectables.MainTree && IsHost)
        {
            for (var i = 0; i < TargetSpareTrunksInSequence; i++)
                GenerateSide();
            return;
        }

        // The blanks let SpawnTrunk go on without waiting for the host. They go in before the
        // request because a reply may arrive while it is being published, and it must find them
        // there to overwrite.
        sequence.AddRange(Enumerable.Repeat(Side.None, TargetSpareTrunksInSequence));
        RequestSequence(start);
    }

    private void GenerateSide() => sequence.Add(NextTrunkSide(sequence.LastOrDefault(), sequence.Count - 1));

    private void RespondToSequenceRequest(TreeSequenceRequest request)
    {
        if (!IsHost)
        {
            Log.Info($"Trunk spawner {Object.Name} is not host, ignoring request from {request.Identifier}");
            return;
        }

        var (start, amount) = (request.StartIndex, request.RequestAmount);
        Log.Info($"{request.Identifier} requested {amount} trunks starting from {start}");
        // Bounds the work one request can cause: with 100 sides held, start 600 and amount 50 are
        // the most allowed, which generates 550 sides. It also keeps the sum below from
        // overflowing.
        if (start < 0 || start > sequence.Count + FarthestRequestAhead || amount is < 1 or > TargetSpareTrunksInSequence)
            return;

        var last = start + amount - 1;
        Log.Info($"Last requested index of sequence: {last}");
        if (sequence.Count <= last)
            Log.Info($"Sequence is too short ({sequence.Count}:{last}), generating more branches");
        // The new sides join the host's own sequence, so its tree and later requests get the same
        // ones.
        while (sequence.Count <= last)
            GenerateSide();

        Log.Info("Creating response");
        var response = new TreeSequenceResponse(request.Identifier, request.PlayerName, start, [.. sequence.GetRange(start, amount)]);
        Log.Info("Sending response");
        Bus.Publish(response);
    }

    private void AddTrunksFromRequest(TreeSequenceResponse response)
    {
        // Replaces in place and appends what sticks out: with 70 sides, a slice of 50 from index
        // 50 removes 20 and leaves 100. A slice starting at the very end removes nothing. Accepts
        // has already ruled out a start beyond the end.
        sequence.RemoveRange(response.StartIndex, Math.Min(response.Sequence.Length, sequence.Count - response.StartIndex));
        sequence.InsertRange(response.StartIndex, response.Sequence);
    }
}
