namespace Cindermoor.Engine.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SafeFileTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cindermoor-safe-file-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APrivateFileIsTheOwnersAloneWhetherNewOrReplacingAnOpenOne(bool replaces)
    {
        var path = Path.Combine(folder.FullName, "secret");
        if (replaces)
            SafeFile.Write(path, "open to all");

        SafeFile.WritePrivate(path, "secret");

        Assert.Equal(("secret", OwnerOnly), (File.ReadAllText(path), File.GetUnixFileMode(path)));
        Assert.Single(folder.GetFiles());
    }

    [Fact]
    public void AKeptSecretIsMadePrivateInPlace()
    {
        var path = Path.Combine(folder.FullName, "key");
        File.WriteAllText(path, "key");
        File.SetUnixFileMode(path, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        SafeFile.MakePrivate(path);

        Assert.Equal(("key", OwnerOnly), (File.ReadAllText(path), File.GetUnixFileMode(path)));
    }
}
