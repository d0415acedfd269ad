/*
 * Checks that a view stands at the asked world point after a second Place, whatever was changed
 * since the first. HeldPlacement keeps a local point between calls, and each case but the first
 * alters something that would make that point wrong or the view stand elsewhere.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Putting a view at a point of the world, reusing the local point while nothing has moved.</summary>
public sealed class HeldPlacementTests : GameTest
{
    private static readonly Vector3 Point = new(3, 0, -2);

    [Theory]
    [InlineData("nothing")]
    [InlineData("the parent moves")]
    [InlineData("the grandparent turns")]
    [InlineData("the grandparent grows")]
    [InlineData("the point moves")]
    [InlineData("another parent")]
    [InlineData("the view itself is moved")]
    public void TheViewStandsAtThePointAfter(string change)
    {
        var grandparent = new SceneObject("Stage").Transform;
        // The stage is shifted and turned so that the view's local point differs from the world
        // point, and mixing up the two would show.
        grandparent.Position = new Vector3(1, 2, 3);
        grandparent.Rotation = Quaternion.Euler(0, 30, 0);
        var parent = new SceneObject("Unit").Transform;
        parent.SetParent(grandparent, worldPositionStays: false);
        parent.LocalPosition = new Vector3(0.5f, 0, 0);
        var view = new SceneObject("Shadow").Transform;
        view.SetParent(parent, worldPositionStays: false);
        var placement = new HeldPlacement();
        // This first call gives the placement something to hold; without it the second would have
        // nothing outdated to reuse.
        placement.Place(view, Point);

        var target = Point;
        switch (change)
        {
            case "the parent moves":
                // Reusing the held local point here would leave the view 4 units from its target.
                parent.LocalPosition += new Vector3(0, 0, 4);
                break;
            case "the grandparent turns":
                grandparent.Rotation = Quaternion.Euler(0, 120, 0);
                break;
            case "the grandparent grows":
                grandparent.LocalScale = new Vector3(2, 1, 2);
                break;
            case "the point moves":
                target = Point + new Vector3(-1, 0, 1);
                break;
            case "another parent":
                // Under this parent the right local point is (8, 0, -9), which the one held for
                // the old parent does not match.
                var other = new SceneObject("Other").Transform;
                other.Position = new Vector3(-5, 0, 7);
                view.SetParent(other, worldPositionStays: false);
                break;
            case "the view itself is moved":
                // Neither the parents nor the point change here, so the move can be noticed only
                // from the view's own position.
                view.LocalPosition = Vector3.Zero;
                break;
        }

        placement.Place(view, target);

        Assert.True(Vector3.Distance(target, view.Position) < 1e-4f, $"The view stands at {view.Position}, not {target}.");
    }
}
