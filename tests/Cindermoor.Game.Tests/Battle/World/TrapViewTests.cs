/*
 * Checks what a trap does once it is revealed, and which clips the oil wall's listener agrees to
 * play. A trap is an entity with a view; a listener is added to that view, given a hidden object
 * to show and registered on the entity with Add. Reveal then sets the flag and runs the event
 * system, which calls the listener. The reveal switch is a system of its own and is run without
 * any listener.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Traps that show themselves when found, and the oil wall's model.</summary>
public sealed class TrapViewTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();
    private readonly RevealEventSystem events;

    /// <summary>
    /// Made here rather than beside the field, because a field initializer cannot read contexts,
    /// another field of the same instance.
    /// </summary>
    public TrapViewTests() => events = new RevealEventSystem(contexts);

    [Theory]
    [InlineData(null, "HPBar")]
    [InlineData("HPBarEnemy", "HPBarEnemy")]
    public void AFoundBearTrapShowsItselfJoinsTheDefendersAndKeepsABarItHad(string? bar, string shown)
    {
        var (trap, hidden) = (Trap(), Hidden());
        trap.isEnemy = true;
        if (bar is not null)
            trap.AddHPBarAsset(bar);
        var listener = trap.view.value.AddComponent<RevealBearTrapListener>();
        listener._gameObjWillShows = [hidden];
        listener.Add(trap);

        Reveal(trap);

        Assert.True(hidden.ActiveSelf);
        // The trap began as an enemy without a faction, so the listener itself puts it in faction
        // 1. A bar named beforehand stays; without one it gets "HPBar".
        Assert.Equal((false, 1, shown), (trap.isEnemy, trap.faction.faction, trap.hPBarAsset.value));
    }

    [Fact]
    public void AFoundCurseTrapShowsItselfOnceAndStaysWithoutABarOnItsSide()
    {
        var (trap, hidden) = (Trap(), Hidden());
        trap.AddFaction(2);
        var listener = trap.view.value.AddComponent<RevealCurseTrapListener>();
        listener._gameObjWillShows = [hidden];
        listener.Add(trap);

        Reveal(trap);
        // The object is hidden by hand before the second reveal, so a listener that acted again
        // would show it and fail the test.
        hidden.SetActive(false);
        trap.isReveal = true;
        events.Execute();

        Assert.False(hidden.ActiveSelf);
        Assert.Equal((2, false), (trap.faction.faction, trap.hasHPBarAsset));
        // With its only listener taken off, the entity loses the listener component as well.
        listener.Remove(trap);
        Assert.False(trap.hasRevealListener);
    }

    [Fact]
    public void TheRevealSwitchShowsTheFirstPartOfTheViewOnlyOnceFound()
    {
        // Made before the flag is set, since a reactive system gathers only the changes that come
        // after its collector exists.
        var switcher = new RevealReactiveSystem(contexts);
        var trap = Trap();
        var part = new SceneObject("Part");
        part.Transform.SetParent(trap.view.value.Transform);
        trap.isReveal = true;

        switcher.Execute();

        Assert.True(part.ActiveSelf);
    }

    [Theory]
    [InlineData("Attack", true)]
    [InlineData("Attack2", true)]
    [InlineData("attack", false)]
    [InlineData("Idle", false)]
    public void TheOilWallPlaysOnlyItsTwoAttackClips(string animation, bool plays)
    {
        var wall = new SceneObject("OilWall");
        var player = wall.AddComponent<ClipPlayer>();
        // The player holds all four clips, so "attack" and "Idle" stay silent by the listener's
        // exact, case-sensitive choice and not for want of a clip.
        player.AddClips(new[] { "Attack", "Attack2", "attack", "Idle" }.Select(clip => new AnimationClip(clip, 1)));
        var listener = wall.AddComponent<OilWallAnimationListener>();
        listener.animatorWall = player;

        listener.OnAnimation(contexts.game.CreateEntity(), animation, 1, 0);

        Assert.Equal(plays, player.IsPlaying(animation));
        Assert.Equal(plays, player.Current is not null);
    }

    private GameEntity Trap()
    {
        var trap = contexts.game.CreateEntity();
        trap.AddView(new SceneObject("Trap"));
        return trap;
    }

    /// <summary>
    /// Starts switched off, so finding it active later proves that the listener showed it.
    /// </summary>
    private static SceneObject Hidden()
    {
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        return hidden;
    }

    private void Reveal(GameEntity trap)
    {
        trap.isReveal = true;
        events.Execute();
    }
}
