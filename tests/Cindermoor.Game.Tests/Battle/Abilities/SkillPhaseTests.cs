/*
 * Follows an active skill from cast to finish, along with the camera, pointer, indicator, start
 * actions and auto-play checks that surround it. The constructor gives a single hero 70 mana, a
 * skill that runs for one second and an ability row that starts it, then opens two lists that grow
 * as the active and finish triggers are raised. The phase tests cast, move time on in steps and
 * read those lists, so their time offsets add up from the cast. The remaining tests build their
 * own entities and leave the two lists alone.
 */
namespace Cindermoor.Game.Tests;

public sealed class SkillPhaseTests : BattleTest
{
    private readonly GameEntity hero;
    private readonly List<object?> activations;
    private readonly List<object?> finishes;

    public SkillPhaseTests()
    {
        hero = Hero();
        hero.ReplaceManaPoint(70);
        hero.listSkill.data.Add(new NormalSkillData { Owner = hero, PointerName = "Circle", RunTime = 1, CastRange = 5 });
        Give(hero, SkillType.Active, "1,StartAbility,,,OnAbilityStart,,Self,");
        // Both lists must be opened before a cast, because the tests count what has arrived since
        // then.
        activations = Listen(hero, TriggerName.OnAbilityActive);
        finishes = Listen(hero, TriggerName.OnFinishActiveSkill);
    }

    [Fact]
    public void A_cast_spends_mana_takes_effect_after_its_casting_time_and_finishes_after_its_run_time()
    {
        var skill = Cast(hero);
        Step(0.5);
        // The mana falls from 70 to 0 at the cast itself, while the effect is still outstanding,
        // so a skill that is cut off later has already been paid for.
        Assert.Equal((0f, 0, 1f), (hero.manaPoint.value, activations.Count, Time.Scale));
        Assert.False(skill.skillPointerGameObject.data.ActiveSelf);

        Step(1);
        Assert.Equal((1, 0), (activations.Count, finishes.Count));

        // The clock now stands at 1.7 seconds. A run time of 1 that is unfinished at 1.5 and
        // finished here puts the activation between 0.5 and 0.7 seconds after the cast.
        Step(0.2);
        Assert.Single(finishes);
        Assert.False(hero.hasSkillEntity);
        Assert.Equal(DestroyType.Clear, skill.destroyed.value);
    }

    [Fact]
    public void A_running_skill_waits_for_the_choice_of_a_target_and_ends_at_once_when_interrupted()
    {
        Cast(hero);
        Step(0.7);
        // At 0.7 seconds the skill is already running. Three more seconds would outlast its run
        // time of 1, so the empty list shows that this turn state holds the countdown.
        Contexts.gameState.ReplaceTurnState(TurnState.SelectingAbilityTarget);
        Step(3);
        Assert.Empty(finishes);

        Contexts.gameState.ReplaceTurnState(TurnState.Player);
        // The component is added by index, so the index and the component type must belong
        // together.
        hero.AddComponent(GameComponentsLookup.Silence, new SilenceComponent());
        Host.Step(1);
        Assert.Single(finishes);
    }

    [Fact]
    public void A_hero_that_dies_while_casting_casts_nothing()
    {
        var skill = Cast(hero);
        Step(0.3);
        // Death comes at 0.3 seconds, before the activation that the first test finds after 0.5.
        // The three seconds that follow would cover the casting and the run, so empty lists mean
        // that the skill was dropped and not merely late.
        hero.ReplaceDestroyed(DestroyType.Die);
        Step(3);

        Assert.Equal((0, 0), (activations.Count, finishes.Count));
        Assert.True(skill.hasDestroyed);
    }

    /// <summary>
    /// The camera follows for 70% of the run time: 3 * 0.7 = 2.1 seconds. A skill entity without
    /// OnUpdateFrame has no run time to scale and gets 1 second.
    /// </summary>
    [Theory]
    [InlineData(3f, 2.1f)]
    [InlineData(null, 1f)]
    public void A_hero_that_begins_a_skill_has_the_camera_for_most_of_its_run_time(float? runTime, float followTime)
    {
        Run(new CheckUsingSkillSystem(Contexts));
        var skill = Game.CreateEntity();
        if (runTime is { } seconds)
            skill.AddOnUpdateFrame(seconds);

        hero.ReplaceSkillEntity(skill);
        Host.Step();

        Assert.Same(hero, Game.entityCamFollow.value);
        Assert.Equal(followTime, Game.entityCamFollow.followTime, 4);
    }

    [Fact]
    public void Skills_that_name_one_pointer_share_it_and_the_latest_takes_it_to_its_hero()
    {
        var other = Hero();
        other.listSkill.data.Add(new NormalSkillData { Owner = other, PointerName = "Circle", RunTime = 1, CastRange = 5 });

        var first = hero.listSkill.data[0].CreateSkillEntity();
        // The order of creation decides the outcome: this skill comes last, so the shared pointer
        // ends at the position of the other hero.
        var second = other.listSkill.data[0].CreateSkillEntity();
        Host.Step();

        var pointer = second.skillPointerGameObject.data;
        Assert.Same(first.skillPointerGameObject.data, pointer);
        Assert.Equal((true, other.position.value), (pointer.ActiveSelf, pointer.Transform.Position));
    }

    [Fact]
    public void An_indicator_follows_the_drag_point_of_its_entity_and_hides_once_its_skill_is_gone()
    {
        var (marked, skill) = (Enemy(), Game.CreateEntity());
        var link = new SceneObject("Indicator").AddComponent<SkillEntityLink>();
        (link.linkedEntity, link.skillEntity) = (marked, skill);
        Host.Step();
        Assert.Equal(marked.position.value, link.Transform.Position);

        // Until this component exists the indicator stands at the entity's own position; from here
        // the drag point takes precedence.
        marked.AddOnDrag(new Vector3(3, 0, 1));
        Host.Step();
        Assert.Equal(new Vector3(3, 0, 1), link.Transform.Position);

        // The marked entity stays alive, so it is the loss of the skill entity that hides the
        // indicator.
        skill.Destroy();
        Host.Step();
        Assert.False(link.Object.ActiveSelf);
    }

    /// <summary>
    /// Of the three actions StartAbilityBehaviour alone takes the 70 mana, and the cooldown check
    /// completes nothing here. None of them leaves a cooldown behind.
    /// </summary>
    [Theory]
    [InlineData(nameof(StartAbilityBehaviour), 1, 0f, 0f)]
    [InlineData(nameof(StartAbilityCoolDownBehaviour), 1, 70f, 0f)]
    [InlineData(nameof(CheckAbilityCoolDownBehaviour), 0, 70f, 0f)]
    public void A_start_action_built_with_its_owner_alone_works_without_a_target(
        string kind, int completions, float mana, float cooldown)
    {
        BaseBehaviourAction action = kind switch
        {
            nameof(StartAbilityBehaviour) => new StartAbilityBehaviour(hero),
            nameof(StartAbilityCoolDownBehaviour) => new StartAbilityCoolDownBehaviour(hero),
            _ => new CheckAbilityCoolDownBehaviour(hero),
        };
        var heard = Listen(action.onCompleteTrigger);

        action.Active(hero, null);

        Assert.Equal((completions, mana, cooldown), (heard.Count, hero.manaPoint.value, hero.totalAbility.values[0].cooldownTime));
    }

    /// <summary>
    /// With 1000 HP and a threshold of 0.8 the limit is 800. 790 is below it, 800 is not because
    /// the comparison is strict, and 100 is far below but the remaining cooldown of 0.5 blocks the
    /// skill.
    /// </summary>
    [Theory]
    [InlineData(790, 0, true)]
    [InlineData(800, 0, false)]
    [InlineData(100, 0.5f, false)]
    public void Auto_play_heals_when_the_skill_is_ready_and_a_hero_is_below_the_threshold(float hp, float cooldown, bool expected)
    {
        MiscParams.Instance[MiscParams.AUTO_HEAL_THRESHOLD] = "0.8";
        Hero().ReplaceHp(hp);
        hero.totalAbility.values[0].cooldownTime = cooldown;

        Assert.Equal(expected, new PartyHealCheckAbleToActiveSkill(hero).AbleToUseActiveSkill());
    }

    [Fact]
    public void A_revive_needs_a_fallen_hero_but_no_target_in_range()
    {
        var check = new ReviveCheckAbleToActiveSkill(hero);
        Assert.False(check.AbleToUseActiveSkill());

        // The same check object is asked again, so it has to look at the field on each call and
        // not remember its first answer.
        Hero().AddDestroyed(DestroyType.Die);

        Assert.True(check.AbleToUseActiveSkill());
    }
}
