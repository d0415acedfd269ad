namespace Cindermoor.Game.Tests;

public sealed class SkillEffectTests : BattleTest
{
    private const string Bundle = "effect_test";

    private readonly GameEntity hero;
    private readonly GameEntity enemy;

    public SkillEffectTests()
    {
        (hero, enemy) = (Hero(), Enemy());
        hero.AddView(new SceneObject("Hero"));
        enemy.AddView(new SceneObject("Enemy"));
        hero.AddFirePoint([new Node("Hand").Position(0, 1.5f, 1).Spawn().Transform]);
    }

    private SceneObject Spawned
    {
        get
        {
            Host.Step(10);
            return Assert.Single(ObjectPool.GetSpawned(ObjectPool.GetBundleObjectPooled(Bundle, "Spark")!));
        }
    }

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
        Step();

        var start = new Vector3(3, 0, 0);
        system.SetParticles([new Particle(start, Vector3.Zero, 10, 1, Color.White)], 1);
        Step();

        var goal = spark.Transform.InverseTransformPoint(hero.view.value.Transform.Position);
        var moved = Assert.Single(system.Particles.ToArray()).Position;
        Assert.True(Vector3.Distance(moved, goal) < Vector3.Distance(start, goal) - 0.01f, $"{start} -> {moved}, goal {goal}");
    }

    [Fact]
    public void An_effect_at_a_position_needs_one()
    {
        var value = $"Spark,{Bundle}";
        Assert.Empty(Act(hero, BehaviourName.ActiveEffectAtPosition, value, enemy));

        Assert.Single(Act(hero, BehaviourName.ActiveEffectAtPosition, value, enemy, new Vector3BehaviourResult(Vector3.One)));
        Assert.Equal(Vector3.One, Spawned.Transform.Position);
    }

    protected override void OpenBundles()
    {
        Templates.Register(AssetRecipe.Template("Spark", Bundle, () =>
            new Node("Spark").With<AttractorCollection>().With<ParticleSystem>().With<ParticleAttractorMove>()));
        PackedChannels.Open(Path.Combine(AppContext.BaseDirectory, "effect-bundles"));
    }
}
