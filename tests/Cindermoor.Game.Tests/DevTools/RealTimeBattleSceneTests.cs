/*
 * Plays whole battles without a screen and judges them from the entities' positions, health and
 * targets. Open loads the content, replaces the shared contexts, opens the bundles and steps the
 * host until the scene is ready. Play then taps the ground near enemies, steps frame by frame
 * while it gathers figures, and returns them as one Result that two runs can compare. The squad,
 * the pointer and the outcome are static on the scene class, so battles run one after another,
 * each scene destroyed before the next is opened.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The real-time battle played headless on a bot's base, steered by taps on the ground.</summary>
public sealed class RealTimeBattleSceneTests : GameTest
{
    /// <summary>
    /// Looked up each time, because Open loads the content anew in every test.
    /// </summary>
    private BaseBuildingDataReader Map => ServiceLocator.Get<BaseBuildingDataReader>();

    [Fact]
    public void TheSquadRoundsTheWallWithoutWalkingThroughItOrEachOther()
    {
        // Defenders would come out to meet the squad at the wall; this is about the way round it.
        var scene = Open(seed: 3, defenders: 0);
        var wallZ = MapCell.PositionOf(Map.StartPoint.X, RealTimeBattleTestScene.WallRow(Map)).Z;
        // Three rows past the wall, on the side of greater Z, where the squad is expected at the
        // end.
        var beyond = MapCell.PositionOf(Map.StartPoint.X, RealTimeBattleTestScene.WallRow(Map) - 3);

        scene.TapGround(beyond);
        // The path is worked out in a step after the tap, so the corners are read only after one.
        Host.Step();
        var way = RealTimeBattleTestScene.Pointer!.ai.pathFindingBehaviour.GetAgent().Path.GetCorners();
        var closest = float.PositiveInfinity;
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            Host.Step();
            var heroes = RealTimeBattleTestScene.Heroes;
            // Checked in every frame, since a squad that walked through the wall would look fine
            // at the end.
            Assert.All(heroes, hero => Assert.DoesNotContain(MapNavMeshSurface.CellOf(hero.position.value), scene.WallCells));
            // While they follow the pointer; a fight has them dash in to strike.
            if (heroes.All(hero => !hero.hasTarget))
                closest = MathF.Min(closest, Closest(heroes));
        }

        // A straight path has just its two ends, so a third corner means a detour; the next check
        // wants one far out to the side.
        Assert.True(way.Length > 2, "the pointer went straight at the wall");
        Assert.Contains(way, corner => MathF.Abs(corner.X) > 8);
        Assert.Equal(5, RealTimeBattleTestScene.Heroes.Count);
        Assert.All(RealTimeBattleTestScene.Heroes, hero => Assert.True(hero.position.value.Z > wallZ + 1, $"{hero.position.value}"));
        Assert.True(closest > 0.8f, $"two heroes came within {closest}");
    }

    [Fact]
    public void TheSquadEngagesTheBaseAndTheBattleEndsByItsOwnRulesTheSameWayForTheSameSeed()
    {
        // Played cold: nothing that the battle loads for the first time may change its course.
        var first = Play(seed: 5);
        // Decided by the fight: a squad that stood out of reach of every foe left would run out of time.
        Assert.Contains(first.Outcome, new[] { BattleOutcome.Won, BattleOutcome.Defeated });
        Assert.True(first.Hits > 0, $"nothing of the base was ever hit: {first}");
        Assert.True(first.Engaged.Contains("tower") && first.Engaged.Contains("defender"), string.Join(",", first.Engaged));
        Assert.True(first.StruckBy.Length > 0, $"no tower ever struck a hero: {first}");
        Assert.True(first.Trespasses == 0, $"heroes stood inside a standing tower {first.Trespasses} times");
        Assert.True(first.Crowded == 0, $"two heroes stood on each other in {first.Crowded} frames");

        Host.Step();
        // Records compare field by field, so the second run must match in outcome, length, hits,
        // targets and final positions.
        Assert.Equal(first, Play(seed: 5));
    }

    [Fact]
    public void ABattleAfterAnotherStillRunsTheRoutinesOfItsAbilities()
    {
        // The first scene is destroyed at once, so a runner kept from it would be dead when the
        // second battle starts its routines.
        EngineObject.DestroyImmediate(Open(seed: 1).Object);
        Open(seed: 1);
        var ran = false;

        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Mark());

        // No step is needed first: starting a coroutine runs it at once up to its first yield.
        Assert.True(ran, "the second battle's routines went to the first battle's runner, which is gone");

        // The yield makes this an iterator, so calling it sets nothing; the flag changes only when
        // a runner advances it.
        IEnumerator Mark()
        {
            ran = true;
            yield break;
        }
    }

    [Fact]
    public void TheSeedChoosesTheBase()
    {
        // Seeds 1, 2 and 1 give a pair that must differ and a pair that must match. Each scene is
        // destroyed before the next seed opens its own.
        var bases = new[] { 1, 2, 1 }.Select(seed =>
        {
            var scene = Open(seed);
            var laid = string.Join(";", scene.Towers.Select(tower => $"{tower.towerID.value}@{tower.position.value}"));
            EngineObject.DestroyImmediate(scene.Object);
            return laid;
        }).ToArray();

        Assert.NotEqual(bases[0], bases[1]);
        Assert.Equal(bases[0], bases[2]);
    }

    // Taps toward the nearest standing enemy whenever the squad stands idle, until the battle ends.
    private Result Play(int seed)
    {
        var scene = Open(seed);
        var struckBy = new SortedSet<string>();
        // Wrapped before the first frame of the fight, so that no hit on a hero goes by unnoted.
        foreach (var hero in RealTimeBattleTestScene.Heroes)
            hero.processTakedDamage.value = new Struck(hero.processTakedDamage.value, struckBy);
        var engaged = new SortedSet<string>();
        // A set, so a unit struck many times counts once: Hits is the number of opponents harmed,
        // not of blows.
        var hit = new HashSet<GameEntity>();
        // Copied at the start, so units that fall later are still looked at.
        GameEntity[] opponents = [.. scene.Towers, .. scene.Defenders, scene.Boss];
        var (frames, trespasses, crowded) = (0, 0, 0);
        // At most 12,000 frames; a battle still undecided by then fails the caller's check of the
        // outcome.
        for (; frames < 60 * 200 && RealTimeBattleTestScene.Outcome == BattleOutcome.Undecided; frames++)
        {
            var heroes = RealTimeBattleTestScene.Heroes;
            foreach (var hero in heroes.Where(hero => hero.hasTarget))
                engaged.Add(hero.target.value.hasTowerID ? "tower" : hero.target.value.hasCastle ? "boss" : "defender");
            // A tap is considered every 180 frames, from frame 0 on, and made only if no hero has
            // a target or is still forming up and some enemy stands.
            if (frames % 180 == 0 && heroes.All(hero => !hero.hasTarget && !hero.isForming) && Nearest(scene) is { } enemy)
                scene.TapGround(enemy.position.value);
            Host.Step();
            // The order matters: a disabled or destroyed unit counts as hit before its health is
            // read.
            hit.UnionWith(opponents.Where(unit => !unit.IsEnabled || unit.hasDestroyed || unit.hp.value < unit.maxHp.value));
            // Adds one for each hero inside each tower in each frame, so one hero inside for ten
            // frames gives 10; crowded grows by at most one a frame.
            trespasses += RealTimeBattleTestScene.Heroes.Sum(hero => scene.Towers.Count(tower => Inside(hero, tower)));
            crowded += Closest(RealTimeBattleTestScene.Heroes) < 0.4f ? 1 : 0;
        }

        var hits = hit.Count;
        // Read before the scene is destroyed, and rounded to three decimals for the comparison.
        var where = string.Join(";", RealTimeBattleTestScene.Heroes.Select(hero => $"{hero.position.value.X:0.###},{hero.position.value.Z:0.###}"));
        var result = new Result(
            RealTimeBattleTestScene.Outcome, frames, hits, string.Join(",", engaged), string.Join(",", struckBy), where, trespasses, crowded);
        EngineObject.DestroyImmediate(scene.Object);
        return result;
    }

    private static GameEntity? Nearest(RealTimeBattleTestScene scene)
    {
        var heroes = RealTimeBattleTestScene.Heroes;
        // The divisor is at least 1, so with no hero left the centre is the origin instead of a
        // division by zero.
        var centre = heroes.Aggregate(Vector3.Zero, (sum, hero) => sum + hero.position.value) / Math.Max(1, heroes.Count);
        return scene.Towers.Concat(scene.Defenders).Append(scene.Boss).Where(unit => unit.IsEnabled && !unit.hasDestroyed)
            .LowestBy(unit => MathHelper.SquareDistanceWithoutYAxis(unit.position.value, centre));
    }

    /// <summary>
    /// The sets are stored as joined text because records compare sets by reference; sorted sets
    /// keep that text the same whatever order the hits came in.
    /// </summary>
    private sealed record Result(int Outcome, int Frames, int Hits, string Engaged, string StruckBy, string Where, int Trespasses, int Crowded);

    // Within the footprint of a tower that still stands, whose collider is 1.4 units square.
    private static bool Inside(GameEntity hero, GameEntity tower) =>
        tower.IsEnabled && !tower.hasDestroyed && MathF.Abs(hero.position.value.X - tower.position.value.X) < 0.7f
        && MathF.Abs(hero.position.value.Z - tower.position.value.Z) < 0.7f;

    // Notes the kind of every tower whose hit reaches a hero, and passes the hit on.
    private sealed class Struck(IProcessDamage inner, ISet<string> kinds) : IProcessDamage
    {
        public void TakenDamage(GameEntity entity, TakenDamageData damageData) => inner.TakenDamage(entity, damageData);

        /// <summary>
        /// A hit can arrive through either overload of Attacked, so both note the attacker before
        /// passing it on.
        /// </summary>
        public void Attacked(GameEntity victim, GameEntity? attacker, float attackValue)
        {
            Note(attacker);
            inner.Attacked(victim, attacker, attackValue);
        }

        public void Attacked(GameEntity victim, TakenDamageData damageData)
        {
            Note(damageData.attacker);
            inner.Attacked(victim, damageData);
        }

        private void Note(GameEntity? attacker)
        {
            // The pattern is false for null too, so hits without an attacker or from other units
            // are passed over.
            if (attacker is { hasTowerID: true })
                kinds.Add(ServiceLocator.Get<BuildingStatDatabase>()[attacker.towerID.value].name);
        }
    }

    private RealTimeBattleTestScene Open(int seed, int defenders = 2)
    {
        TestContent.Load();
        // Fresh contexts, so no entity of an earlier battle takes part in this one.
        Contexts.sharedInstance = new Contexts();
        TestBundles.Open();
        var scene = RealTimeBattleTestScene.Open(seed, defenders: defenders);
        // Models load over several frames; after 600 the assert below reports the failure.
        for (var frame = 0; frame < 600 && !scene.Ready; frame++)
            Host.Step();
        Assert.True(scene.Ready, "the units' models did not load");
        return scene;
    }

    private static float Closest(IReadOnlyList<GameEntity> units)
    {
        // With fewer than two units there is no pair and the result stays infinite, so a lone hero
        // never counts as crowded.
        var closest = float.PositiveInfinity;
        for (var a = 0; a < units.Count; a++)
        {
            for (var b = a + 1; b < units.Count; b++)
                closest = MathF.Min(closest, MathHelper.DistanceWithoutYAxis(units[a].position.value, units[b].position.value));
        }

        return closest;
    }
}
