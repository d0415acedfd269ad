namespace Vexhollow.Devevez;

public static class PathFindingHelper
{
    public static void LogPath<T>(IEnumerable<T> paths) => Log.Info("Path: " + string.Concat(paths.Select(step => $"{step} ")));
}
