namespace Cindermoor.Game.Tests;

public sealed class TutorialTableTests : GameTest
{
    [Theory]
    [InlineData("PlayerLevel:5", typeof(TutorialCheckAmountRequire))]
    [InlineData("JoinClan:True", typeof(TutorialCheckBoolRequire))]
    [InlineData("HasCurrencyAmount:Gold,300", typeof(TutorialCheckCurrencyRequire))]
    [InlineData("HasCurrencyAmount:Gold,abc", typeof(TutorialCheckStringRequire))]
    public void ARequirementsValueDecidesItsClass(string cell, Type expected) =>
        Assert.IsType(expected, Assert.Single(TutorialTaskData.InitTutorialRequire(RequireType.Unlock, cell)!));

    [Fact]
    public void RowsWithoutAnIdContinueTheEnvironmentAbove()
    {
        var table = TestContent.Parse<CMTutorialEnvironmentDatabase>(TutorialTests.HeaderOf("TutorialEnvironment") + """
            7,Base:Main,,0.5,0,,,,,,,,,,
            ,,,,,1,Battle,highlight,RingGlowM,,,,1,TopLeft,Top:!!HINT:1
            ,,,,,2,Shop,Block,,,,,,,
            """);

        Assert.Equal((0.5f, true, null), (table[7].timeDelay, table[7].resetAfterDone, table[7].CustomScriptName));
        Assert.Equal([TutorialObjectState.Highlight, TutorialObjectState.Block], table[7].ObjectDatas.Select(o => o.StartState));
        Assert.Equal([new(PositionEnum.Top, "!!HINT", true), null], table[7].ObjectDatas.Select(o => o.SignBoardData));
    }
}
