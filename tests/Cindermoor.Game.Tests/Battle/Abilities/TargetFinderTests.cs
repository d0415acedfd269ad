/*
 * Checks which units the target finders pick from one fixed field of heroes and enemies. The
 * constructor lines the units up under one-letter names and marks some as dead, hidden, wounded or
 * of another element, so that each finder has something to leave out. Find builds a finder from an
 * ability row, runs it for an owner and joins the names it reports. Tests that need another layout
 * change these units or add to the dictionary first.
 */
namespace Cindermoor.Game.Tests;

public sealed class TargetFinderTests : BattleTest
{
    private readonly Dictionary<string, GameEntity> units = [];

    // Heroes A, B, C stand at x = 0, 2, 4 and enemies w, x, y, z at x = 0, 2, 4, 6, six units away.
    // C and w are dead, y is hidden.
    public TargetFinderTests()
    {
        foreach (var name in "ABC")
            units[$"{name}"] = Hero(element: name == 'B' ? ElementType.Water : ElementType.Fire);
        foreach (var name in "wxyz")
            units[$"{name}"] = Enemy(element: name == 'z' ? ElementType.Water : ElementType.Fire);

        units["C"].ReplaceDestroyed(DestroyType.Die);
        units["w"].ReplaceDestroyed(DestroyType.Die);
        units["y"].AddCamouflage(1);
        // These values fix the ranking by health: B is the lowest living hero, and among the
        // enemies z comes before x, which makes x the second lowest.
        units["B"].ReplaceHp(200);
        units["x"].ReplaceHp(500);
        units["z"].ReplaceHp(200);
    }

    /// <summary>
    /// An empty result means that the finder reported nothing, while "-" means that it reported
    /// null. From A, x is 6.32 away and z 8.49, so a radius of 9 takes both and 8 takes x alone; y
    /// is nearer than z but hidden. B and x are exactly 6 apart, so 6 misses and 6.01 hits. Enemy
    /// counts places from 1, where 2 is x, but GetTargetWithPosition counts from 0, where 3 is z. A
    /// dead unit keeps its place, so choosing it finds nothing.
    /// </summary>
    [Theory]
    [InlineData("A", BehaviourTarget.Enemy, "", "xyz")]
    [InlineData("A", BehaviourTarget.Enemy, "1", "")]
    [InlineData("A", BehaviourTarget.Enemy, "2", "x")]
    [InlineData("A", BehaviourTarget.Enemy, "0", "")]
    [InlineData("x", BehaviourTarget.Enemy, "", "AB")]
    [InlineData("A", BehaviourTarget.EnemyWithElement, "water", "z")]
    [InlineData("A", BehaviourTarget.AOEEnemy, "9", "xz")]
    [InlineData("B", BehaviourTarget.AOEEnemy, "6", "")]
    [InlineData("B", BehaviourTarget.AOEEnemy, "6.01", "x")]
    [InlineData("A", BehaviourTarget.AOEAlly, "9", "AB")]
    [InlineData("A", BehaviourTarget.AOEAllyWithElement, "9,Water", "B")]
    [InlineData("A", BehaviourTarget.Ally, "", "ABC")]
    [InlineData("x", BehaviourTarget.AllyHeroExceptMe, "", "yz")]
    [InlineData("A", BehaviourTarget.AllyHeroWithRole, "fighter", "AB")]
    [InlineData("A", BehaviourTarget.SingleDead, "", "C")]
    [InlineData("x", BehaviourTarget.DeadAlly, "", "")]
    [InlineData("A", BehaviourTarget.LowestHPAlly, "", "B")]
    [InlineData("y", BehaviourTarget.SecondLowestHPAlly, "", "x")]
    [InlineData("A", BehaviourTarget.NearestTarget, "9", "x")]
    [InlineData("A", BehaviourTarget.NearestTarget, "2", "-")]
    [InlineData("A", BehaviourTarget.TargetNearestPointer, "9", "x")]
    [InlineData("A", BehaviourTarget.GroupTargetsNearestPointer, "8", "x")]
    [InlineData("A", BehaviourTarget.GetTargetWithPosition, "3", "z")]
    [InlineData("x", BehaviourTarget.GetTargetWithPosition, "2", "")]
    [InlineData("A", BehaviourTarget.CurrentTarget, "", "-")]
    [InlineData("A", BehaviourTarget.SkillEntity, "", "")]
    public void Finds(string owner, BehaviourTarget kind, string parameters, string expected) =>
        Assert.Equal(expected, Find(owner, kind, parameters));

    [Fact]
    public void Every_target_kind_has_a_finder_that_either_side_can_use()
    {
        // Nothing is asserted about the result: a kind without a finder, or one that cannot read
        // its parameters, throws inside Find. The immobile finder gets a single number because it
        // rejects a list.
        foreach (var kind in Enum.GetValues<BehaviourTarget>())
            Assert.All(["A", "x"], owner => Find(owner, kind, kind == BehaviourTarget.AOEImmobileEnemy ? "9" : "9,1,1,1"));
    }

    /// <summary>
    /// The front finder reaches sideways as far as the target's radius of 2, so 1.9 is in and 2.1
    /// is out. The cone opens 30 degrees to either side unless told otherwise: 1.7 across at 3
    /// ahead is 29.5 degrees, and 1.8 is 31. A second number of 90 widens it to 45 degrees a side,
    /// which takes 31 in.
    /// </summary>
    [Theory]
    [InlineData(BehaviourTarget.AOEEnemyFront, "", 1.9f, "x")]
    [InlineData(BehaviourTarget.AOEEnemyFront, "", 2.1f, "")]
    [InlineData(BehaviourTarget.AOEEnemyCone, "3", 1.7f, "x")]
    [InlineData(BehaviourTarget.AOEEnemyCone, "3", 1.8f, "")]
    [InlineData(BehaviourTarget.AOEEnemyCone, "3,90", 1.8f, "x")]
    public void Facing_finders_measure_from_the_view(BehaviourTarget kind, string parameters, float sideways, string expected)
    {
        units["A"].AddView(new SceneObject("A"));
        units["x"].AddView(new SceneObject("x"));
        units["x"].ReplaceRadius(2);
        // The inner assignment moves the view and its value goes to the position component, so the
        // two agree.
        units["x"].ReplacePosition(units["x"].view.value.Transform.Position = new Vector3(sideways, 0, 3));

        Assert.Equal(expected, Find("A", kind, parameters));
    }

    [Theory]
    [InlineData("A", "xy", "xy")]
    [InlineData("z", "ABC", "B")]
    [InlineData("B", "xyz", "x")]
    public void The_formation_prefers_near_slots_and_draws_among_equals(string attacker, string candidates, string expected)
    {
        var getter = new GetTargetInMatch3Formation();
        var pool = candidates.Select(name => units[$"{name}"]).ToArray();

        // Equal candidates are drawn at random, so one pick proves nothing. With two equal
        // candidates, thirty even draws would miss one of them about twice in a billion runs.
        var picks = Enumerable.Range(0, 30).Select(_ => NameOf(getter.GetTarget(units[attacker], pool, 0)));

        Assert.Equal(expected, string.Concat(picks.Distinct().Order()));
    }

    [Fact]
    public void A_tower_drops_a_target_that_enters_its_dead_zone()
    {
        var tower = units["x"];
        tower.ReplaceDeathRange(6.1f);
        tower.ReplaceTarget(units["B"]);

        // B stands 6 from the tower, inside the dead zone of 6.1, and A stands 6.32 away, outside
        // it. The current target B is therefore given up for A.
        Assert.Equal("A", NameOf(new GetNearestTargetBaseAttackRange().GetTarget(tower, [units["B"], units["A"]], 9)));
        // The plain nearest finder ignores the dead zone and keeps the current target, even though
        // B is not among the candidates here.
        Assert.Equal("B", NameOf(new GetNearestTarget().GetTarget(tower, [units["A"]], 9)));
    }

    [Fact]
    public void The_immobile_finder_takes_the_other_side_in_the_order_its_units_stopped()
    {
        Assert.Equal("", Find("A", BehaviourTarget.AOEImmobileEnemy, "9"));
        // The units stop in the reverse of their line-up order, so "zx" can come from the order of
        // stopping alone. The hidden y is left out although it stopped between them.
        foreach (var name in new[] { "z", "y", "x", "B" })
            units[name].isStatic = true;

        Assert.Equal(("zx", "B"), (Find("A", BehaviourTarget.AOEImmobileEnemy, "9"), Find("x", BehaviourTarget.AOEImmobileEnemy, "9")));
    }

    // The immobile finder's whole parameter is its radius: a second piece makes it no number rather than being ignored.
    [Fact]
    public void The_immobile_finder_reads_its_whole_parameter_as_the_radius()
    {
        units["z"].isStatic = true;

        Assert.Equal("z", Find("A", BehaviourTarget.AOEImmobileEnemy, "9"));
        Assert.Throws<FormatException>(() => Find("A", BehaviourTarget.AOEImmobileEnemy, "9,0"));
    }

    // Buildings of each kind stand 2.5 units from A, whose reach is 2 plus their radius of 1; the far tower f stands at 3.
    [Theory]
    [InlineData("0,0,0,0", "")]
    [InlineData("1,1,1,1", "thlw")]
    [InlineData("1,0,0,1", "tw")]
    public void The_building_finder_takes_the_chosen_kinds_strictly_within_reach(string parameters, string expected)
    {
        // The first and last parameters switch towers and walls, as "1,0,0,1" shows. The castle
        // and the decorator are there to be ignored under every setting. The far tower stands at
        // exactly 2 + 1 = 3, which a strict comparison excludes.
        var kinds = new[] { ("t", BuildingType.Tower), ("h", BuildingType.House), ("l", BuildingType.Trap), ("w", BuildingType.Wall),
            ("c", BuildingType.Castle), ("d", BuildingType.Decorator), ("f", BuildingType.Tower) };
        foreach (var (name, kind) in kinds)
        {
            var building = Contexts.sharedInstance.game.CreateEntity();
            building.isTower = true;
            building.AddTowerType((int)kind);
            building.AddRadius(1);
            building.AddPosition(new Vector3(0, 0, name == "f" ? 3 : 2.5f));
            // Registering the building under its letter is what lets NameOf spell it in the
            // result.
            units[name] = building;
        }

        units["A"].ReplaceAttackRange(2);

        Assert.Equal(expected, Find("A", BehaviourTarget.AOEBuildingAttackRange, parameters));
    }

    /// <summary>
    /// Builds a new finder on each call, with the side opposing the owner as its enemy. The
    /// callback may run many times, once or not at all, and the string keeps the order of its
    /// calls.
    /// </summary>
    private string Find(string owner, BehaviourTarget kind, string parameters)
    {
        var found = "";
        var row = new AbilityBehaviour { Target = kind, TargetParams = parameters };
        var finder = Services.CreateTargetFinder(row, Sides.Opposing(units[owner].faction.faction))!;
        finder.FindTarget(units[owner], target => found += NameOf(target), null);
        return found;
    }

    /// <summary>
    /// A null unit or one outside the dictionary matches no pair. The default pair has a null key,
    /// which becomes "-".
    /// </summary>
    private string NameOf(GameEntity? unit) => units.FirstOrDefault(pair => pair.Value == unit).Key ?? "-";
}
