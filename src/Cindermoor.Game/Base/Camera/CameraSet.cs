using System.Globalization;
using Vexhollow.Core.Utils.AdaptivePerformance;

namespace Vexhollow.Devevez;

/// <summary>How the camera stands in one mode of the base.</summary>
/// <param name="Limits">The pan limits: bottom, top, left and right.</param>
public sealed record CameraSet(float MaxHeight, float DefaultHeight, float MinHeight, Vector3 Rotation, Vector4 Limits)
{
    public static readonly CameraSet DefaultMain = new(70, 60, 20, new(60, 60, 0), new(-37, 88, -90, 50));
    public static readonly CameraSet DefaultBuild = new(40, 25, 20, new(90, 78, 0), new(-45, 100, -90, 60));

    /// <summary>The sets of the tuning table, as the base's camera blender loads them, for a scene that frames the base before it.</summary>
    public static (CameraSet Main, CameraSet Build) Load(MiscParams tuning)
    {
        var isLowEnd = ServiceLocator.Find<IAdaptivePerformance>() is { HDGraphics: false };
        return (isLowEnd ? Pair(tuning, MiscParams.LOW_END_MAIN_MODE_CAMERA_SET, MiscParams.LOW_END_BUILDING_MODE_CAMERA_SET) : null)
            ?? Pair(tuning, MiscParams.MAIN_MODE_CAMERA_SET, MiscParams.BUILDING_MODE_CAMERA_SET)
            ?? (DefaultMain, DefaultBuild);
    }

    /// <summary>The two sets under a pair of keys, each on its default where it is not ten numbers; nothing when a key is missing.</summary>
    public static (CameraSet Main, CameraSet Build)? Pair(MiscParams tuning, string main, string build) =>
        tuning.ContainsKey(main) && tuning.ContainsKey(build)
            ? (From(Values(tuning[main])) ?? DefaultMain, From(Values(tuning[build])) ?? DefaultBuild)
            : null;

    /// <summary>The numbers of a tuning value, separated by commas; one that does not read as a number is left out.</summary>
    public static float[] Values(string text) =>
        [.. text.Split(',').Select(ParseOrNaN).Where(value => !float.IsNaN(value))];

    /// <summary>The set of ten numbers, or nothing for a list of another length.</summary>
    public static CameraSet? From(IReadOnlyList<float> values) =>
        values is [var max, var height, var min, var x, var y, var z, var top, var bottom, var left, var right]
            ? new CameraSet(max, height, min, new Vector3(x, y, z), new Vector4(bottom, top, left, right))
            : null;

    private static float ParseOrNaN(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : float.NaN;
}
