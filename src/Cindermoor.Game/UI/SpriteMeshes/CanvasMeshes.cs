namespace Vexhollow.Devevez;

/// <summary>A skinned sprite that a canvas draws, stretched so that its texture would fill the rectangle.</summary>
public sealed class SpriteMeshCanvasInstance : SkinnedMesh
{
    /// <summary>Mesh units for each pixel of the texture.</summary>
    public const float RATIO = 0.01f;

    private List<Vector3>? verticesTemp;
    private List<Vector3>? verticesBuffer;
    private Mesh? myMesh;

    public MeshCanvasRenderer CanvasRendererRenderer => field ??= Object.GetOrAddComponent<MeshCanvasRenderer>();

    /// <summary>The vertices of the last bake, before they are stretched.</summary>
    public List<Vector3> VerticesTemp => verticesTemp ??= [];

    /// <summary>The vertices of the last bake, stretched to the rectangle.</summary>
    public List<Vector3> VerticesBuffer => verticesBuffer ??= [];

    /// <summary>A copy of the first bake, whose vertices follow every later one.</summary>
    public Mesh PopulateMesh()
    {
        var baked = Bake(Vector3.One);
        myMesh ??= new Mesh([.. baked.Vertices], baked.Indices, baked.Name);
        var stretch = new Vector3(this.RectTransform.Size / (new Vector2(Texture.Width, Texture.Height) * RATIO), 1);
        VerticesTemp.Clear();
        VerticesBuffer.Clear();
        for (var i = 0; i < baked.Vertices.Length; i++)
        {
            VerticesTemp.Add(baked.Vertices[i].Position);
            VerticesBuffer.Add(VerticesTemp[i] * stretch);
            myMesh.Vertices[i] = myMesh.Vertices[i] with { Position = VerticesBuffer[i] };
        }

        return myMesh;
    }

    /// <summary>Hands the canvas the present pose; while the sprite has no mesh to skin there is nothing to hand.</summary>
    public void UpdateCanvasRenderer()
    {
        if (Mesh is null)
        {
            return;
        }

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
