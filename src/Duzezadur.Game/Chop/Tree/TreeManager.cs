namespace Duzezadur.Game.Chop;

/// <summary>A column of trunks, of which the lowest is the next to be chopped.</summary>
public sealed class TreeManager : Component
{
    public const int NoLimit = -1;

    private readonly List<Trunk> trunks = [];
    private float? slidFor;

    public required int TreeHeight { get; init; }
    public float TrunksMoveDuration { get; init; } = 0.07f;
    public float TrunksMoveDelay { get; init; }

    public TrunkSpawner Spawner => field ??= this.Get<TrunkSpawner>();
    public IReadOnlyList<Trunk> TrunksOnTree => trunks;
    public Trunk? LastTrunk => trunks.LastOrDefault();

    /// <summary>Trunks removed since the tree was fresh.</summary>
    public int Chops { get; private set; }

    /// <summary>Raised with the side from which a trunk was knocked out.</summary>
    public Signal<Side> TrunkChopped { get; } = new();

    public Side CurrentBranch() => trunks[0].BranchSide;

    public Side NextBranch() => trunks[1].BranchSide;

    public List<Side> CurrentTrunkSides() => trunks.ConvertAll(trunk => trunk.BranchSide);

    public void SpawnFreshTree() => SpawnFreshTreeFromList(null);

    public void SpawnNextTree() => SpawnFreshTree();

    /// <summary>Starts over with these sides as the start of the sequence, or with new ones.</summary>
    public void SpawnFreshTreeFromList(IEnumerable<Side>? data)
    {
        trunks.ForEach(trunk => trunk.Dispose());
        trunks.Clear();
        trunks.AddRange(Spawner.CreateInitialTree(data));
        (Chops, slidFor) = (0, null);
        UpdateTrunksZ();
    }

    public void SyncOfflineTree(IEnumerable<Side> data)
    {
        SpawnFreshTreeFromList(data);
        GrowTo(TreeHeight);
    }

    public void SyncTreeWithHost() => Spawner.RequestSequence(0);

    /// <param name="playerChops">The count to catch up with, for the tree of another participant. Only the last trunk flies.</param>
    public void ChopTrunk(Side hitFrom, int? playerChops = null)
    {
        var limit = GamemodeSetup.CurrentGamemode == GameMode.RaceGame ? GamemodeSetup.GamemodeSetting : NoLimit;
        // A tree that has not grown yet (another participant's, before its first slice arrives) has nothing to chop: it catches
        // up with the count of the next chop.
        for (var target = playerChops ?? Chops + 1; Chops < target && trunks.Count > 0; Chops++)
        {
            RemoveFirstTrunk(Chops == target - 1 ? hitFrom : Side.None);
            SpawnNextTrunk(limit);
        }

        MoveAllTrunksToPositions();
    }

    public void SpawnNextTrunk(int treeHeightLimit)
    {
        var withinLimit = treeHeightLimit < 0 || Spawner.SpawnedTrunks < treeHeightLimit;
        trunks.Add(withinLimit ? Spawner.SpawnTrunk() : Spawner.SpawnSpecifiedTrunk(Side.Empty));
        trunks[^1].UpdateZ(trunks.Count - 1);
    }

    public void RemoveFirstTrunk(Side hitFrom)
    {
        var trunk = trunks[0].Placed(0, Spawner.TrunkY(0));
        trunks.RemoveAt(0);
        trunk.Object.Depth = Trunk.ChoppedDepth;
        trunk.Chop(hitFrom);
        UpdateTrunksZ();
        if (hitFrom != Side.None)
            TrunkChopped.Raise(hitFrom);
    }

    public void MoveAllTrunksToPositions()
    {
        slidFor = 0;
        Slide(0);
    }

    public void UpdateTrunksZ()
    {
        for (var i = 0; i < trunks.Count; i++)
            trunks[i].UpdateZ(i);
    }

    /// <summary>Changes the look of the lowest trunks, but not the sequence.</summary>
    public void SetBranchesToSide(Side side, int count)
    {
        GrowTo(count);
        for (var i = 0; i < count; i++)
            trunks[i].ChangeSide(side);
    }

    /// <summary>
    /// Changes the look of the trunks from the given chop of the tree on, as many as <paramref name="count"/>, so that trees of one
    /// participant on several devices change the same trunks: a tree that has been chopped past that chop changes fewer.
    /// </summary>
    public void SetBranchesToSide(Side side, int count, int fromChop)
    {
        var end = fromChop - Chops + count;
        GrowTo(end);
        for (var i = Math.Max(fromChop - Chops, 0); i < end; i++)
            trunks[i].ChangeSide(side);
    }

    protected override void OnEnable()
    {
        DuzezadurTime.DuzezadurTimeUpdate += Slide;
        Listen<TreeSequenceResponse>(
            response => SyncOfflineTree(response.Sequence),
            response => !Spawner.IsHost && response.StartIndex == 0 && Spawner.Accepts(response));
    }

    protected override void OnDisable() => DuzezadurTime.DuzezadurTimeUpdate -= Slide;

    private void GrowTo(int count)
    {
        while (trunks.Count < count)
            SpawnNextTrunk(NoLimit);
    }

    private void Slide(float seconds)
    {
        if ((slidFor += seconds) is not { } elapsed || elapsed < TrunksMoveDelay)
            return;
        var progress = Maths.Clamp01((elapsed - TrunksMoveDelay) / TrunksMoveDuration);
        for (var i = 0; i < trunks.Count; i++)
            trunks[i].Object.LocalPosition = new Vector2(0, Spawner.TrunkY(i) + Spawner.TrunkHeight * (1 - progress));
        if (progress == 1)
            slidFor = null;
    }
}
