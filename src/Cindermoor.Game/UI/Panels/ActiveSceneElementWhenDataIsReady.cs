/*
 * Deactivates the listed objects on creation, then waits for GameInit to report that everything is
 * ready, which starts the main UI's services, wakes the objects and opens the throne room.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps the main scene's objects asleep until the tables and the player have been loaded.</summary>
public sealed class ActiveSceneElementWhenDataIsReady : Component
{
    internal List<SceneObject> objects = [];

    public void InitGameObjects(bool active)
    {
        objects.ForEach(item => item.SetActive(active));
        if (active)
            ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<ThroneRoomScreen>(isClosePreviousScreen: false);
    }

    internal void Reveal()
    {
        // Services come first, so that they are initialised before the objects wake and the screen
        // shows.
        ServiceLocator.Get<MainUIBoostrap>().InitServices();
        InitGameObjects(true);
    }

    protected override void OnCreate() => InitGameObjects(false);

    protected override void OnStart()
    {
        // Reveal changes scene objects, so it is sent to the main thread.
        ServiceLocator.Get<GameInit>().IsEverythingReadyToServe
            .Where(isReady => isReady).Subscribe(_ => MainThread.Send(Reveal)).AddTo(this);
    }
}
