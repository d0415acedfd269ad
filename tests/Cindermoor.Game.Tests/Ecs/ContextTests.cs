/*
 * Pins down the contract of contexts: which component indices exist, what misuse throws, how
 * unique components own their entity, and how entity indices follow their keys. Tests change
 * entities through the accessors and then look them up again through the context, often through a
 * reference or set taken before the change, to show what stale holders see. Destroying an entity
 * and resetting the contexts are the two events that must leave no trace in groups and indices.
 */
namespace Cindermoor.Game.Tests.Ecs;

public sealed class ContextTests : EntityTest
{
    [Fact]
    public void EveryIndexOfEveryContextIsTaken()
    {
        // The counts follow the order in which the contexts are listed, from Board with 12 to
        // View2D, which has no components.
        Assert.Equal([12, 423, 48, 17, 7, 5, 0], Contexts.allContexts.Select(context => context.ComponentNames.Count));
        Assert.DoesNotContain("", Contexts.allContexts.SelectMany(context => context.ComponentNames));
    }

    [Fact]
    public void MisuseIsRefusedAndNamesTheComponent()
    {
        var unit = Unit();
        // A unit comes with Hp but no Shield, so adding the first and reading or removing the
        // second are all refused.
        Assert.Contains("add Hp", Assert.Throws<EntityException>(() => unit.AddHp(1)).Message);
        Assert.Contains("get Shield", Assert.Throws<EntityException>(() => unit.shield).Message);
        Assert.Throws<EntityException>(unit.RemoveShield);

        unit.Destroy();
        // After a destroy, asking whether a component is there still answers, with false, while
        // writing one throws.
        Assert.False(unit.hasHp);
        Assert.Throws<EntityException>(() => unit.ReplaceHp(1));
        Assert.NotSame(unit, Game.CreateEntity());
    }

    [Fact]
    public void AnEntityMadeAfterADestroyedOneStartsEmptyAndTheStaleReferenceSeesNoneOfItsComponents()
    {
        var healthy = Game.GetGroup(GameMatcher.Hp);
        var fallen = Unit();
        fallen.AddShield(5);
        // Fetched while the entity has three components but read only after its destruction, so it
        // has to show the state at reading time.
        var listing = fallen.Components;
        fallen.Destroy();

        var newcomer = Game.CreateEntity();
        Assert.Empty(newcomer.Components);
        Assert.False(newcomer.hasShield);
        newcomer.AddHp(7);
        newcomer.AddShield(2);

        Assert.False(fallen.hasHp);
        Assert.False(fallen.hasShield);
        Assert.Empty(fallen.Components);
        Assert.Empty(listing);
        // A stale reference must not be able to write to the entity that came after it.
        Assert.Throws<EntityException>(() => fallen.AddHp(1));
        Assert.Equal([newcomer], healthy.GetEntities());
        Assert.Equal(7, newcomer.hp.value);
        Assert.Equal(2, newcomer.Components.Count());
    }

    [Fact]
    public void AUniqueComponentLivesOnOneEntityOfItsOwn()
    {
        Game.ReplaceTileSelected(new(1, 2));
        // Held across the second replace, to show that the value changes on the same entity and no
        // second one is made.
        var holder = Game.tileSelectedEntity!;
        Game.ReplaceTileSelected(new(3, 4));
        Assert.Equal(new(3, 4), holder.tileSelected.position);
        Assert.Equal(
            "Could not set TileSelected!\nGame already has an entity with Vexhollow.Match3.Component.TileSelectedComponent!\n"
            + "You should check if the context already has a tileSelectedEntity before setting it "
            + "or use context.ReplaceTileSelected().",
            Assert.Throws<EntityException>(() => Game.SetTileSelected(default)).Message);

        // The entity exists only for its unique component, so removing the component destroys it.
        Game.RemoveTileSelected();
        Assert.False(holder.IsEnabled);

        Game.isTargetLocked = true;
        // Setting the flag again must not make a second entity, hence the count of 1.
        Game.isTargetLocked = true;
        Assert.Equal(1, Game.Count);
        Game.isTargetLocked = false;
        Assert.Equal(0, Game.Count);
    }

    [Fact]
    public void APrimaryIndexFollowsItsKeyAndRefusesASecondHolder()
    {
        var (first, second) = (Unit(), Unit());
        first.AddTileIndex(1);
        first.ReplaceTileIndex(2);
        // Replacing key 1 by 2 has to drop the old entry as well as add the new one.
        Assert.Null(Game.GetEntityWithTileIndex(1));

        Assert.Throws<EntityException>(() => second.AddTileIndex(2));
        // The refused unit goes away too, and its destruction must not take the entry for key 2
        // from the first unit.
        second.Destroy();
        Assert.Same(first, Game.GetEntityWithTileIndex(2));

        Contexts.Reset();
        Assert.Null(Game.GetEntityWithTileIndex(2));
        // A reset also starts the numbering of entities again from 0.
        Assert.Equal(0, Game.CreateEntity().CreationIndex);
    }

    [Fact]
    public void AnIndexIsFoundByItsComponentAndASecondOnTheSameComponentIsRefused()
    {
        var tile = Unit();
        tile.AddTileIndex(3);
        // Its constant key and its new name clash with nothing, so the refusal can only come from
        // the component that already has an index.
        var rival = new PrimaryIndex<GameEntity, int>(Game.GetHolders(GameComponentsLookup.TileIndex), _ => 0);

        Assert.Throws<EntityException>(() => Game.AddEntityIndex("Rival", GameComponentsLookup.TileIndex, rival));
        // The refused attempt must leave the index in place working as before.
        Assert.Same(tile, Game.GetEntityWithTileIndex(3));
        Assert.Contains("Hp", Assert.Throws<EntityException>(() => Game.GetEntityIndex(GameComponentsLookup.Hp)).Message);
    }

    [Fact]
    public void AGroupedIndexKeepsOrderAndAHeldSetKeepsItsKey()
    {
        var (first, second) = (Unit(), Unit());
        // The second unit joins first, so the expected order is that of joining and not that of
        // creation.
        second.AddFaction(0);
        first.AddFaction(0);
        var party = Game.GetEntitiesWithFaction(0);
        Assert.Equal([second, first], party);

        second.Destroy();
        first.ReplaceFaction(1);
        // The set stays bound to key 0: it loses one unit by destruction and the other by its
        // change of key, and does not follow that unit to key 1.
        Assert.Empty(party);
        Assert.Equal([first], Game.GetEntitiesWithFaction(1));
    }

    [Fact]
    public void TheHolderIsMadeOnceAndListsItsContextsInOrderOfCreation()
    {
        // With no holder set, the next read makes one and later reads return the same.
        Contexts.sharedInstance = null!;
        var shared = Contexts.sharedInstance;
        Assert.Same(shared, Contexts.sharedInstance);
        Assert.Equal(
            ["Board", "Game", "GameState", "Input", "Input2D", "UI", "View2D"],
            shared.allContexts.Select(context => context.Name));
        // Each read hands out a new collection with equal contents, so compare the contents and
        // not the reference.
        Assert.NotSame(shared.allContexts, shared.allContexts);
        Assert.Equal(shared.allContexts, shared.allContexts);

        // The constructor has registered the indices already, and a component takes one index.
        Assert.Throws<EntityException>(shared.InitializeEntityIndices);
    }

    [Fact]
    public void IndicesAreEmptiedByAResetAndFillAgainAfterIt()
    {
        // Only the first unit gets an id and a faction; both share a board position, as that index
        // allows several holders for a key.
        var (first, second) = (Unit(), Unit());
        first.AddId(4);
        first.AddFaction(0);
        first.AddTileBoardPos(new(1, 2));
        second.AddTileBoardPos(new(1, 2));
        Assert.Equal([first, second], Game.GetEntitiesWithTileBoardPos(new(1, 2)));

        // One destroy has to clear the unit from three indices while its neighbour on (1, 2)
        // stays.
        first.Destroy();
        Assert.Null(Game.GetEntityWithId(4));
        Assert.Empty(Game.GetEntitiesWithFaction(0));
        Assert.Equal([second], Game.GetEntitiesWithTileBoardPos(new(1, 2)));

        Contexts.Reset();
        Assert.Empty(Game.GetEntitiesWithTileBoardPos(new(1, 2)));
        var newcomer = Unit();
        // The same id and faction are used again, which would fail or find the wrong unit if the
        // reset had left old entries.
        newcomer.AddId(4);
        newcomer.AddFaction(0);
        Assert.Same(newcomer, Game.GetEntityWithId(4));
        Assert.Equal([newcomer], Game.GetEntitiesWithFaction(0));
    }

    [Fact]
    public void ASetUniqueComponentIsReturnedOnItsEntityAndItsRefusalNamesTheClassAsDeclared()
    {
        // Zero is a value like any other: the component counts as set, and the call returns the
        // entity that holds it.
        var counter = Game.SetTileDestroyAnimationCount(0);
        Assert.Same(counter, Game.tileDestroyAnimationCountEntity);
        Assert.Equal(0, Game.tileDestroyAnimationCount.value);
        Assert.StartsWith(
            "Could not set TileDestroyAnimationCount!\nGame already has an entity with Vexhollow.Match3.Component.",
            Assert.Throws<EntityException>(() => Game.SetTileDestroyAnimationCount(1)).Message);

        Game.SetAllBattleAchievement(new());
        // This class is named without a namespace, unlike the one above.
        Assert.StartsWith(
            "Could not set AllBattleAchievement!\nGame already has an entity with AllBattleAchievementComponent!\n",
            Assert.Throws<EntityException>(() => Game.SetAllBattleAchievement(new())).Message);

        Game.ReplaceSecondTimer(0);
        var timer = Game.secondTimerEntity;
        Game.ReplaceSecondTimer(1);
        Assert.Same(timer, Game.secondTimerEntity);
        Assert.Equal(1, Game.secondTimer.currentSecond);

        Game.SetSelectTile(default);
        Game.RemoveSelectTile();
        Assert.False(Game.hasSelectTile);
        Assert.Null(Game.selectTileEntity);
    }

    [Fact]
    public void ParametersRunThroughTheBasesAndSkipMarkedFields()
    {
        // The order is compared as well as the names, because callers passing arguments by
        // position could otherwise swap two values of one type unnoticed.
        var names = typeof(GameEntity).GetMethod(nameof(GameEntity.AddBurnEffect))!.GetParameters().Select(item => item.Name);
        Assert.Equal(
            "newActiveTime newDamage newEffectAssetName newCurrentTime newOnCompleted newOnUpdate newTotalTime",
            string.Join(' ', names));
    }

    [Fact]
    public void CleanUpDestroysOnlyMarkedEntities()
    {
        var cleanup = new GameCleanupSystems(Contexts);
        var survivor = Unit();
        // The mark counts by its presence, so a value of false destroys the unit just as true
        // does.
        Unit().AddTileDestroyed(false);
        // Two marks make the unit due for destruction twice over, and the cleanup must cope with
        // that.
        var twiceMarked = Unit();
        twiceMarked.AddTileDestroyed(true);
        twiceMarked.AddTileFlewToHero(0);

        cleanup.Cleanup();
        Assert.Equal([survivor], Game.GetEntities());
    }
}
