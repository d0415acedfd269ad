using Cindermoor.Desktop;

namespace Cindermoor.Journeys;

/// <summary>
/// The window keeps every character typed into it by the window library's own functions, which are found by name in its
/// table of symbols; a library without them leaves it to the library's sixteen characters a poll.
/// </summary>
public sealed class LibrarySymbolsTests : IDisposable
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "libraylib.so");
    private readonly string scratch = Path.GetTempFileName();

    public void Dispose() => File.Delete(scratch);

    [Fact]
    public void TheWindowLibraryCarriesTheFunctionsThatTakeOverItsCharacters()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var found = LibrarySymbols.Find(Library, "GetCharPressed", "glfwGetCurrentContext", "glfwSetCharCallback", "NoSuchFunction");

        Assert.Equal(["GetCharPressed", "glfwGetCurrentContext", "glfwSetCharCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Theory]
    [InlineData("text")]
    [InlineData("a library cut short")]
    [InlineData("missing")]
    public void AFileThatIsNoWholeLibraryHasNoSymbols(string kind)
    {
        if (kind == "text")
            File.WriteAllText(scratch, "not a library");
        else if (kind == "a library cut short")
            File.WriteAllBytes(scratch, File.ReadAllBytes(Library)[..4096]);
        else
            File.Delete(scratch);

        Assert.Empty(LibrarySymbols.Find(scratch, "GetCharPressed"));
    }
}
