namespace Cindermoor.Journeys;

/// <summary>A test that must mount a file system of its own, which only the system's administrator may do.</summary>
public sealed class PrivilegedFactAttribute : FactAttribute
{
    public PrivilegedFactAttribute()
    {
        if (!Environment.IsPrivilegedProcess || OperatingSystem.IsWindows())
            Skip = "Mounting a file system needs the system's administrator.";
    }
}
