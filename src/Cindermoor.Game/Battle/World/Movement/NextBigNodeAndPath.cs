namespace Vexhollow.Devevez;

/// <summary>A main node of the track with the ways that leave it.</summary>
public sealed class NextBigNodeAndPath
{
    public int ID;
    public List<Vector3[]> Paths = [];
}
