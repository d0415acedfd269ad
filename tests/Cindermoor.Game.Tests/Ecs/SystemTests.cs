/*
 * Checks how systems react to component changes: what they collect, in what order they run and
 * which listeners they call. A typical test changes components on entities and then calls Execute
 * on a Feature, an HpWatcher or GameEventSystems, since the reaction comes at Execute and not at
 * the change itself. HpWatcher and Listener write what reaches them into the shared list calls,
 * whose order and length the tests then compare.
 */
namespace Cindermoor.Game.Tests.Ecs;

public sealed class SystemTests : EntityTest
{
    private readonly List<string> calls = [];

    /// <summary>
    /// Unit 1 loses its hp before the first run, so Filter drops it and only unit 0 is logged. The
    /// second run adds nothing because the first one used up what was collected.
    /// </summary>
    [Fact]
    public void NestedFeaturesRunInPlaceAndStopCollectingWhenDeactivated()
    {
        var feature = new Feature().Add(Watch("a")).Add(new Feature().Add(Watch("b"))).Add(Watch("c"));
        Unit();
        Unit().RemoveHp();
        feature.Execute();
        feature.Execute();
        Assert.Equal(["a 0", "b 0", "c 0"], calls);

        // One unit is made before the deactivation and one after it. The count stays at 3, so
        // deactivating also discards what was already collected.
        Unit();
        feature.DeactivateReactiveSystems();
        Unit();
        feature.ActivateReactiveSystems();
        feature.Execute();
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void AChangeMadeDuringAStepWaitsForTheNext()
    {
        // The handler changes the very component its system watches. Hp goes from 0 to 1 to 2, one
        // step per Execute, so the change is neither handled in the same run nor lost.
        var system = new HpWatcher(Game, unit => unit.ReplaceHp(unit.hp.value + 1));
        var unit = Unit(hp: 0);
        system.Execute();
        system.Execute();
        Assert.Equal(2, unit.hp.value);
    }

    [Fact]
    public void ListenersHearTheLastValueOnceAndMayLeaveDuringTheCall()
    {
        var events = new GameEventSystems(Contexts);
        var unit = Unit();
        var leaver = new Listener(calls);
        // Then is set after construction because the lambda needs the variable that holds the
        // listener itself. Its leaving must not cost the second listener a turn: hp 2 is heard
        // twice, hp 3 once.
        leaver.Then = () => unit.RemoveHpListener(leaver);
        unit.AddHpListener(leaver);
        unit.AddHpListener(new Listener(calls));

        unit.ReplaceHp(1);
        unit.ReplaceHp(2);
        events.Execute();
        unit.ReplaceHp(3);
        events.Execute();
        Assert.Equal(["hp 2", "hp 2", "hp 3"], calls);
    }

    [Fact]
    public void AnEntityDestroyedByAnEarlierListenerIsSkipped()
    {
        var events = new GameEventSystems(Contexts);
        var (first, second) = (Unit(hp: 1), Unit(hp: 2));
        first.AddHpListener(new Listener(calls) { Then = second.Destroy });
        second.AddHpListener(new Listener(calls));
        events.Execute();
        Assert.Equal(["hp 1"], calls);
    }

    [Fact]
    public void AnEntityWhoseComponentAnEarlierListenerBroughtBackStillHearsOfItsRemoval()
    {
        var events = new GameEventSystems(Contexts);
        var (first, second) = (Game.CreateEntity(), Game.CreateEntity());
        first.isTileHighlight = second.isTileHighlight = true;
        // Both removals precede Execute, so when this callback lights the second entity again, a
        // check of its current state alone would lose the second call.
        first.AddTileHighlightRemovedListener(new Listener(calls) { Then = () => second.isTileHighlight = true });
        second.AddTileHighlightRemovedListener(new Listener(calls));
        first.isTileHighlight = false;
        second.isTileHighlight = false;
        events.Execute();
        Assert.Equal(["unlit", "unlit"], calls);
    }

    [Fact]
    public void RemovalListenersIgnoreReplacesAndMayWatchAnyEntity()
    {
        var events = new GameEventSystems(Contexts);
        Unit().AddPrepareHoldingCountDownRemovedListener(new Listener(calls));
        Game.ReplacePrepareHoldingCountDown(Vector2.Zero);
        Game.ReplacePrepareHoldingCountDown(Vector2.One);
        events.Execute();
        Assert.Empty(calls);

        Game.RemovePrepareHoldingCountDown();
        events.Execute();
        Assert.Equal(["released"], calls);
    }

    [Fact]
    public void ViewsHearOfDestructionLast()
    {
        // Skip(44) leaves the tail of the run order, so a system added ahead of it shifts the list
        // and the number has to move too.
        var names = new GameEventSystems(Contexts).Systems.Select(system => system.GetType().Name.Replace("EventSystem", ""));
        Assert.Equal(["UnTargetable", "Element", "TauntAndBlindEffect", "Destroyed", "TileDestroyed"], names.Skip(44));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var feature = new Feature().Add(new HpWatcher(Game, _ => { })).Add(new GameEventSystems(Contexts));
        var units = Game.GetGroup(GameMatcher.Hp);
        for (var i = 0; i < 50; i++)
            Unit();

        // Two frames run unmeasured, so that buffers have grown and isAttacked has been flipped
        // both ways before the bytes are counted.
        Frame(0);
        Frame(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 2; frame < 20; frame++)
            Frame(frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frame(int frame)
        {
            foreach (var unit in units)
            {
                unit.ReplaceHp(frame);
                unit.ReplaceTileViewPos(new(unit.CreationIndex, frame));
                unit.isAttacked = !unit.isAttacked;
            }

            feature.Execute();
        }
    }

    private HpWatcher Watch(string name) => new(Game, unit => calls.Add($"{name} {unit.CreationIndex}"));

    private sealed class HpWatcher(GameContext game, Action<GameEntity> handle) : ReactiveSystem<GameEntity>(game)
    {
        protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
            context.CreateCollector(GameMatcher.Hp);

        protected override bool Filter(GameEntity entity) => entity.hasHp;

        /// <summary>
        /// Handing the stored delegate straight to ForEach creates no new one per run, which the
        /// allocation test depends on.
        /// </summary>
        protected override void Execute(List<GameEntity> entities) => entities.ForEach(handle);
    }

    private sealed class Listener(List<string> calls)
        : IHpListener, IPrepareHoldingCountDownRemovedListener, ITileHighlightRemovedListener
    {
        public Action? Then { get; set; }

        public void OnHp(GameEntity entity, float value)
        {
            calls.Add($"hp {value}");
            Then?.Invoke();
        }

        public void OnPrepareHoldingCountDownRemoved(GameEntity entity) => calls.Add("released");

        public void OnTileHighlightRemoved(GameEntity entity)
        {
            calls.Add("unlit");
            Then?.Invoke();
        }
    }
}
