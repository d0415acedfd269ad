namespace Cindermoor.Game.Tests;

public sealed class FrameRateTests : GameTest
{
    // Frames of a sixtieth of a second settle the smoothed rate near 60; each battle counts its seconds from 1 again.
    [Fact]
    public void ABattleRecordsTheAverageOnceASecondFromItsFirstSecond()
    {
        var (start, end) = (Register<StartBattleSignal>(), Register<EndBattleSignal>());
        var record = Register<BattleRecordFPS>();
        var counter = Create<GameFPSCounter>();
        Step(5);
        Assert.InRange(counter.AverageFPS, 55, 60);

        start.Dispatch();
        Step(2.1);
        end.Dispatch();
        Step(2);
        Assert.Equal([1, 2], record.DictionaryDataFPS.Keys);

        start.Dispatch();
        Step(1.1);
        Assert.Equal([1], record.DictionaryDataFPS.Keys);
        Assert.InRange(record.DictionaryDataFPS[1], 55, 60);
    }
}
