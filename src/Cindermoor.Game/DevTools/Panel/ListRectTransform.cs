namespace Vexhollow.Devevez;

/// <summary>The rows of one group of the debug panel, in the order in which they stack when it is expanded.</summary>
public sealed class ListRectTransform(List<RectTransform> list)
{
    public List<RectTransform> List => list;
}
