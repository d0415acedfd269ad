/*
 * Checks that a preference is read back after a shutdown, that a damaged file yields the caller's
 * default, and that the next save first puts the damaged bytes aside under a numbered name.
 */
namespace Cindermoor.Engine.Tests;

public sealed class PreferencesTests : HostedTest
{
    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, -1f)]
    public void ValuesSurviveARestartUnlessTheFileIsDamaged(bool damaged, float expected)
    {
        Preferences.SetFloat("volume", 0.25f);
        // Save is not called here, so the value must reach the file without it.
        Application.Shutdown();
        var saved = File.ReadAllText(Path.Combine(Application.DataFolder, "preferences.json"));

        // The new folder makes the next read depend on the file put there. Without its last three
        // characters the JSON is incomplete, and GetFloat falls back to -1.
        Application.DataFolder = Path.Combine(Application.DataFolder, "next");
        SafeFile.Write(Path.Combine(Application.DataFolder, "preferences.json"), damaged ? saved[..^3] : saved);

        Assert.Equal(expected, Preferences.GetFloat("volume", -1f));
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndNotOverwrittenByTheNextSave()
    {
        // A purchase that the store has not yet confirmed waits among the preferences, so a damaged file keeps its bytes.
        var file = Path.Combine(Application.DataFolder, "preferences.json");
        var damaged = "{\"store.pending.gems\":\"{\\\"TransactionID\\\":\\\"a1\\\"}\",\"volume\":";
        SafeFile.Write(file, damaged);
        // With number 1 taken, the damaged file has to go to number 2, and neither copy may
        // replace the other.
        SafeFile.Write(file + ".unreadable1", "an older one");

        Preferences.SetFloat("volume", 0.5f);
        Preferences.Save();

        Assert.Equal("an older one", File.ReadAllText(file + ".unreadable1"));
        Assert.Equal(damaged, File.ReadAllText(file + ".unreadable2"));
        Assert.Equal(0.5f, Preferences.GetFloat("volume"));
    }
}
