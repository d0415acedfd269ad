/*
 * Checks how rows of text become running abilities: how a trigger starts a step, how a step starts
 * the next, and what delays, pauses, cooldowns and bad rows do to that. Give builds the rows for a
 * unit, a listener is put on a step's completion, and Raise sets the chain going. Steps without a
 * delay run inside Raise itself, so only delayed or continuing ones need time to pass. Rows are
 * validated while they are built, so a faulty one fails in Give and not in battle.
 */
namespace Cindermoor.Game.Tests;

public sealed class BehaviourActionTests : BattleTest
{
    [Fact]
    public void A_chain_runs_inside_one_publication_and_hands_its_results_on()
    {
        var (hero, left, middle, _) = (Hero(), Enemy(), Enemy(), Enemy());
        middle.ReplaceDestroyed(DestroyType.Die);
        var ability = Give(hero,
            "1,SaveTarget,,,OnAttackedBy,,BehaviourResult,",
            "2,FindNearbyOfEntity,,,OnBehaviourComplete,1,BehaviourResult,",
            "3,SaveTarget,,,OnBehaviourComplete,2,BehaviourResult,",
            "4,SaveTarget,,,Hold,,Self,",
            "5,SaveTarget,,,Misspelt,,Self,");

        hero.Raise(TriggerName.OnAttackedBy, new EntityBehaviourResult(left));

        // No time has passed since the trigger, so all three steps ran inside it. The search
        // starts from the left enemy, skips the fallen middle one and ends at the third, whose
        // index is 2.
        Assert.Equal(2, hero.target.value.squadIndex.value);
        // Of five rows four remain: the one waiting on Hold is kept, the one with the unknown
        // trigger is left out.
        Assert.Equal(4, ability.value.Count);
    }

    [Theory]
    [InlineData(BehaviourName.RunBackToHolder, false, 0)]
    [InlineData(BehaviourName.RunBackToHolder, true, 1)]
    [InlineData(BehaviourName.RunForwardToPosition, false, 0)]
    [InlineData(BehaviourName.RunForwardToPosition, true, 1)]
    public void AUnitWithoutASlotThatWalksByItsAgentRunsNowhereAndIsDoneAtOnce(BehaviourName run, bool walker, int completedAtOnce)
    {
        var (hero, enemy) = (Hero(), Enemy());
        // Takes away the unit's slot, so that running back has nowhere of its own to go.
        hero.RemoveIfExisting(GameComponentsLookup.ParentTransform);
        hero.ReplacePosition(new Vector3(6, 0, 8));
        enemy.ReplacePosition(Vector3.Zero);
        if (walker)
            hero.AddGameAgent(new AvoidanceAgent { Position = new Vector2(6, 8) });

        // Back to the middle of the map, for want of a slot, or up to the enemy there.
        var completed = Act(hero, run, "14", run == BehaviourName.RunForwardToPosition ? enemy : null);
        Assert.Equal(completedAtOnce, completed.Count);
        Step(1);

        // The start (6, 0, 8) is 10 units from the goal. A walker must still be exactly there,
        // while a unit without an agent has moved and finished within the second.
        Assert.Equal(walker, hero.position.value == new Vector3(6, 0, 8));
        Assert.Single(completed);
    }

    [Fact]
    public void AnAttackerRunsStraightAtItsTargetEvenWhenAnotherStrikesFromThere()
    {
        var (first, second, enemy) = (Hero(), Hero(), Enemy());
        if (!enemy.hasView)
            enemy.AddView(new SceneObject("Enemy"));
        enemy.ReplacePosition(Vector3.Zero);
        foreach (var hero in new[] { first, second })
        {
            // A unit with an agent would not be moved by the run, as the test above shows, so it
            // is removed here.
            hero.RemoveIfExisting(GameComponentsLookup.GameAgent);
            hero.ReplacePosition(new Vector3(8, 0, 0));
        }

        Act(first, BehaviourName.RunForwardToPosition, "14", enemy);
        Step(2);
        // Marks the first hero as striking from its spot, which must not push the second one
        // aside: both end at the same point.
        first.isInAttackProgress = true;
        var arrived = Act(second, BehaviourName.RunForwardToPosition, "14", enemy);
        Step(2);

        Assert.Single(arrived);
        Assert.True(Vector3.Distance(first.position.value, second.position.value) < 0.01f, $"{second.position.value}");
        Assert.False(second.isMoving);
    }

    [Theory]
    [InlineData(SkillType.Active, false, 1)]
    [InlineData(SkillType.Active, true, 0)]
    [InlineData(SkillType.Passive, true, 1)]
    public void Only_an_active_skill_loses_its_delayed_step_to_an_interruption(SkillType type, bool interrupted, int completions)
    {
        var hero = Hero();
        var completed = Listen(Give(hero, type, "1,StartAbility,,0.25,OnHeal,,Self,").value[0].behaviour.onCompleteTrigger);

        hero.Raise(TriggerName.OnHeal);
        Step(0.05);
        if (interrupted)
            hero.AddComponent(GameComponentsLookup.Silence, new SilenceComponent());
        Step(0.15);
        // Only 0.2 of the 0.25 seconds have passed, so nothing has completed in any case. The
        // interruption came at 0.05, inside the delay.
        Assert.Empty(completed);

        Step(0.2);
        Assert.Equal(completions, completed.Count);
    }

    [Fact]
    public void A_delayed_step_of_a_unit_that_has_left_the_battle_does_nothing()
    {
        var (hero, _) = (Hero(), Enemy());
        var completed = Listen(Give(hero, "1,StartAbility,,0.1,OnHeal,,AOEEnemy,20").value[0].behaviour.onCompleteTrigger);

        hero.Raise(TriggerName.OnHeal);
        // The hero leaves during the delay, so the step comes due for a unit that no longer exists
        // and must not search for targets around it.
        hero.Destroy();
        Step(0.3);

        Assert.Empty(completed);
    }

    [Fact]
    public void Updates_rest_during_a_pause_and_end_at_the_break_condition()
    {
        var (hero, near, far) = (Hero(), Enemy(), Enemy());
        var skill = Game.CreateEntity();
        skill.AddOnDrag(near.position.value);
        Act(hero, BehaviourName.FindNearestTargetOnDrag, "1,1.5", skill);

        // The pointer moves to the far enemy during the pause, but the nearest target stays the
        // old one until updates resume.
        GameController.SetGameState(GameController.State.Pause);
        skill.ReplaceOnDrag(far.position.value);
        Host.Step(2);
        Assert.Same(near, hero.targetNearestPointer.value);

        GameController.SetGameState(GameController.State.Running);
        Host.Step(1);
        // This flag meets the break condition, so the move back to the near enemy is no longer
        // followed.
        skill.isOnStart = true;
        skill.ReplaceOnDrag(near.position.value);
        Host.Step(2);
        Assert.Same(far, hero.targetNearestPointer.value);
    }

    /// <summary>
    /// The attempts come at 0, 0.6 and 1.2 seconds against a cooldown of 1. For a passive skill the
    /// second is blocked and the third passes, giving two. A normal ability's cooldown does not run
    /// down with time, so only the first passes.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Passive, 2)]
    [InlineData(SkillType.Normal, 1)]
    public void A_cooldown_gates_its_chain_and_runs_out_except_for_normal_abilities(SkillType type, int completions)
    {
        var hero = Hero();
        var ability = Give(hero, type,
            "1,CheckAbilityCoolDown,,,OnHeal,,Self,",
            "2,StartAbilityCoolDown,,,OnBehaviourComplete,1,Self,");
        ability.cooldown = 1;
        var completed = Listen(ability.value[1].behaviour.onCompleteTrigger);

        for (var attempt = 0; attempt < 3; attempt++)
        {
            hero.Raise(TriggerName.OnHeal);
            Step(0.6);
        }

        Assert.Equal(completions, completed.Count);
    }

    /// <summary>
    /// Pieces are counted from 0: the value "1" has piece 0 and lacks piece 1. The message names
    /// both the row and the reason.
    /// </summary>
    [Theory]
    [InlineData("7,FindNearestTargetOnDrag,1,,OnHeal,,Self,", "lacks piece 1")]
    [InlineData("7,FindNearestTargetOnDrag,\"1,far\",,OnHeal,,Self,", "\"far\"")]
    [InlineData("7,SaveTarget,,,OnHeal,,AOEBuildingAttackRange,\"1,0\"", "lacks piece 2")]
    [InlineData("7,SaveTarget,,,OnBehaviourComplete,3,Self,", "id 3")]
    public void A_row_that_cannot_be_built_is_refused_by_name(string row, string reason)
    {
        var problem = Assert.Throws<FormatException>(() => Give(Hero(), row));

        Assert.Contains("Behaviour 7", problem.Message);
        Assert.Contains(reason, problem.Message);
    }

    [Theory]
    [InlineData(TriggerName.OnPartyStartCriticalAttack, false)]
    [InlineData(TriggerName.OnAllyRemoveBurnEffect, false)]
    [InlineData(TriggerName.OnAllyGetBurnEffect, false)]
    [InlineData(TriggerName.OnPartyAttacked, true)]
    [InlineData(TriggerName.OnEnemyGetFreeze, false)]
    [InlineData(TriggerName.OnEnemyRemoveFreeze, false)]
    [InlineData(TriggerName.OnPartyStunEnemy, false)]
    public void A_rarely_heard_trigger_is_added_to_whatever_lacks_it_when_a_row_names_it(TriggerName name, bool fromTheStart)
    {
        var bare = Game.CreateEntity();

        // Checked on a fresh hero before any row asks for the trigger. Looking it up on the bare
        // entity then adds the missing component.
        Assert.Equal(fromTheStart, Hero().HasComponent(TriggerTable.Indices[name]));
        Assert.NotNull(Services.GetTriggerByName(bare, name));
        Assert.True(bare.HasComponent(TriggerTable.Indices[name]));
    }

    [Fact]
    public void A_common_trigger_that_a_unit_lacks_is_refused_and_a_chain_trigger_is_never_given_at_construction()
    {
        var bare = Game.CreateEntity();

        Assert.Throws<InvalidOperationException>(() => Services.GetTriggerByName(bare, TriggerName.OnAttacked));
        Assert.Equal(GameComponentsLookup.OnBehaviourActionCompleteTrigger, TriggerTable.Indices[TriggerName.OnBehaviourComplete]);
        Assert.False(Hero().HasComponent(GameComponentsLookup.OnBehaviourActionCompleteTrigger));
        Assert.Null(Services.GetTriggerByName(bare, TriggerName.Hold));
    }

    [Fact]
    public void A_row_that_never_fires_still_needs_a_known_action()
    {
        // The name is cast from a number that no action has, and the row is given no trigger. It
        // is refused all the same, so the action is checked even if it could never start.
        Dictionary<int, AbilityBehaviour> rows = new() { [1] = new AbilityBehaviour { Id = 1, Name = (BehaviourName)999 } };

        Assert.Throws<FormatException>(() =>
            Services.CreateAbility(Hero(), 0, ElementType.Fire, SkillType.Passive, "Tester", 1, rows, 1, 0, 0));
    }

    [Fact]
    public void A_trigger_and_an_action_can_be_added_by_hand()
    {
        var (bare, ability) = (Game.CreateEntity(), new AbilityComponent { value = [] });
        var action = new StartAbilityCoolDownBehaviour(bare);

        // The trigger is added before it is looked up, since a lookup may refuse one that the
        // entity lacks.
        Services.AddBehaviourTrigger(bare, TriggerName.OnHeal);
        var trigger = Services.GetTriggerByName(bare, TriggerName.OnHeal);
        Services.AddBehaviourAction(ability, action, trigger, bare);

        Assert.Equal((action, trigger), (ability.value.Single().behaviour, ability.value.Single().trigger));
    }

    [Fact]
    public void Every_trigger_can_be_listened_to_on_a_character()
    {
        var hero = Hero();
        Assert.False(hero.hasOnPartyStunEnemyTrigger);

        // These three have no trigger of their own on a character. A new name without one must be
        // listed here too, or the loop fails on it.
        TriggerName[] withoutComponent = [TriggerName.None, TriggerName.Hold, TriggerName.OnBehaviourComplete];
        foreach (var name in Enum.GetValues<TriggerName>().Except(withoutComponent))
        {
            var heard = Listen(hero, name);
            // The name is sent as its own payload, so each listener shows that it heard its own
            // trigger, once.
            hero.Raise(name, name);
            Assert.Equal([name], heard);
        }
    }
}
