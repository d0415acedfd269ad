namespace Cindermoor.Desktop;

/// <summary>
/// Chooses the batches at the start of the first camera on the screen that have stopped changing, such as the ground and
/// the buildings behind the figures of home, and the solid props sorted among the figures, so that they are drawn once
/// into a kept picture with its depth. Each changed part of the screen then starts from that picture and draws only the
/// rest, in the same order as a whole drawing.
/// </summary>
internal sealed class StillLayer
{
    // A screen that has just changed whole is likely to change again; it has to settle before it is worth a picture.
    private const int StillFramesBeforeBaking = 10;

    private bool[] baked = [];
    private bool[] followed = [];
    private int batchCount;
    private int bakedCount;
    private int stillFrames;

    /// <summary>Whether the kept picture holds the chosen batches as this frame draws them.</summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// Whether the picture has to be drawn before it can be used. A choice made in a frame that draws nothing waits for
    /// the next frame that draws, as the picture is drawn only then.
    /// </summary>
    public bool NeedsBaking { get; private set; }

    /// <summary>The pass whose batches are chosen, -1 for none.</summary>
    public int Pass { get; private set; } = -1;

    public bool IsBaked(int batch) => IsReady && batch < batchCount && baked[batch];

    /// <summary>Keeps the choice while its batches stay as they were, or makes a new one once the screen has settled.</summary>
    public void Update(DrawList list, FrameDamage damage)
    {
        var pass = FirstOnScreen(list);
        if (damage.IsWhole || pass < 0 || (IsReady && pass != Pass))
        {
            Drop();
            return;
        }

        if (IsReady)
        {
            // Batches after the chosen ones may come and go; the chosen ones stay as they were, or are no longer kept.
            if (!Follow(list, damage.Previous))
                Drop();
            return;
        }

        if (++stillFrames >= StillFramesBeforeBaking && Choose(list, pass, damage.Previous))
            (IsReady, NeedsBaking, Pass) = (true, true, pass);
    }

    private static int FirstOnScreen(DrawList list)
    {
        for (var pass = 0; pass < list.Passes.Length; pass++)
        {
            if (list.Passes[pass].Target is null)
                return pass;
        }

        return -1;
    }

    /// <summary>Notes that the picture now holds the chosen batches.</summary>
    public void Baked() => NeedsBaking = false;

    private void Drop() => (IsReady, NeedsBaking, stillFrames, Pass) = (false, false, 0, -1);

    /// <summary>
    /// Finds the chosen batches in this frame, where each drew alike in the one before. The picture still holds them as
    /// they are drawn if they are all there, and if every one that comes after a batch that is not chosen is a solid mesh
    /// before any batch of another kind.
    /// </summary>
    private bool Follow(DrawList list, ReadOnlySpan<int> previous)
    {
        var count = list.Batches.Length;
        if (followed.Length < count)
            followed = new bool[Math.Max(count, followed.Length * 2)];
        Array.Clear(followed);

        var found = 0;
        for (var batch = 0; batch < count; batch++)
        {
            if (previous[batch] is >= 0 and var before && before < batchCount && baked[before])
                (followed[batch], found) = (true, found + 1);
        }

        if (found != bakedCount)
            return false;

        var end = Pass + 1 < list.Passes.Length ? list.Passes[Pass + 1].FirstBatch : count;
        var (isPastChosen, isPastSolids) = (false, false);
        for (var batch = list.Passes[Pass].FirstBatch; batch < end; batch++)
        {
            var isSolid = FrameDamage.IsSolid(list.Batches[batch], list.Meshes);
            if (followed[batch] && isPastChosen && (isPastSolids || !isSolid))
                return false;
            isPastChosen |= !followed[batch];
            isPastSolids |= isPastChosen && !isSolid;
        }

        (baked, followed, batchCount) = (followed, baked, count);
        return true;
    }

    /// <summary>
    /// Takes the batches from the start of the pass until the first that changed, as only their order is sure. Past that,
    /// solid meshes that test and write depth cover each other the same in any order (save where two meet at exactly
    /// the same depth), so among them the ones that stay are taken too, up to the first batch of another kind: the props
    /// that stand in front of an idling figure are sorted after it.
    /// </summary>
    /// <returns>Whether a mesh was taken, as only meshes are worth the picture.</returns>
    private bool Choose(DrawList list, int pass, ReadOnlySpan<int> previous)
    {
        batchCount = list.Batches.Length;
        if (baked.Length < batchCount)
            baked = new bool[batchCount];
        Array.Clear(baked);

        var anyMesh = false;
        var end = pass + 1 < list.Passes.Length ? list.Passes[pass + 1].FirstBatch : batchCount;
        var index = list.Passes[pass].FirstBatch;
        for (; index < end && previous[index] >= 0; index++)
        {
            baked[index] = true;
            anyMesh |= list.Batches[index].IsMesh;
        }

        for (; index < end && FrameDamage.IsSolid(list.Batches[index], list.Meshes); index++)
        {
            baked[index] = previous[index] >= 0;
            anyMesh |= baked[index];
        }

        bakedCount = baked.AsSpan(0, batchCount).Count(true);
        return anyMesh;
    }
}
