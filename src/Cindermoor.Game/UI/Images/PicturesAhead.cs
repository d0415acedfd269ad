namespace Vexhollow.Devevez;

/// <summary>
/// Downloadable pictures asked for ahead of the popup that shows them: a popup queued with the answer as its hold comes up
/// once they have come, and shows them from its first frame, since a picture whose bundle has come is answered at once.
/// A channel that never answers, as one whose list of bundles could not be had, holds the popup no longer than
/// <see cref="MostWait"/>, after which it comes up as it would have without them.
/// </summary>
public static class PicturesAhead
{
    public const double MostWait = 10;

    /// <returns>A test that is true while any of the pictures is on its way.</returns>
    public static Func<bool> Fetch(IEnumerable<string> paths)
    {
        if (ServiceLocator.Find<IODLResourcesManager>() is not { } pictures)
        {
            return static () => false;
        }

        var coming = 0;
        var until = Time.PreciseUnscaledNow + MostWait;
        foreach (var path in paths.Where(path => path.Length > 0).Distinct(StringComparer.Ordinal))
        {
            coming++;
            pictures.GetImage(path, _ => coming--);
        }

        return () => coming > 0 && Time.PreciseUnscaledNow < until;
    }
}
