using System.Globalization;
using Vexhollow.Core.Utils.AdaptivePerformance;

namespace Vexhollow.Devevez;

/// <summary>How the camera stands in one mode of the base.</summary>
/// <param name="Limits">The pan limits: bottom, top, left and right.</param>
public sealed record CameraSet(float MaxHeight, float DefaultHeight, float MinHeight, Vector3 Rotation, Vector4 Limits)
{
    public static readonly CameraSet DefaultMain = new(70, 60, 20, new(60, 60, 0), new(-37, 88, -90, 50));
    public static readonly CameraSet DefaultBuild = new(40, 25, 20, new(90, 78, 0), new(-45, 100, -90, 60));

    /// <summary>The sets of the tuning table. One that is missing or is not ten numbers keeps its default.</summary>
    public static (CameraSet Main, CameraSet Build) Load(MiscParams tuning)
    {
        var isLowEnd = ServiceLocator.Find<IAdaptivePerformance>() is { HDGraphics: false };
        return (isLowEnd ? LoadSDCamSetting(tuning) : null) ?? LoadHDCamSetting(tuning) ?? (DefaultMain, DefaultBuild);
    }

    private static (CameraSet, CameraSet)? LoadSDCamSetting(MiscParams tuning) =>
        SetupCam(tuning, MiscParams.LOW_END_MAIN_MODE_CAMERA_SET, MiscParams.LOW_END_BUILDING_MODE_CAMERA_SET);

    private static (CameraSet, CameraSet)? LoadHDCamSetting(MiscParams tuning) =>
        SetupCam(tuning, MiscParams.MAIN_MODE_CAMERA_SET, MiscParams.BUILDING_MODE_CAMERA_SET);

    private static (CameraSet, CameraSet)? SetupCam(MiscParams tuning, string main, string build) =>
        tuning.ContainsKey(main) && tuning.ContainsKey(build)
            ? (Parse(tuning[main]) ?? DefaultMain, Parse(tuning[build]) ?? DefaultBuild)
            : null;

    private static CameraSet? Parse(string text)
    {
        float[] values = [.. text.Split(',').Select(ParseOrNaN)];
        return values is [var max, var height, var min, var x, var y, var z, var top, var bottom, var left, var right]
            && !values.Any(float.IsNaN)
            ? new CameraSet(max, height, min, new Vector3(x, y, z), new Vector4(bottom, top, left, right))
            : null;
    }

    private static float ParseOrNaN(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : float.NaN;
}
