namespace Cindermoor.Engine.UI;

/// <summary>
/// Remembers the nearest canvas at or above a transform, switched off or not. Looked up again only once some object has
/// changed parents or some canvas has been added or taken away, since nothing else changes what the search finds.
/// </summary>
internal struct NearestCanvas
{
    private Canvas? found;
    private int version;
    private bool known;

    public Canvas? Above(Transform? start)
    {
        var now = Canvas.TreeVersion;
        if (!known || version != now)
        {
            found = start?.GetComponentInParent<Canvas>(includeInactive: true);
            (version, known) = (now, true);
        }

        return found;
    }
}
