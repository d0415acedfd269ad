namespace Cindermoor.Engine.Rendering;

/// <summary>
/// Leaves out of a merged mesh the triangles that lie wholly inside one of its solid shapes, such as the top of a head
/// under a helmet or the ink round a shoulder sunk in the body. A solid, opaque mesh that writes depth never shows them
/// from outside, yet software drawing pays for each of their vertices and for every pixel that they reach.
/// </summary>
internal static class HiddenTriangles
{
    // A corner this close to a solid's surface stays, since depth could tie with the surface there.
    private const float Spare = 0.97f;

    public static (MeshVertex[] Vertices, int[] Indices) Drop(MeshVertex[] vertices, int[] indices, MeshPart[] parts)
    {
        var solids = Solids(parts);
        if (solids.Count == 0)
            return (vertices, indices);

        var hidden = new bool[indices.Length / 3];
        var inside = new ulong[vertices.Length];
        for (var first = 0; first < solids.Count; first += 64)
        {
            var chunk = solids.GetRange(first, Math.Min(64, solids.Count - first));
            for (var vertex = 0; vertex < vertices.Length; vertex++)
                inside[vertex] = Holders(chunk, vertices[vertex].Position);
            for (var triangle = 0; triangle < hidden.Length; triangle++)
            {
                var corner = triangle * 3;
                hidden[triangle] |= (inside[indices[corner]] & inside[indices[corner + 1]] & inside[indices[corner + 2]]) != 0;
            }
        }

        return Compact(vertices, indices, hidden);
    }

    /// <summary>Each closed convex shape that is drawn as itself, by the matrix that takes the mesh back to its unit shape.</summary>
    private static List<(Matrix4x4 ToShape, float Radius)> Solids(MeshPart[] parts)
    {
        var solids = new List<(Matrix4x4, float)>();
        foreach (var part in parts)
        {
            if (!part.IsOutline && Primitives.InnerRadius(part.Shape) is { } radius && Matrix4x4.Invert(part.Matrix, out var toShape))
                solids.Add((toShape, radius * Spare));
        }

        return solids;
    }

    private static ulong Holders(List<(Matrix4x4 ToShape, float Radius)> solids, Vector3 point)
    {
        var holders = 0UL;
        for (var index = 0; index < solids.Count; index++)
        {
            var (toShape, radius) = solids[index];
            if (Vector3.Transform(point, toShape).LengthSquared() < radius * radius)
                holders |= 1UL << index;
        }

        return holders;
    }

    /// <summary>Keeps the triangles that show, in their order, and only the vertices that they use.</summary>
    private static (MeshVertex[] Vertices, int[] Indices) Compact(MeshVertex[] vertices, int[] indices, bool[] hidden)
    {
        var renumbered = new int[vertices.Length];
        Array.Fill(renumbered, -1);
        var (keptVertices, keptIndices) = (new List<MeshVertex>(vertices.Length), new List<int>(indices.Length));
        for (var triangle = 0; triangle < hidden.Length; triangle++)
        {
            if (hidden[triangle])
                continue;
            for (var corner = triangle * 3; corner < (triangle * 3) + 3; corner++)
            {
                ref var number = ref renumbered[indices[corner]];
                if (number < 0)
                {
                    number = keptVertices.Count;
                    keptVertices.Add(vertices[indices[corner]]);
                }

                keptIndices.Add(number);
            }
        }

        return ([.. keptVertices], [.. keptIndices]);
    }
}
