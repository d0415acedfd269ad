namespace Cindermoor.Engine.Tests;

public sealed class PreferencesTests : HostedTest
{
    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, -1f)]
    public void ValuesSurviveARestartUnlessTheFileIsDamaged(bool damaged, float expected)
    {
        Preferences.SetFloat("volume", 0.25f);
        Application.Shutdown();
        var saved = File.ReadAllText(Path.Combine(Application.DataFolder, "preferences.json"));

        Application.DataFolder = Path.Combine(Application.DataFolder, "next");
        SafeFile.Write(Path.Combine(Application.DataFolder, "preferences.json"), damaged ? saved[..^3] : saved);

        Assert.Equal(expected, Preferences.GetFloat("volume", -1f));
    }
}
