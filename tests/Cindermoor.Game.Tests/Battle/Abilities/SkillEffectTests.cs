/*
 * Checks where skill effects and shots appear, when their templates are loaded and which failures
 * are logged. The constructor gives a hero and an enemy their views and the hero one fire point,
 * and OpenBundles registers the Spark template that the value strings name. A test acts with a
 * behaviour and then reads Spawned, which steps the host before it looks in the pool. Objects
 * arrive some time after the behaviour starts, so what happens between the two is part of several
 * tests.
 */
namespace Cindermoor.Game.Tests;

public sealed class SkillEffectTests : BattleTest
{
    /// <summary>
    /// OpenBundles registers the template under this name. One test writes it as Effect_Test and
    /// still finds it, so the case of the letters does not matter in a value string.
    /// </summary>
    private const string Bundle = "effect_test";

    private readonly GameEntity hero;
    private readonly GameEntity enemy;

    public SkillEffectTests()
    {
        (hero, enemy) = (Hero(), Enemy());
        hero.AddView(new SceneObject("Hero"));
        enemy.AddView(new SceneObject("Enemy"));
        // With a single fire point, index 0 is the only one in range. The offset of 1.5 up and 1
        // forward lets a test tell it from the hero's own place.
        hero.AddFirePoint([new Node("Hand").Position(0, 1.5f, 1).Spawn().Transform]);
    }

    private SceneObject Spawned
    {
        // Each read moves the host on and fails unless exactly one Spark is out, so a test that
        // needs the object at a given moment keeps it in a local.
        get
        {
            Host.Step(10);
            return Assert.Single(ObjectPool.GetSpawned(ObjectPool.GetBundleObjectPooled(Bundle, "Spark")!));
        }
    }

    /// <summary>
    /// The ground flag keeps the fire point's x and z but sets y to 0. Index 2 does not exist on
    /// this hero, and the effect then lands at (0, 0, 0) instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1.5f, 1)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(2, 0, 0, 0)]
    public void An_effect_on_the_caster_plays_at_its_fire_point_and_is_recorded(int firePoint, int onGround, float y, float z)
    {
        Assert.Single(Act(hero, BehaviourName.ActiveEffect, $"Spark,{firePoint},{onGround},0,Effect_Test", target: null));

        Assert.Equal(new Vector3(0, y, z), Spawned.Transform.Position);
        Assert.Same(Spawned, Assert.Single(hero.activeSkillVFXCollection.values));
    }

    [Fact]
    public void An_effect_on_the_target_outlasts_the_skill_and_can_be_drawn_to_the_caster()
    {
        // The last field draws the particles to the caster, while the effect itself stands at the
        // target. It is not put in the hero's collection, unlike an effect played on the caster.
        Act(hero, BehaviourName.ActiveEffectWithTarget, $"Spark,-1,1,0,{Bundle},0,Caster", enemy);

        Assert.Equal(enemy.position.value, Spawned.Transform.Position);
        Assert.Same(hero.view.value.Transform, Spawned.GetComponent<ParticleAttractorMove>()!.target);
        Assert.False(hero.hasActiveSkillVFXCollection);
    }

    [Fact]
    public void A_drawn_effect_that_was_empty_still_pulls_the_particles_it_gets_later()
    {
        Act(hero, BehaviourName.ActiveEffectWithTarget, $"Spark,-1,1,0,{Bundle},0,Caster", enemy);
        var spark = Spawned;
        var system = spark.GetComponent<ParticleSystem>()!;
        system.Stop();
        system.Clear();
        // A step with no particles at all comes first, to show that the attractor does not give up
        // on an empty system.
        Step();

        var start = new Vector3(3, 0, 0);
        system.SetParticles([new Particle(start, Vector3.Zero, 10, 1, Color.White)], 1);
        Step();

        // The goal is brought into the effect's local space, the space in which the particle
        // positions are compared. The margin of 0.01 rules out a mere rounding difference.
        var goal = spark.Transform.InverseTransformPoint(hero.view.value.Transform.Position);
        var moved = Assert.Single(system.Particles.ToArray()).Position;
        Assert.True(Vector3.Distance(moved, goal) < Vector3.Distance(start, goal) - 0.01f, $"{start} -> {moved}, goal {goal}");
    }

    [Fact]
    public void An_effect_at_a_position_needs_one()
    {
        var value = $"Spark,{Bundle}";
        // Without a position there is no completion and no effect; Spawned would find two if this
        // call had placed one.
        Assert.Empty(Act(hero, BehaviourName.ActiveEffectAtPosition, value, enemy));

        Assert.Single(Act(hero, BehaviourName.ActiveEffectAtPosition, value, enemy, new Vector3BehaviourResult(Vector3.One)));
        Assert.Equal(Vector3.One, Spawned.Transform.Position);
    }

    [Fact]
    public void A_bundle_of_an_owner_without_the_ability_takes_the_values_of_the_last_effect_built_with_one()
    {
        const string Elsewhere = "Spark,-1,1,0,Elsewhere";
        var ability = Give(hero, $"1,ActiveEffect,\"{Elsewhere}\",,Hold,,None,");
        ability.codeName = "Test";
        // Building the behaviour is enough, as it makes the hero's ability the last one known. It
        // must happen before the enemy's is built.
        _ = new ActiveEffectBehaviour(hero, null, Elsewhere, hero.totalAbility.values.IndexOf(ability), 0);

        // The enemy has no ability 9, so the placeholder is filled from the hero's ability named
        // Test, and the bundle becomes Effect_Test.
        new ActiveEffectBehaviour(enemy, null, "Spark,-1,1,0,Effect_<CodeName>", abilityId: 9, 0).Active(enemy, null);

        Assert.Equal(enemy.position.value, Spawned.Transform.Position);
    }

    /// <summary>
    /// The first caster has no view, so even an existing template is reported. The other two name a
    /// bundle that is not there: at a position, with index -1, this stays silent, and at fire point
    /// 0 it is logged.
    /// </summary>
    [Theory]
    [InlineData("Spark,-1,1,0," + Bundle, false, true)]
    [InlineData("Spark,-1,1,0,effect_none", true, false)]
    [InlineData("Spark,0,1,0,effect_none", true, true)]
    public void An_effect_that_cannot_be_placed_is_told_but_a_missing_one_at_a_position_is_not(
        string value, bool withView, bool told)
    {
        var caster = Hero();
        caster.AddFirePoint([new Node("Hand").Spawn().Transform]);
        if (withView)
            caster.AddView(new SceneObject("Caster"));

        Act(caster, BehaviourName.ActiveEffect, value, target: null);
        Host.Step(10);

        Assert.Equal(told, Logged.Any(line => line.StartsWith("Can not load effect name Spark", StringComparison.Ordinal)));
    }

    [Fact]
    public void AShotWhoseObjectComesLateFacesTheWayItsFirePointFacesThen()
    {
        Act(hero, BehaviourName.ProjectileAttack, $"Spark,{Bundle},1,0", enemy);
        var turned = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        // The turn comes after the shot is started but before the host is stepped, so the shot
        // must read the fire point when its object arrives.
        hero.firePoint.value[0].Rotation = turned;

        var shot = Spawned;

        Assert.True(Quaternion.Dot(turned, shot.Transform.Rotation) > 0.999f, $"{shot.Transform.Rotation}");
    }

    [Fact]
    public void OnlyAShotThatCarriesAHitLoadsItsTemplateWhenBuilt()
    {
        _ = new ProjectileBehaviour(hero, null, $"Spark,{Bundle},0,1", 0);
        // This has to be checked before the second behaviour is built, since both use the same
        // pool and template.
        Assert.False(ObjectPool.CheckBunldeObjectPooled(Bundle, "Spark"));

        _ = new DynamicInputProjectileAttackBehaviour(hero, null, $"Spark,{Bundle},0,1,0,0,0", 0);
        Assert.True(ObjectPool.CheckBunldeObjectPooled(Bundle, "Spark"));
    }

    // A template that is not there brings no callback and no word; a unit still without a model is marked all the same.
    [Theory]
    [InlineData(BehaviourName.ProjectileAttack, "Nothing,{0},1,0", true, 0)]
    [InlineData(BehaviourName.DrawAOEViewOnTarget, "Nothing,{0},2,Nothing", true, 0)]
    [InlineData(BehaviourName.DrawAOEViewOnTarget, "Spark,{0},2,Nothing", false, 1)]
    public void AMissingTemplateIsNotToldAndAMarkerNeedsNoModel(BehaviourName name, string value, bool withView, int markers)
    {
        var target = Enemy();
        if (withView)
            target.AddView(new SceneObject("Target"));

        Act(hero, name, value.Replace("{0}", Bundle, StringComparison.Ordinal), target);
        Host.Step(10);

        Assert.DoesNotContain(Logged, line => line.StartsWith("Can not load effect", StringComparison.Ordinal));
        // A unit that never got a marker has no such component, which counts as 0. The last case
        // expects a marker although its target has no view.
        Assert.Equal(markers, hero.hasSkillPointersGameObject ? hero.skillPointersGameObject.value.Count : 0);
    }

    /// <summary>
    /// Spark carries a particle system and an attractor because tests fetch both from the spawned
    /// object.
    /// </summary>
    protected override void OpenBundles()
    {
        Templates.Register(AssetRecipe.Template("Spark", Bundle, () =>
            new Node("Spark").With<AttractorCollection>().With<ParticleSystem>().With<ParticleAttractorMove>()));
        PackedChannels.Open(Path.Combine(AppContext.BaseDirectory, "effect-bundles"));
    }
}
