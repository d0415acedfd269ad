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
    private int batchCount;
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
            // Batches after the chosen ones may come and go; the chosen ones keep their places or are no longer kept.
            for (var batch = 0; batch < batchCount; batch++)
            {
                if (baked[batch] && (batch >= damage.Kept.Length || !damage.Kept[batch]))
                {
                    Drop();
                    return;
                }
            }

            return;
        }

        if (++stillFrames >= StillFramesBeforeBaking && Choose(list, pass, damage.Kept))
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
    /// Takes the batches from the start of the pass until the first that changed, as only their order is sure. Past that,
    /// solid meshes that test and write depth cover each other the same in any order (save where two meet at exactly
    /// the same depth), so among them the ones that stay are taken too, up to the first batch of another kind: the props
    /// that stand in front of an idling figure are sorted after it.
    /// </summary>
    /// <returns>Whether a mesh was taken, as only meshes are worth the picture.</returns>
    private bool Choose(DrawList list, int pass, ReadOnlySpan<bool> kept)
    {
        batchCount = list.Batches.Length;
        if (baked.Length < batchCount)
            baked = new bool[batchCount];
        Array.Clear(baked);

        var anyMesh = false;
        var end = pass + 1 < list.Passes.Length ? list.Passes[pass + 1].FirstBatch : batchCount;
        var index = list.Passes[pass].FirstBatch;
        for (; index < end && kept[index]; index++)
        {
            baked[index] = true;
            anyMesh |= list.Batches[index].IsMesh;
        }

        for (; index < end && IsSolid(list, list.Batches[index]); index++)
        {
            baked[index] = kept[index];
            anyMesh |= kept[index];
        }

        return anyMesh;
    }

    private static bool IsSolid(DrawList list, in DrawBatch batch) =>
        batch.IsMesh && batch.State.DepthTest && list.Meshes[batch.First].Surface.IsOpaque;
}
