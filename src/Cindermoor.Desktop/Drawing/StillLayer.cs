namespace Cindermoor.Desktop;

/// <summary>
/// Chooses the batches at the start of the first camera on the screen that have stopped changing, such as the ground and
/// the buildings behind the figures of home, and the solid props sorted among the figures, so that they are drawn once
/// into a kept picture with its depth. Where nothing of that camera shows, the choice goes on into the cameras after it,
/// as far as the first batch that changed: the summon room's backdrop, panel and glow, over a hall that idles unseen
/// behind them. Each changed part of the screen then starts from that picture and draws only the rest,
/// in the same order as a whole drawing.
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

    /// <summary>The first pass whose batches are chosen, -1 for none.</summary>
    public int Pass { get; private set; } = -1;

    /// <summary>
    /// The last pass that the picture takes in, from its start, as it clears, to its first batch that was not chosen. Each
    /// pass from <see cref="Pass"/> to this one starts drawn; those after it are drawn whole.
    /// </summary>
    public int LastPass { get; private set; } = -1;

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
            if (!Follow(list, damage))
                Drop();
            return;
        }

        if (++stillFrames >= StillFramesBeforeBaking && Choose(list, pass, damage) is var last and >= 0)
            (IsReady, NeedsBaking, Pass, LastPass) = (true, true, pass, last);
    }

    private static int EndOf(DrawList list, int pass) =>
        pass + 1 < list.Passes.Length ? list.Passes[pass + 1].FirstBatch : list.Batches.Length;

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

    private void Drop() => (IsReady, NeedsBaking, stillFrames, Pass, LastPass) = (false, false, 0, -1, -1);

    /// <summary>
    /// Finds the chosen batches in this frame, where each drew alike in the one before. The picture still holds them as
    /// they are drawn if they are all there, with nothing that shows between them but, in the first pass, solid meshes
    /// that come after a batch that is not chosen, before any batch of another kind.
    /// </summary>
    private bool Follow(DrawList list, FrameDamage damage)
    {
        var count = list.Batches.Length;
        var previous = damage.Previous;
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

        // The passes before the last are in the picture whole, save for what shows nothing.
        var lastStart = list.Passes[LastPass].FirstBatch;
        for (var batch = list.Passes[Pass].FirstBatch; batch < lastStart; batch++)
        {
            if (!followed[batch] && !damage.ShowsNothing(batch))
                return false;
        }

        var (isPastChosen, isPastSolids) = (false, false);
        for (var batch = lastStart; batch < EndOf(list, LastPass); batch++)
        {
            if (LastPass > Pass && !followed[batch] && damage.ShowsNothing(batch))
                continue;
            var isSolid = LastPass == Pass && FrameDamage.IsSolid(list.Batches[batch], list.Meshes);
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
    /// that stand in front of an idling figure are sorted after it. Where nothing of the pass shows, the picture leaves it
    /// out and goes on into the next cameras on the screen, as far as the first batch that changed and shows.
    /// </summary>
    /// <returns>
    /// The last pass taken in, or -1 where the picture is not worth it: only meshes, or whole cameras of flat pictures,
    /// are.
    /// </returns>
    private int Choose(DrawList list, int pass, FrameDamage damage)
    {
        var previous = damage.Previous;
        batchCount = list.Batches.Length;
        if (baked.Length < batchCount)
            baked = new bool[batchCount];
        Array.Clear(baked);

        var anyMesh = false;
        var (last, index) = (pass, list.Passes[pass].FirstBatch);

        // A camera that shows nothing at all, such as a hall behind a room's backdrop, lets the picture go on past it.
        if (ShowsNothing(list, pass, damage))
        {
            while (true)
            {
                for (; index < EndOf(list, last) && (previous[index] >= 0 || damage.ShowsNothing(index)); index++)
                    baked[index] = !damage.ShowsNothing(index);

                if (index < EndOf(list, last) || last + 1 >= list.Passes.Length || list.Passes[last + 1].Target is not null)
                    break;
                last++;
            }

            bakedCount = baked.AsSpan(0, batchCount).Count(true);
            return last > pass ? last : -1;
        }

        for (; index < EndOf(list, pass) && previous[index] >= 0; index++)
        {
            baked[index] = true;
            anyMesh |= list.Batches[index].IsMesh;
        }

        for (; index < EndOf(list, pass) && FrameDamage.IsSolid(list.Batches[index], list.Meshes); index++)
        {
            baked[index] = previous[index] >= 0;
            anyMesh |= baked[index];
        }

        bakedCount = baked.AsSpan(0, batchCount).Count(true);
        return anyMesh ? pass : -1;
    }

    private static bool ShowsNothing(DrawList list, int pass, FrameDamage damage)
    {
        for (var batch = list.Passes[pass].FirstBatch; batch < EndOf(list, pass); batch++)
        {
            if (!damage.ShowsNothing(batch))
                return false;
        }

        return true;
    }
}
