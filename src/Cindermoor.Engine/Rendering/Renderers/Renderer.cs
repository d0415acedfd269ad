namespace Cindermoor.Engine.Rendering;

/// <summary>A component that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component, IDrawable
{
    private static readonly Material DefaultMaterial = new();

    private Material? ownMaterial;
    private MaterialPropertyBlock? overrides;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(SortingLayer);
        set => SortingLayer = SortingLayers.ValueOf(value);
    }

    /// <summary>The material as it was given, which other renderers may use too.</summary>
    public Material SharedMaterial { get; set; } = DefaultMaterial;

    /// <summary>A material of this renderer's own, copied from the shared one when first read.</summary>
    public Material Material
    {
        get => ownMaterial == SharedMaterial ? SharedMaterial : Material = new Material(SharedMaterial);
        set => SharedMaterial = ownMaterial = value;
    }

    /// <summary>The box round it in the world.</summary>
    public Bounds Bounds => LocalBounds is { } local ? ToWorld(local) : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>The box round it in its own space; without one it is never culled.</summary>
    protected virtual Bounds? LocalBounds => null;

    protected virtual bool IsOpaque => false;

    protected Surface Surface => SharedMaterial.Resolve(overrides);

    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
            overrides = null;
        else
            (overrides ??= new MaterialPropertyBlock()).CopyFrom(block);
    }

    public void GetPropertyBlock(MaterialPropertyBlock block) => block.CopyFrom(overrides ??= new MaterialPropertyBlock());

    public abstract void Draw(DrawList list, Camera camera);

    bool IDrawable.TryGetOrder(Camera? camera, out DrawOrder order)
    {
        order = default;
        if (camera is null || !camera.Shows(Object.Layer))
            return false;

        var bounds = Bounds;
        if (LocalBounds.HasValue && !camera.Sees(bounds))
            return false;

        order = new DrawOrder(SortingLayer, SortingOrder, camera.DistanceAlongView(bounds.Center), IsOpaque);
        return true;
    }

    void IDrawable.Draw(DrawList list, Camera? camera)
    {
        list.DepthTest = true;
        Draw(list, camera!);
    }

    protected override void OnEnable() => Stage.Add(this);

    protected override void OnDisable() => Stage.Remove(this);

    private Bounds ToWorld(Bounds local)
    {
        var matrix = Transform.LocalToWorld;
        var size = Vector3.Abs(matrix.X.AsVector3()) * local.Size.X
            + Vector3.Abs(matrix.Y.AsVector3()) * local.Size.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * local.Size.Z;
        return new Bounds(Vector3.Transform(local.Center, matrix), size);
    }
}
