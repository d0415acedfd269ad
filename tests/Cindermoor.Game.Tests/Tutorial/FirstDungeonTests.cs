namespace Cindermoor.Game.Tests;

public sealed class FirstDungeonTests : UITest
{
    // Asked for again before its answer, as a retry does, the first dungeon is loaded once when the answer comes: a second
    // load would be turned away while the first switches the scenes, or start the dungeon anew once it has.
    [Fact]
    public void TheFirstDungeonAskedForTwiceLoadsOnceOnItsAnswer()
    {
        using var server = new FakeServer(Host);
        TestBundles.Open();
        TestContent.Load();
        TestRoutineRunner.Register();
        SamplePlayer.Load();
        var scenes = ServiceLocator.SetAndGet(new GameSceneManager());
        var opening = ServiceLocator.SetAndGet(new FirstFTUEScene());
        var refusals = 0;
        void Count(LogEntry entry) => refusals += entry.Message.Contains("is refused", StringComparison.Ordinal) ? 1 : 0;
        Log.Written += Count;
        try
        {
            opening.InitFirstDungeon();
            opening.InitFirstDungeon();
            ServiceLocator.Get<GetTargetSuccessSignal>().Dispatch(new TargetDataPreview());
            ServiceLocator.Get<GetTargetSuccessSignal>().Dispatch(new TargetDataPreview());
        }
        finally
        {
            Log.Written -= Count;
        }

        Assert.True(scenes.IsSwitching);
        Assert.Equal(0, refusals);
    }
}
