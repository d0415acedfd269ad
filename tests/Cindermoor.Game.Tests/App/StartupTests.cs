/*
 * Covers what happens between launch and the home screen: reading the game's tables, showing home
 * after a delay and timing the loading steps. The table tests pack a delivery into nested protobuf
 * messages, hand its bytes to a BlueprintReader and run the host until the completion flag or an
 * error signal appears, because the reading goes on after the call returns. The timing tests move
 * the host's clock by hand. LoadingTimeTracker, SceneName and SaveData are static, so tests set
 * them up and clear or restore them where needed.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class StartupTests : GameTest
{
    [Fact]
    public void TablesThatAreNotDeliveredComeFromTheBuiltInCopiesBeforeTheReadingCompletes()
    {
        SamplePlayer.RegisterSignals();
        var delivery = new CommonBlueprintResponseProto();
        delivery.Blueprints["WinningStreak"] = Any.Pack(new DumpBlueprintData { Raw = "Number,CodeName,BoostId\n9,NINE,1" });
        // A header without rows does not count as delivered: this table must still be filled from
        // its built-in copy, just like the currencies, which the delivery leaves out.
        delivery.Blueprints["BoostEffect"] = Any.Pack(new DumpBlueprintData { Raw = "Id" });
        var reader = new BlueprintReader();

        reader.ReadAllBlueprint(new BaseResponseProto { Data = Any.Pack(delivery) }.ToByteArray());
        Host.RunUntil(() => reader.IsReadBlueprintCompleted.Value);

        Assert.Equal(reader.TotalBlueprint, reader.LoadBlueprintCount.Value);
        Assert.Single(ServiceLocator.Get<WinningStreakDatabase>());
        Assert.NotEmpty(ServiceLocator.Get<BoostEffectDataBase>());
        Assert.NotEmpty(ServiceLocator.Get<CurrenciesDatabase>());
    }

    // A delivered table without text stays empty and uncounted, and holds up neither group.
    [Fact]
    public void ADeliveredTableWithoutTextStaysEmptyAndTheReadingStillCompletes()
    {
        SamplePlayer.RegisterSignals();
        var delivery = new CommonBlueprintResponseProto();
        delivery.Blueprints["WinningStreak"] = Any.Pack(new DumpBlueprintData());
        var reader = new BlueprintReader();

        reader.ReadAllBlueprint(new BaseResponseProto { Data = Any.Pack(delivery) }.ToByteArray());
        // Checked before the host is run: the one delivered table has no text, so the delivered
        // group closes with a count of 0.
        Assert.Contains("<color=cyan>Total blueprint loaded:  0 </color>", Logged);
        Host.RunUntil(() => reader.IsReadBlueprintCompleted.Value);

        Assert.Contains("Can't unpack blueprint WinningStreak", Logged);
        Assert.Empty(ServiceLocator.Get<WinningStreakDatabase>());
        // Only WinningStreak is missing from the count; the tables that were not delivered still
        // load from their copies.
        Assert.Equal(reader.TotalBlueprint - 1, reader.LoadBlueprintCount.Value);
    }

    // A table read from the copy shipped with the game is read on the main thread, the delivered ones on workers.
    [Fact]
    public void AShippedTableIsReadOnTheMainThread()
    {
        SamplePlayer.RegisterSignals();
        var delivery = new CommonBlueprintResponseProto();
        delivery.Blueprints["WinningStreak"] = Any.Pack(new DumpBlueprintData { Raw = "Number,CodeName,BoostId\n9,NINE,1" });
        var bytes = new BaseResponseProto { Data = Any.Pack(delivery) }.ToByteArray();
        var reader = new BlueprintReader();
        // The first reading puts the databases in place, so that the test can subscribe to them
        // before the second reading, which is the one it measures.
        reader.ReadAllBlueprint(bytes);
        Host.RunUntil(() => reader.IsReadBlueprintCompleted.Value);
        var readOn = new List<(string Table, bool IsMain)>();
        var main = Environment.CurrentManagedThreadId;
        using var shipped = ServiceLocator.Get<BoostEffectDataBase>().IsDataReady.Where(ready => ready)
            .Subscribe(_ => readOn.Add(("shipped", Environment.CurrentManagedThreadId == main)));
        using var delivered = ServiceLocator.Get<WinningStreakDatabase>().IsDataReady.Where(ready => ready)
            .Subscribe(_ => readOn.Add(("delivered", Environment.CurrentManagedThreadId == main)));
        // Subscribing may report at once that a table is ready from the first reading; those
        // entries say nothing about the second.
        readOn.Clear();

        reader.ReadAllBlueprint(bytes);
        Host.RunUntil(() => reader.IsReadBlueprintCompleted.Value);

        // Workers and the main thread may finish in either order, so the entries are sorted by
        // name before they are compared.
        Assert.Equal([("delivered", false), ("shipped", true)], readOn.OrderBy(read => read.Table));
    }

    // An entry that holds no table text raises the protocol error while the tables are walked: the delivery fails as a whole.
    [Fact]
    public void ADeliveredEntryWithoutTableTextFailsTheDeliveryAndItsVersionIsForgotten()
    {
        SamplePlayer.RegisterSignals();
        var errors = 0;
        Register<LoadBlueprintErrorSignal>().AddListener(() => errors++);
        // The value comes first and the key second. Without a stored version the last assertion
        // would pass even if nothing had been removed.
        SaveData.Save("version", BlueprintLoaderManager.BLUEPRINT_VERSION_KEY);
        var delivery = new CommonBlueprintResponseProto();
        // The entry wraps a message of another type, so unpacking it as DumpBlueprintData throws.
        delivery.Blueprints["WinningStreak"] = Any.Pack(new BaseResponseProto());
        var reader = new BlueprintReader();

        reader.ReadAllBlueprint(new BaseResponseProto { Data = Any.Pack(delivery) }.ToByteArray());
        Host.RunUntil(() => errors > 0);

        Assert.Contains(Logged, line => line.Contains("Full type name for DumpBlueprintData"));
        Assert.False(reader.IsReadBlueprintCompleted.Value);
        Assert.False(SaveData.HasKey(BlueprintLoaderManager.BLUEPRINT_VERSION_KEY));
    }

    [Fact]
    public void AnUnreadableDeliveryIsReportedAndItsVersionForgotten()
    {
        var errors = 0;
        Register<LoadBlueprintErrorSignal>().AddListener(() => errors++);
        SaveData.Save("version", BlueprintLoaderManager.BLUEPRINT_VERSION_KEY);

        // A lone 0xFF announces a further byte that never comes, so the bytes fail to parse as a
        // protobuf message.
        new BlueprintReader().ReadAllBlueprint([0xFF]);
        Host.Step(3);

        Assert.Equal(1, errors);
        Assert.False(SaveData.HasKey(BlueprintLoaderManager.BLUEPRINT_VERSION_KEY));
    }

    // Nothing in the game asks for it: run directly, it tells that the preparation is over, half a second on and at home only.
    [Theory]
    [InlineData(SceneName.BUILDING_ENV, true)]
    [InlineData(SceneName.BATTLE_ENV, false)]
    public void TheDelayedShowOfHomeSaysThePreparationIsOverHalfASecondOnAndOnlyAtHome(string scene, bool told)
    {
        var finished = new List<bool>();
        Register<PreperationFinishSignal>().AddListener(finished.Add);
        TestRoutineRunner.Register();
        var before = SceneName.CurrentScene;
        // The scene name is static, so the finally block puts it back even when an assertion
        // fails.
        SceneName.CurrentScene = scene;
        try
        {
            ServiceLocator.Get<IRoutineRunner>().StartCoroutine(LoadMainUICommand.DelayShowMainUI());
            // After 0.4 s nothing may have been told; the next 0.2 s carries the clock past the
            // half second.
            Step(0.4);
            Assert.Empty(finished);
            Step(0.2);
            Assert.Equal(told ? [true] : [], finished);
        }
        finally
        {
            SceneName.CurrentScene = before;
        }
    }

    [Fact]
    public void ALoadingStepLosesOnlyThePausesWithinIt()
    {
        LoadingTimeTracker.Clear();
        // The pauses run from 0 to 8 s and from 12 to 17 s. The step runs from 10 to 18 s, so only
        // the second pause falls within it: 8 - 5 = 3 s, or about 3000 ms. Taking off both pauses
        // would give a negative time.
        LoadingTimeTracker.StartPauseTime.AddRange([0, 12]);
        LoadingTimeTracker.EndPauseTime.AddRange([8, 17]);

        Host.Jump(10);
        Host.Run(() => LoadingTimeTracker.StartTrack(LoadTime.InitS3Bundle));
        Host.Jump(8);
        Host.Run(() => LoadingTimeTracker.EndTrack(LoadTime.InitS3Bundle));

        Assert.InRange(Convert.ToInt32(LoadingTimeTracker.GenReport()["inits3bundle"]), 2950, 3050);
        LoadingTimeTracker.Clear();
    }

    [Fact]
    public void AStepStartedOnAWorkerIsTimedFromThenAndPauseListsOutOfStepAreReported()
    {
        LoadingTimeTracker.Clear();
        LoadingTimeTracker.StartPauseTime.Add(0);
        // One start against two ends cannot be paired. The log must show both lists, and the step
        // must still get its time.
        LoadingTimeTracker.EndPauseTime.AddRange([1, 2]);

        Host.Jump(10);
        var worker = new Thread(() => LoadingTimeTracker.StartTrack(LoadTime.Login));
        worker.Start();
        // Joining before the clock moves fixes the start at 10 s, so the step lasts about 4000 ms.
        // A start stamped only when the main thread next ran would give almost nothing.
        worker.Join();
        Host.Jump(4);
        Host.Run(() => LoadingTimeTracker.EndTrack(LoadTime.Login));

        Assert.InRange(Convert.ToInt32(LoadingTimeTracker.GenReport()["login"]), 3950, 4050);
        Assert.Contains("Error here: 1 0 1,2", Logged);
        LoadingTimeTracker.Clear();
    }
}
