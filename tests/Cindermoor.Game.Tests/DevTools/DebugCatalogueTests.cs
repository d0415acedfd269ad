namespace Cindermoor.Game.Tests;

public sealed class DebugCatalogueTests
{
    [Fact]
    public void GroupsComeInTheOrderOfTheirBestActionAndHideDisabledOnes()
    {
        var catalogue = new DebugCatalogue(typeof(SampleTool));

        Assert.Equal(["Event", "App", "Misc"], catalogue.Groups.Select(group => group.Title));
        Assert.Equal(["Top", "Typed"], catalogue.Groups[1].Actions.Select(action => action.Name));
        Assert.Equal(["Loose"], catalogue.Groups[2].Actions.Select(action => action.Name));
        Assert.Equal(["Level"], catalogue.Infos.Select(info => info.Label));
    }

    [Fact]
    public void TheToolsLiveValuesAndFirstGroupsComeInTheirOrder()
    {
        var catalogue = new DebugCatalogue(typeof(GameDebugTool));

        Assert.Equal(
            ["User Id", "Server", "QualityLevel", "App Version", "App BundleCode", "Memory use", "Load Asset Bundle"],
            catalogue.Infos.Select(info => info.Label));
        Assert.Equal(["Misc", "Event", "App", "GDC"], catalogue.Groups.Take(4).Select(group => group.Title));
    }

    [Fact]
    public void SlotsNeverSetPassTheZeroValueOfTheirType()
    {
        var typed = new DebugCatalogue(typeof(SampleTool)).Groups[1].Actions[1];
        Assert.Equal([0, null, 0L], typed.Arguments(new object?[3]));
    }

    [Theory]
    [InlineData(typeof(int), "12", 12)]
    [InlineData(typeof(int), "12a", 0)]
    [InlineData(typeof(long), "9000000000", 9000000000L)]
    [InlineData(typeof(long), "nine", "kept")]
    [InlineData(typeof(float), "1.5", 1.5f)]
    [InlineData(typeof(float), "1,5e", "kept")]
    [InlineData(typeof(string), "BOT_x", "BOT_x")]
    [InlineData(typeof(bool), "true", "kept")]
    public void ATextBecomesAnArgumentOfItsParametersType(Type type, string text, object expected)
    {
        object? slot = "kept";
        DebugCatalogue.SetParam(text, type, ref slot);
        Assert.Equal(expected, slot);
    }

    private sealed class SampleTool
    {
        [DebugInfo("Level")]
        public int Level => 3;

        public int NotShown => 4;

        [DebugAction("Loose")]
        public void Loose()
        {
        }

        [DebugAction("Hidden", "Event", 20000, isEnable: false)]
        public void Hidden()
        {
        }

        [DebugAction("Top", "App", 10000)]
        public void Top()
        {
        }

        [DebugAction("Typed", "App")]
        public void Typed(int count, string name, long stamp)
        {
        }

        [DebugAction("Event", "Event", 10001)]
        public void Event()
        {
        }
    }
}
