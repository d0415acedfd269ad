/*
 * Checks that a wrapped scene object can be moved under another parent and put back at its old
 * place among its siblings, and that a component lookup through the wrapper gives the object's own
 * component or null.
 */
using Vexhollow.TutorialSystem;

namespace Cindermoor.Game.Tests;

public sealed class LessonObjectTests : GameTest
{
    [Fact]
    public void ALiftedObjectGoesBackToItsPlaceAndGivesItsComponents()
    {
        var list = new SceneObject("List").Transform;
        new SceneObject("Before").Transform.SetParent(list);
        var button = new SceneObject("Play").AddComponent<Button>();
        button.Transform.SetParent(list);
        // A sibling on each side makes the order tell: an object put back merely as the last child
        // would give Before, After, Play.
        new SceneObject("After").Transform.SetParent(list);
        var mask = new SceneObject("Mask").Transform;
        new SceneObject("Dark").Transform.SetParent(mask);
        var wrapped = new GameObjectExtend(button.Object);

        wrapped.SetNewParent(mask);
        Assert.Equal(["Dark", "Play"], mask.Children.Select(child => child.Name));
        wrapped.SetOriginParent();

        Assert.Equal(["Before", "Play", "After"], list.Children.Select(child => child.Name));
        Assert.Same(button, wrapped.GetComponent<Button>());
        Assert.Null(wrapped.GetComponent<Toggle>());
    }
}
