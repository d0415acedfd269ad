namespace Cindermoor.Game.Tests;

public sealed class ViewListenerTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    // A unit heard by two views, as a hero is by its model and its portrait, is still heard by one when the other goes.
    [Fact]
    public void AViewThatLetsGoOfAUnitTakesOnlyItsOwnListenersAway()
    {
        var unit = contexts.game.CreateEntity();
        var (leaving, staying) = (new SceneObject("Leaving"), new SceneObject("Staying"));
        foreach (var view in new[] { leaving, staying })
        {
            view.AddComponent<HealingDisplayListener>().Add(unit);
            view.AddComponent<GemsAttackedQueueListener>().Add(unit);
        }

        foreach (var listener in leaving.GetComponents<IEventListener>())
            listener.Remove(unit);

        Assert.Equal([staying.GetComponent<HealingDisplayListener>()!], unit.healingDisplayListener.value);
        var aura = staying.GetComponent<GemsAttackedQueueListener>()!;
        Assert.Equal([aura], unit.gemsAttackedQueueListener.value);
        Assert.Equal([aura], unit.gemsAttackedQueueRemovedListener.value);
    }
}
