/*
 * Checks how a casting hero's target gets chosen, by a tap or by the skill's own wait. The
 * constructor builds the scene the tests share: two heroes and an enemy with pickable views, a
 * camera, the tap component and the selecting system. The tap tests turn a unit's position into a
 * screen point, feed the tap, step the host and read the outcome through NameOf. The wait tests go
 * round the screen and call WaitingForSelectingAbilityTargetBehaviour directly.
 */
namespace Cindermoor.Game.Tests;

/// <summary>
/// A hero's skill waits for the player to tap its target. The camera looks along z at the party, which stands at x = 0 and 2,
/// and at an enemy at x = -4, six units further on; each unit can be picked where its view stands.
/// </summary>
public sealed class AbilityTargetTapTests : BattleTest
{
    private readonly GameEntity caster;
    private readonly GameEntity ally;
    private readonly GameEntity enemy;
    private readonly Camera camera;

    public AbilityTargetTapTests()
    {
        (caster, ally, enemy) = (Hero(), Hero(), Enemy());
        enemy.ReplacePosition(new Vector3(-4, 0, 6));
        new Node("Camera").With(out camera).With<ThreeDCamRef>().Position(0, 2, -10).Spawn();
        foreach (var unit in new[] { caster, ally, enemy })
        {
            // The box is centred one unit above the unit's feet, which is why the taps below aim
            // at the position plus Vector3.Up. At 1.5 wide, the caster's box ends at x = 0.75 and
            // the ally's starts at 1.25, so a tap on one can't pick the other.
            var view = new Node("Unit").With<BoxCollider>(box => (box.Size, box.Center) = (new Vector3(1.5f), Vector3.Up))
                .Position(unit.position.value).Layer(GameLayerMask.Hero).Spawn();
            ViewBindingServices.Link(view, unit, Game);
        }

        // The skill entity sets the caster apart from the ally, so a tap aims the caster and
        // leaves the ally without a target.
        caster.AddSkillEntity(Game.CreateEntity());
        Create<AbilityTargetTaps>();
        Run(new Match3BattleSelectingAbilityTargetSystem(Contexts));
    }

    [Theory]
    [InlineData("enemy", TurnState.SelectingAbilityTarget, false, "enemy")]
    [InlineData("ally", TurnState.SelectingAbilityTarget, false, "ally")]
    [InlineData("sky", TurnState.SelectingAbilityTarget, false, "")]
    [InlineData("enemy", TurnState.SelectingAbilityTarget, true, "")]
    [InlineData("enemy", TurnState.Player, false, "")]
    public void ATapWhileASkillWaitsAimsTheCastingHeroes(string tapped, TurnState state, bool autoPlay, string aimed)
    {
        Contexts.gameState.ReplaceTurnState(state);
        Contexts.gameState.isAutoSkill = autoPlay;
        // The point for "sky" lies far to the side of the boxes and above them, so that tap picks
        // no unit.
        var point = tapped switch
        {
            "enemy" => enemy.position.value,
            "ally" => ally.position.value,
            _ => new Vector3(-20, 30, 0),
        };

        InputFeed.Tap(camera.WorldToScreenPoint(point + Vector3.Up).XY);
        Host.Step(3);

        Assert.Equal(aimed, NameOf(caster));
        Assert.False(ally.hasAbilityTarget);
    }

    [Fact]
    public void EachTapCountsAndTheLastOneWins()
    {
        // The state is set once for three taps, so an accepted tap must leave the choice open for
        // the next.
        Contexts.gameState.ReplaceTurnState(TurnState.SelectingAbilityTarget);
        var aims = new List<string>();

        foreach (var unit in new[] { enemy, ally, enemy })
        {
            InputFeed.Tap(camera.WorldToScreenPoint(unit.position.value + Vector3.Up).XY);
            Host.Step(3);
            aims.Add(NameOf(caster));
        }

        Assert.Equal(["enemy", "ally", "enemy"], aims);
        Assert.DoesNotContain(Contexts.input.GetEntities(), entity => entity.isTap);
    }

    [Theory]
    [InlineData(PartyOrEnemy.Enemy, "enemy", true)]
    [InlineData(PartyOrEnemy.Enemy, "ally", false)]
    [InlineData(PartyOrEnemy.Party, "ally", true)]
    [InlineData(PartyOrEnemy.Party, "enemy", false)]
    public void TheWaitAcceptsATargetOnlyOnTheSideThatTheSkillWants(PartyOrEnemy side, string chosen, bool accepted)
    {
        var wait = new WaitingForSelectingAbilityTargetBehaviour(caster, null, side.ToString(), 0);

        Assert.Equal(accepted, wait.CheckTarget(caster, chosen == "enemy" ? enemy : ally));
        // Sides are relative to whoever casts. With the enemy casting, side Enemy accepts a hero
        // and refuses another enemy, so the units swap while the expected answer stays the same.
        Assert.Equal(accepted, wait.CheckTarget(enemy, chosen == "enemy" ? caster : Enemy()));
    }

    [Theory]
    [InlineData(PartyOrEnemy.Enemy, "enemy")]
    [InlineData(PartyOrEnemy.Party, "hero")]
    public void UnderAutoPlayTheWaitPicksATargetItself(PartyOrEnemy side, string picked)
    {
        Contexts.gameState.isAutoSkill = true;
        var wait = Give(caster, $"1,WaitingForSelectingAbilityTarget,{side},,Hold,,Self,").value[0].behaviour;

        ((WaitingForSelectingAbilityTargetBehaviour)wait).InitSelectingEnvironment();

        Assert.Equal(TurnState.Player, Contexts.gameState.turnState.value);
        // Either hero counts as "hero", since the test fixes the side of the pick and not which
        // member of the party it is.
        Assert.Equal(picked, caster.abilityTarget.value == enemy ? "enemy" : caster.abilityTarget.value.hasHero ? "hero" : "");
    }

    /// <summary>
    /// "other" keeps an unexpected target, such as the caster itself, from passing as no target,
    /// which gives an empty string.
    /// </summary>
    private string NameOf(GameEntity unit) => !unit.hasAbilityTarget ? ""
        : unit.abilityTarget.value == enemy ? "enemy"
        : unit.abilityTarget.value == ally ? "ally"
        : "other";
}
