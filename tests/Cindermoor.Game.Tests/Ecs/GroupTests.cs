/*
 * Checks how matchers are compared and combined, how groups keep their members up to date, and
 * what collectors regard as a change. A matcher is a value built from component indices; the
 * context returns one group for equal matchers, and that group follows each change to an entity.
 * Several tests change entities while a group is being walked or while one is being destroyed,
 * when membership is easiest to get wrong.
 */
namespace Cindermoor.Game.Tests.Ecs;

public sealed class GroupTests : EntityTest
{
    [Fact]
    public void EqualMatchersShareAGroupAndLeaveTheirPartsAlone()
    {
        // Hp is given twice and the order differs from the twin's; sorting and dropping duplicates
        // makes the two equal.
        var matcher = GameMatcher.AllOf(GameMatcher.Hp, GameMatcher.Attack, GameMatcher.Hp).NoneOf(GameMatcher.Destroyed);
        var twin = GameMatcher.AllOf(GameMatcher.Attack, GameMatcher.Hp).NoneOf(GameMatcher.Destroyed);
        Assert.Same(Game.GetGroup(matcher), Game.GetGroup(twin));
        Assert.Equal("AllOf(Attack, Hp).NoneOf(Destroyed)", matcher.ToString());
        // NoneOf builds a new matcher; if it altered the shared Hp matcher, other users of that
        // would change with it.
        Assert.NotEqual(GameMatcher.Hp, GameMatcher.Hp.NoneOf(GameMatcher.Shield));
        Assert.Throws<EntityException>(() => GameMatcher.AllOf(matcher));
    }

    [Fact]
    public void MembershipFollowsAllAnyAndNone()
    {
        var unit = Unit();
        unit.isEnemy = true;
        // Needs Hp, at least one of Enemy and Tower, and no Destroyed.
        var group = Game.GetGroup(GameMatcher.Hp.AnyOf(GameMatcher.Enemy, GameMatcher.Tower).NoneOf(GameMatcher.Destroyed));
        Assert.Single(group);
        unit.isEnemy = false;
        Assert.Empty(group);
        unit.isTower = true;
        Assert.Single(group);
        unit.AddDestroyed(DestroyType.Die);
        Assert.Empty(group);

        // Destroyed goes before Hp and Tower do, which must not let the dying entity back in.
        group.EntityAdded += (_, _) => Assert.Fail("A destroyed entity joined a group.");
        unit.Destroy();
    }

    [Fact]
    public void AWalkSkipsLeaversAndNewcomersWhileHolesAreClosed()
    {
        var units = Enumerable.Range(0, 20).Select(_ => Unit()).ToArray();
        var seen = new List<int>();
        foreach (var unit in Game.GetGroup(GameMatcher.Hp))
        {
            seen.Add(unit.CreationIndex);
            // In a fresh context the creation index equals the place in the array. Unit 0 destroys
            // unit 1, unit 2 destroys unit 3 and so on, so only the ten even units are seen. Units
            // 0 and 10 leave and rejoin during the walk, yet are not visited again.
            units[unit.CreationIndex + 1].Destroy();
            unit.RemoveHp();
            if (unit.CreationIndex % 10 == 0)
                unit.AddHp(1);
        }

        Assert.Equal(Enumerable.Range(0, 10).Select(i => i * 2), seen);
        Assert.Equal([units[0], units[10]], Game.GetEntities(GameMatcher.Hp));
    }

    [Fact]
    public void AReplaceCountsBothWaysButAWriteInPlaceAndAnUnchangedFlagAreSilent()
    {
        var unit = Unit();
        unit.isEnemy = true;
        var added = Game.CreateCollector(GameMatcher.Hp, GameMatcher.Enemy);
        var removed = Game.CreateCollector(GameMatcher.Hp.Removed());
        // Writing to the field bypasses the accessor, so no group or collector learns of it.
        unit.hp.value = 5;
        unit.isEnemy = true;
        Assert.Empty(added.Collected);

        unit.ReplaceHp(5);
        // An equal value still counts as a removal and an addition, but a collector holds the unit
        // only once.
        unit.ReplaceHp(5);
        unit.Destroy();
        Assert.Equal([unit], added.Collected);
        Assert.Equal([unit], removed.Collected);
    }

    [Fact]
    public void ACombinedMatcherSortsItsIndicesOnceAndNamesThemWhenItCan()
    {
        Assert.Same(GameMatcher.Hp, GameMatcher.Hp);
        var both = GameMatcher.AllOf(GameMatcher.Hp, GameMatcher.Ai);
        Assert.Equal(both, GameMatcher.AllOf(GameMatcher.Ai, GameMatcher.Hp, GameMatcher.Ai));
        Assert.Equal([10, 184], both.Indices);
        Assert.Equal("AllOf(Ai, Hp)", both.ToString());
        // Built from bare numbers, the matcher has no names to print and shows the indices.
        Assert.Equal("AllOf(10, 184)", GameMatcher.AllOf(184, 10).ToString());

        var busyEnemy = GameMatcher.AllOf(GameMatcher.EnemyFaction)
            .AnyOf(GameMatcher.InAttackProgress, GameMatcher.SkillEntity)
            .NoneOf(GameMatcher.Destroyed);
        var enemy = Unit();
        enemy.isEnemyFaction = true;
        // The required flag is there, but neither of the AnyOf components is.
        Assert.False(busyEnemy.Matches(enemy));
        enemy.isInAttackProgress = true;
        Assert.True(busyEnemy.Matches(enemy));
        enemy.AddDestroyed(DestroyType.Die);
        Assert.False(busyEnemy.Matches(enemy));
    }
}
