/*
 * Runs InitFirstBaseBuildingCommand on a small map and a sample player, then checks the entities
 * it puts on the base. Map feeds a generated table to the map reader and creates the collider
 * object for it, so it comes before the command in both tests. The constructor registers a fresh
 * asset tracker, whose tower and hero totals the tests read back.
 */
using Vexhollow.Devevez.Model.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.BaseProto.Types;

namespace Cindermoor.Game.Tests;

/// <summary>A base whose map has two free cells, 39 and 40, and the boss's cell, 166.</summary>
public sealed class FirstBuildingTests : BattleTest
{
    private readonly InGameAssetTracker tracker;

    public FirstBuildingTests() => tracker = ServiceLocator.SetAndGet(new InGameAssetTracker());

    [Fact]
    public void TheBasesDefendersAndHeroesStandOnTheirCellsAndTheHeroOnTheBossCellIsTheCastle()
    {
        // The reader numbers cells row by row, 37 to a row: column 2 of row 1 is 37 + 2 = 39, and
        // column 18 of row 4 is 148 + 18 = 166.
        Map((2, 1, "2"), (3, 1, "2"), (18, 4, "72"));
        SamplePlayer.Load(state =>
        {
            state.Base.Defender.Add(new DefenderProto { Id = 101, Position = 39 });
            state.Base.Hero.Add(new HeroProto { Id = 702, Position = 166 });
            state.Base.Hero.Add(new HeroProto { Id = 303, Position = 40 });
        });
        var command = new InitFirstBaseBuildingCommand();
        var completed = false;
        // The handler is attached before Start, so a completion raised inside Start is still seen.
        command.onComplete += _ => completed = true;

        command.Start();

        var cells = ServiceLocator.Get<IBaseBuildingPathData>();
        // Sorting by cell makes the expected lists below independent of the order in which the
        // entities were made.
        var troops = Game.GetGroup(GameMatcher.BuildingIndex).GetEntities().OrderBy(troop => troop.buildingIndex.value).ToArray();
        Assert.Equal((true, 0, 3), (completed, tracker.TotalTower, tracker.TotalHero));
        Assert.Equal([39, 40, 166], troops.Select(troop => troop.buildingIndex.value));
        Assert.Equal([101, 303, 702], troops.Select(troop => troop.characterId.value));
        foreach (var troop in troops)
        {
            var cell = cells.GetObjWithIndex(troop.buildingIndex.value)!.Transform;
            Assert.Equal((1, cell, cell.Position), (troop.faction.faction, troop.parentTransform.parent, troop.position.value));
        }

        Assert.Equal([false, false, true], troops.Select(troop => troop.hasCastle));
    }

    [Fact]
    public void TheCastleAndTheResourceTowersOnTheFirstCellsOfTheirAreasAreEachBuiltAsTheirOwnKind()
    {
        Map((2, 1, "8"), (3, 1, "8"), (10, 1, "3"), (20, 1, "9"), (21, 1, "9"));
        // The three saved buildings differ in nothing but their cell, so the kind of each has to
        // come from the map's code there.
        SamplePlayer.Load(state => state.Base.Building.Add(
            new[] { 39, 47, 57 }.Select(cell => new BuildingProto { Id = 7, Level = 1, Position = cell })));

        new InitFirstBaseBuildingCommand().Start();
        Host.Step(60);

        Assert.Equal(3, tracker.TotalTower);
        Assert.All([6, 7, 8], id => Assert.NotNull(Game.GetEntityWithSubObjective(id)));
    }

    /// <summary>
    /// Lays out 8 rows of 37 codes. A cell that is not listed matches the default tuple, whose Code
    /// is null, and so becomes "0".
    /// </summary>
    private static void Map(params (int Col, int Row, string Code)[] cells)
    {
        TestContent.Parse<BaseBuildingDataReader>(string.Join('\n', Enumerable.Range(0, 8).Select(row => string.Join(
            ',', Enumerable.Range(0, 37)
                .Select(col => cells.FirstOrDefault(cell => cell.Col == col && cell.Row == row).Code ?? "0")))));
        Create<DynamicBlockColliderForMap>();
    }
}
