using System.Reflection;

namespace Vexhollow.Devevez;

/// <summary>Disk space from the app's native plugin; without the plugin every figure is an assumed 1 000 000.</summary>
public static class VexhollowNative
{
    private const int AssumedSpace = 1_000_000;

    private static NativePluginClass? diskUtils;

    /// <summary>The plugin's disk class, made on first use and kept.</summary>
    public static NativePluginClass DiskUtils => diskUtils ??= new NativePluginClass("vexhollownative.VexhollowDiskUtils");

    public static int GetTotalSpace(bool external = false) => Measure("totalSpace", external);

    public static int GetFreeSpace(bool external = false) => Measure("freeSpace", external);

    public static int GetUsedSpace(bool external = false) => Measure("busySpace", external);

    private static int Measure(string method, bool external)
    {
        try
        {
            return DiskUtils.CallStatic<int>(method, external);
        }
        catch (Exception error)
        {
            Log.Error(error);
            return AssumedSpace;
        }
    }
}

/// <summary>A class of the app's native plugin, found by its full name among the loaded code.</summary>
public sealed class NativePluginClass(string className)
{
    public string ClassName { get; } = className;

    /// <summary>Calls a public static method of the class; a missing class or method raises.</summary>
    public T CallStatic<T>(string method, params object[] arguments)
    {
        var type = AppDomain.CurrentDomain.GetAssemblies()
                       .Select(assembly => assembly.GetType(ClassName, throwOnError: false))
                       .FirstOrDefault(found => found != null)
                   ?? throw new TypeLoadException($"No plugin class {ClassName}");
        var call = type.GetMethod(method, BindingFlags.Public | BindingFlags.Static, [.. arguments.Select(argument => argument.GetType())])
                   ?? throw new MissingMethodException(ClassName, method);
        return (T)call.Invoke(null, arguments)!;
    }
}
