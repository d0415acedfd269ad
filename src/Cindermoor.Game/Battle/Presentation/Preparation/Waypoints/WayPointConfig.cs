namespace Vexhollow.Devevez;

/// <summary>The graph on which a route is drawn: a node id and its neighbours' ids on each line.</summary>
public sealed class WayPointConfig(TextAsset wayPointConfigAsset)
{
    public TextAsset wayPointConfigAsset = wayPointConfigAsset;
}
