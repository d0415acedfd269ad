namespace Vexhollow.Devevez;

/// <summary>A skinned sprite that a canvas draws, stretched so that its texture would fill the rectangle.</summary>
public sealed class SpriteMeshCanvasInstance : SkinnedMesh
{
    /// <summary>Mesh units for each pixel of the texture.</summary>
    public const float RATIO = 0.01f;

    public MeshCanvasRenderer CanvasRendererRenderer => field ??= Object.GetOrAddComponent<MeshCanvasRenderer>();

    public Mesh PopulateMesh() =>
        Bake(new Vector3(this.RectTransform.Size / (new Vector2(Texture.Width, Texture.Height) * RATIO), 1));

    public void UpdateCanvasRenderer()
    {
        CanvasRendererRenderer.SetMesh(PopulateMesh());
        CanvasRendererRenderer.SetTexture(Texture);
        CanvasRendererRenderer.SetColor(Color);
    }

    protected override void OnLateUpdate() => UpdateCanvasRenderer();
}

/// <summary>Draws the skinned sprite of its object at its own size, enlarged on screens that are taller than 16:9.</summary>
public sealed class SpriteMeshCanvasRenderer : MeshCanvasRenderer
{
    protected override void OnCreate()
    {
        base.OnCreate();
        var enlargement = Math.Max(Display.Height * 16f / (Display.Width * 9), 1);
        Transform.LocalScale *= new Vector3(enlargement, enlargement, 1);
    }

    protected override void OnLateUpdate()
    {
        var skin = GetComponent<SkinnedMesh>()!;
        SetMesh(skin.Bake(Vector3.One));
        SetTexture(skin.Texture);
    }
}

/// <summary>Draws the skinned mesh of its object so that one unit spans the rectangle.</summary>
public sealed class SkinnedMeshCanvasRenderer : MeshCanvasRenderer
{
    protected override void OnUpdate()
    {
        var (skin, size) = (GetComponent<SkinnedMesh>()!, RectTransform.Size);
        SetMesh(skin.Bake(new Vector3(size, (size.X + size.Y) / 2)));
        SetTexture(skin.Texture);
    }
}
