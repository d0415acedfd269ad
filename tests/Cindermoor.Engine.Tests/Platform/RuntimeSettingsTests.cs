namespace Cindermoor.Engine.Tests;

// The run-time settings are shared by the game, its tools and these tests, so this process shows what the game's has.
public sealed class RuntimeSettingsTests
{
    // With the second, writable view of compiled code the run time maps a shared file of that name beside the code heap.
    [Fact]
    public void CompiledCodeIsMappedOnceOnly()
    {
        if (!OperatingSystem.IsLinux())
            return;

        Assert.DoesNotContain(File.ReadLines("/proc/self/maps"), line => line.Contains("doublemapper", StringComparison.Ordinal));
    }
}
