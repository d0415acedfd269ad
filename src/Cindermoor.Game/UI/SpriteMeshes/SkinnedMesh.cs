namespace Vexhollow.Devevez;

/// <summary>The two bones that move a vertex, and the share of the second.</summary>
public readonly record struct BoneWeight(int First, int Second = 0, float SecondShare = 0);

/// <summary>A textured mesh that bends with bones. The pose that they have when it is first baked is its rest pose.</summary>
public class SkinnedMesh : Component
{
    public Mesh Mesh = null!;
    public Texture Texture = Texture.White;
    public Color Color = Color.White;
    public Transform[] Bones = [];

    /// <summary>One for each vertex; none for a rigid mesh.</summary>
    public BoneWeight[] Weights = [];

    private Matrix4x4[]? bindPoses;
    private Mesh? bakedMesh;

    /// <summary>The mesh in its present pose, stretched. The same one is returned, and rewritten, every time.</summary>
    public Mesh Bake(Vector3 stretch)
    {
        bindPoses ??= [.. Bones.Select(bone => Transform.LocalToWorld * bone.WorldToLocal)];
        bakedMesh ??= new Mesh([.. Mesh.Vertices], Mesh.Indices, Mesh.Name);
        for (var i = 0; i < Mesh.Vertices.Length; i++)
        {
            var position = Mesh.Vertices[i].Position;
            if (Weights.Length > 0)
                position = Vector3.Lerp(
                    Moved(position, Weights[i].First), Moved(position, Weights[i].Second), Weights[i].SecondShare);
            bakedMesh.Vertices[i] = Mesh.Vertices[i] with { Position = position * stretch };
        }

        return bakedMesh;
    }

    private Vector3 Moved(Vector3 position, int bone) =>
        Transform.InverseTransformPoint(Bones[bone].TransformPoint(Vector3.Transform(position, bindPoses![bone])));
}
