/*
 * Exercises the contexts beside the main one, those for game state, input, board input and
 * interface, together with their event and cleanup systems. Changes are made through the context
 * or its entities and wait until the event systems execute, when listeners write a line to a
 * shared list. The tests compare that list in full, so a missing, repeated or misordered call
 * fails them. Two tests return to the game context for flag listeners and for listeners added
 * during a call.
 */
namespace Cindermoor.Game.Tests.Ecs;

public sealed class SideContextTests : EntityTest
{
    /// <summary>
    /// Shared by the listeners of a test, so it keeps the order of calls across them.
    /// </summary>
    private readonly List<string> calls = [];

    private GameStateContext State => Contexts.gameState;

    [Fact]
    public void AUniqueValueLivesOnOneEntityThatItsRemovalTakesAwayWithItsListeners()
    {
        State.ReplaceTurnState(TurnState.Player);
        var holder = State.turnStateEntity!;
        State.ReplaceTurnState(TurnState.Opponent);
        // The second replace changed the value on the entity already there, hence a count of 1.
        Assert.Equal((1, TurnState.Opponent), (State.Count, State.turnState.value));
        Assert.Equal(
            "Could not set TurnState!\nGameState already has an entity with TurnStateComponent!\n"
            + "You should check if the context already has a turnStateEntity before setting it "
            + "or use context.ReplaceTurnState().",
            Assert.Throws<EntityException>(() => State.SetTurnState(TurnState.Nothing)).Message);
        State.SetSelectedBuildingIndex(1);
        // This class has no Component ending, and the message gives its name as it is.
        Assert.StartsWith(
            "Could not set SelectedBuildingIndex!\nGameState already has an entity with SelectedBuildingIndex!\n",
            Assert.Throws<EntityException>(() => State.SetSelectedBuildingIndex(2)).Message);

        State.ReplaceWinOrLose(0);
        // The listener sits on the entity that holds the value. Removing the value destroys both,
        // and the later replace makes another entity without a listener, so nothing is heard.
        State.winOrLoseEntity!.AddWinOrLoseListener(new Listener(calls));
        var events = new GameStateEventSystems(Contexts);
        State.RemoveWinOrLose();
        State.RemoveTurnState();
        State.ReplaceWinOrLose(-1);
        events.Execute();
        Assert.False(holder.IsEnabled);
        Assert.Empty(calls);
    }

    [Fact]
    public void AUniqueFlagMakesOneEntityAndDestroysItWhenCleared()
    {
        (Func<bool> Get, Action<bool> Set, Func<int> Count)[] flags =
        [
            (() => State.isAutoSkill, value => State.isAutoSkill = value, () => State.Count),
            (() => Contexts.input.isTouchStateTowerFlying, value => Contexts.input.isTouchStateTowerFlying = value,
                () => Contexts.input.Count),
            (() => Contexts.input2D.isHoldInput, value => Contexts.input2D.isHoldInput = value, () => Contexts.input2D.Count),
        ];
        // Each setter is called twice with the same value: the second true must not add an entity,
        // and the second false must accept that there is none left.
        foreach (var (get, set, count) in flags)
        {
            set(true);
            set(true);
            Assert.Equal((true, 1), (get(), count()));
            set(false);
            set(false);
            Assert.Equal((false, 0), (get(), count()));
        }
    }

    [Fact]
    public void TheStateTableIsInOrderOfClassNames()
    {
        Assert.Equal(48, GameStateComponentsLookup.TotalComponents);
        Assert.Equal("TurnState", GameStateComponentsLookup.componentNames[44]);
        // Sorting goes by the full class name: AutoMoveAgainComponent precedes AutoMoveComponent
        // because A comes before C.
        Assert.Equal((0, 1, 32), (GameStateComponentsLookup.AutoMoveAgain, GameStateComponentsLookup.AutoMove,
            GameStateComponentsLookup.SelectedBuildingIndex));
        Assert.Equal(
            ["eXPLoot", "rVOSimulation"], [nameof(GameStateContext.eXPLoot), nameof(GameStateEntity.rVOSimulation)]);
    }

    [Fact]
    public void RemovingTheTickTakesTheInputEntityThatHoldsItAlong()
    {
        // Setting the tick returns its entity, which is then given unrelated components to show
        // that they go with it.
        var input = Contexts.input.SetTick(0);
        input.isInput = true;
        input.ReplaceScreenPoint(Vector2.One);
        Contexts.input.RemoveTick();
        Assert.False(input.IsEnabled);
        Assert.Equal(0, Contexts.input.Count);
    }

    [Fact]
    public void TheBoardsInputLastsOneCleanUpButTheSelectionStays()
    {
        var board = Contexts.input2D;
        var cleanup = new Input2DCleanupSystems(Contexts);
        board.CreateEntity().AddInput(Vector2.One);
        board.CreateEntity().AddDragInput(Vector2.One);
        board.CreateEntity().AddSwipeInput(Vector2.Zero, Vector2.One);
        board.ReplacePositionSelected(Vector2.One);
        board.isTap = true;

        cleanup.Cleanup();
        // Of five entities the three with input, drag and swipe are destroyed; the selected
        // position and the tap remain.
        Assert.Equal(2, board.Count);
        Assert.True(board.hasPositionSelected && board.isTap);
    }

    [Fact]
    public void APanelHearsEveryRequestOnceWhileItsNeighboursMayLeave()
    {
        var events = new UIEventSystems(Contexts);
        var (panel, bare) = (Contexts.uI.CreateEntity(), Contexts.uI.CreateEntity());
        var leaver = new Listener(calls);
        // Leaves the list in the middle of its own call, which must not make the listener after it
        // miss its turn.
        leaver.Then = () => panel.RemoveCheckEnableListener(leaver, false);
        panel.AddCheckEnableListener(leaver);
        panel.AddCheckEnableListener(new Listener(calls));
        panel.AddCheckEnable(true);
        // This entity has no listeners at all, and the event system has to pass it by.
        bare.AddCheckEnable(true);
        events.Execute();
        panel.ReplaceCheckEnable(true);
        events.Execute();

        // Two calls come from the first run and one from the second, when only the remaining
        // listener is left; the repeated true still counts as a request.
        Assert.Equal(["enable True", "enable True", "enable True"], calls);
        panel.RemoveCheckEnableListener(panel.checkEnableListener.value[0], false);
        Assert.Empty(panel.checkEnableListener.value);
    }

    [Fact]
    public void StateListenersHearTheirOwnEntityOrAnyChangeByTheirKind()
    {
        var events = new GameStateEventSystems(Contexts);
        State.ReplaceWinOrLose(0);
        // Sits on another entity than the result does, and so hears nothing: this kind of listener
        // follows its own entity only.
        State.CreateEntity().AddWinOrLoseListener(new Listener(calls));
        // Also on a separate entity, but this kind hears a change wherever the value is held.
        State.CreateEntity().AddTotalTowerListener(new Listener(calls));
        State.ReplaceTotalTower(2);
        State.isDisableInput = true;
        State.disableInputEntity!.AddDisableInputListener(new Listener(calls));
        events.Execute();
        State.isDisableInput = false;
        State.ReplaceTotalTower(3);
        events.Execute();

        // Clearing the flag adds no line, as its listener is told only of its being set.
        Assert.Equal(["disabled", "towers 2", "towers 3"], calls);
    }

    [Theory]
    [InlineData(true, "removed")]
    [InlineData(false, "highlighted")]
    public void AFlagsListenersHearOnlyWhereItEndsUp(bool startsSet, string heard)
    {
        var tile = Unit();
        // Set before the event systems exist, so the starting state is not itself reported.
        tile.isTileHighlight = startsSet;
        var events = new GameEventSystems(Contexts);
        tile.AddTileHighlightListener(new Listener(calls));
        tile.AddTileHighlightRemovedListener(new Listener(calls));
        tile.isTileHighlight = !startsSet;
        tile.isTileHighlight = startsSet;
        // Starting set, the flag goes off, on and off again and only "removed" is heard; starting
        // clear, it ends set and only "highlighted" is.
        tile.isTileHighlight = !startsSet;
        events.Execute();
        Assert.Equal([heard], calls);
    }

    [Fact]
    public void AListenerAddedDuringACallWaitsForTheNextChange()
    {
        var events = new GameEventSystems(Contexts);
        var unit = Unit();
        var first = new Listener(calls);
        first.Then = () =>
        {
            // Cleared first, so that only one listener is added however often this one is called.
            first.Then = null;
            unit.AddHpListener(new Listener(calls));
        };
        unit.AddHpListener(first);
        events.Execute();
        unit.ReplaceHp(5);
        events.Execute();
        // The newcomer joins during the call for 100 and is not told of it; the change to 5 then
        // reaches both.
        Assert.Equal(["hp 100", "hp 5", "hp 5"], calls);
    }

    /// <summary>
    /// Writes each call to the list it is given, then runs the optional action, which lets a test
    /// change the listeners while they are being called.
    /// </summary>
    private sealed class Listener(List<string> calls)
        : IWinOrLoseListener, ITotalTowerListener, IDisableInputListener, ICheckEnableListener, ITileHighlightListener,
            ITileHighlightRemovedListener, IHpListener
    {
        public Action? Then { get; set; }

        public void OnWinOrLose(GameStateEntity entity, int value) => calls.Add($"result {value}");

        public void OnTotalTower(GameStateEntity entity, int value) => calls.Add($"towers {value}");

        public void OnDisableInput(GameStateEntity entity) => calls.Add("disabled");

        public void OnCheckEnable(UIEntity entity, bool isEnable)
        {
            calls.Add($"enable {isEnable}");
            Then?.Invoke();
        }

        public void OnTileHighlight(GameEntity entity) => calls.Add("highlighted");

        public void OnTileHighlightRemoved(GameEntity entity) => calls.Add("removed");

        public void OnHp(GameEntity entity, float value)
        {
            calls.Add($"hp {value}");
            Then?.Invoke();
        }
    }
}
