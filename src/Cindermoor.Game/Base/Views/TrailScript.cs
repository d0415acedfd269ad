namespace Vexhollow.Devevez;

/// <summary>
/// Draws the mesh of its object again where the object stood in the last frames, the older the fainter, as a trail
/// behind it. The newest copy is the one of this frame; the oldest kept is not drawn at all.
/// </summary>
public sealed class TrailScript : Renderer
{
    internal int samples = 3;

    private readonly Queue<Matrix4x4> TRS = new();
    private readonly MaterialPropertyBlock mpb = new();
    private Mesh? msh;

    /// <summary>The transparency of each copy, oldest first.</summary>
    public IEnumerable<float> Transparencies => Enumerable.Range(0, TRS.Count).Select(i => (float)i / TRS.Count);

    public override void Draw(DrawList list, Camera camera)
    {
        if (msh is null)
            return;

        var i = 0;
        foreach (var matrix in TRS)
        {
            var transparency = (float)i++ / TRS.Count;
            mpb.SetFloat("_Transparency", transparency);
            SetPropertyBlock(mpb);
            var surface = Surface;
            if (transparency > 0 && surface.Color.A > 0)
                list.Mesh(msh, matrix, surface with { Color = surface.Color.WithAlpha(surface.Color.A * transparency) });
        }
    }

    protected override void OnStart()
    {
        if (GetComponent<MeshRenderer>() is not { } shown)
            return;

        (SharedMaterial, msh) = (shown.SharedMaterial, shown.Mesh);
    }

    protected override void OnUpdate()
    {
        TRS.Enqueue(Transform.LocalToWorld);
        if (TRS.Count >= samples)
            TRS.Dequeue();
    }
}
