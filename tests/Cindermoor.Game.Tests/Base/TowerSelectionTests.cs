/*
 * Checks the markers that follow a selected tower and the plate that shows where a building may be
 * placed. Selecting sets a flag on the entity; one system passes that on to the range rings and
 * another adds or removes the throb on the view. Nothing runs these systems by itself here, so the
 * tests call Execute and then step the host to let the rings and the plate move.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The base's markers: a selected tower's range rings and throb, and the placement plate.</summary>
public sealed class TowerSelectionTests : GameTest
{
    private readonly Contexts contexts;
    private readonly PlanePointerBaseBuiding rings;
    private readonly SelectedEventSystem events;
    private readonly SelectedGameObjectSystem throbs;

    public TowerSelectionTests()
    {
        contexts = Contexts.sharedInstance = new Contexts();
        rings = PlanePointerBaseBuiding.Layout().Spawn().GetComponent<PlanePointerBaseBuiding>()!;
        events = new SelectedEventSystem(contexts);
        throbs = new SelectedGameObjectSystem(contexts);
        Host.Step(1);
    }

    /// <summary>
    /// A range is a radius and the ring's scale a diameter: range 9 gives a green ring of 18, and a
    /// dead zone of 2 gives a red one of 4.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 6f, 0f)]
    [InlineData(9f, 2f, 18f, 4f)]
    public void SelectingATowerGrowsItsRingsToTwiceItsRanges(float range, float dead, float green, float red)
    {
        var tower = Tower(new Vector3(4, 0, 6), range, dead);

        Select(tower);
        // Long enough for the rings to finish growing; read earlier, their scale could still be on
        // its way.
        Step(1.1);

        Assert.True(rings.Showing);
        Assert.Same(tower, rings.Target);
        Assert.Equal(new Vector3(green), rings.green.Transform.LocalScale);
        Assert.Equal(new Vector3(red), rings.red.Transform.LocalScale);
        // The rings lie 0.2 above the tower's own height.
        Assert.Equal(new Vector3(4, 0.2f, 6), rings.Transform.Position);
    }

    [Fact]
    public void ATowerThatDoesNotShootShowsNoRings()
    {
        // A null range leaves the attack range off the entity altogether, which is different from
        // a range of zero.
        var wall = Tower(Vector3.Zero, range: null, dead: 0);

        Select(wall);
        Host.Step(1);

        Assert.False(rings.Showing);
    }

    [Fact]
    public void DeselectingHidesTheRingsOnTheNextFrameAndStopsTheThrob()
    {
        var tower = Tower(Vector3.Zero, 3, 0);
        var view = tower.view.value;
        // A resting scale other than 1 shows that stopping the throb brings back the view's own
        // scale and does not just set it to 1.
        view.Transform.LocalScale = new Vector3(0.75f);
        Select(tower);
        Step(0.5);
        Assert.NotNull(view.GetComponent<PunchScaleObject>());

        tower.isSelected = false;
        // Only the throb system runs after the deselection. The rings notice the cleared flag on
        // the host's next step, without the event system.
        throbs.Execute();
        Host.Step(1);

        Assert.False(rings.Showing);
        Assert.Null(rings.Target);
        Assert.Null(view.GetComponent<PunchScaleObject>());
        Assert.Equal(new Vector3(0.75f), view.Transform.LocalScale);
    }

    [Fact]
    public void ACarriedTowerKeepsItsRingsOnTheGroundBelowIt()
    {
        var tower = Tower(new Vector3(2, 0, 2), 3, 0);
        Select(tower);
        tower.isFlying = true;
        // The view is lifted by the carrying offset, and the rings must take that offset off
        // again. The check below allows a tiny distance for float rounding.
        tower.view.value.Transform.Position = new Vector3(2, 0, 2) + TowerMoveConfig.offsetFly;
        Host.Step(1);

        Assert.InRange(Vector3.Distance(new Vector3(2, 0.2f, 2), rings.Transform.Position), 0, 1e-4f);
    }

    [Fact]
    public void ThePlacementMarkerJumpsOutOfHidingAndGlidesAQuarterSecondWhenShownAgain()
    {
        var marker = ShowValidGridObj.Layout().Spawn().GetComponent<ShowValidGridObj>()!;
        Host.Step(1);
        var (first, second) = (new Vector3(2, 0, 2), new Vector3(6, 0, 2));

        marker.ShowObj(first, first, Quaternion.Identity, valid: true);
        Assert.Equal(first, marker.validOrInvalid.Transform.Position);

        marker.ShowObj(second, second, Quaternion.Identity, valid: false);
        // Half of the quarter second, so the plate should be well between x = 2 and x = 6. The
        // further 0.2 seconds bring the total to 0.325, past the end of the glide.
        Step(0.125);
        var halfway = marker.validOrInvalid.Transform.Position.X;
        Step(0.2);

        Assert.InRange(halfway, 2.5f, 5.5f);
        Assert.Equal(second, marker.validOrInvalid.Transform.Position);
        Assert.True(marker.invalidObj.ActiveSelf);
        Assert.False(marker.validObj.ActiveSelf);
    }

    /// <summary>
    /// Builds a tower entity whose view already listens for selection. The listener is attached
    /// before anything is selected, so it does not miss the change.
    /// </summary>
    private GameEntity Tower(Vector3 at, float? range, float dead)
    {
        var tower = contexts.game.CreateEntity();
        tower.isTower = true;
        var view = new SceneObject("Tower");
        view.Transform.Position = at;
        var listener = view.AddComponent<SelectedTowerListener>();
        tower.AddView(view);
        listener.Add(tower);
        if (range is { } r)
            tower.AddAttackRange(r);
        tower.AddDeathRange(dead);
        return tower;
    }

    /// <summary>
    /// Sets the flag first, because both systems react to it, and then runs each of them once.
    /// </summary>
    private void Select(GameEntity tower)
    {
        tower.isSelected = true;
        events.Execute();
        throbs.Execute();
    }
}
