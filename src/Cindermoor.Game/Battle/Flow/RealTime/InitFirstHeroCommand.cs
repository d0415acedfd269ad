namespace Vexhollow.Devevez;

/// <summary>Makes a squad's pointer from the heroes' pointer template, standing at the map's near end.</summary>
public sealed class InitFirstHeroCommand : BaseCommand
{
    public const string Template = "Heroes/Pointer";

    private static readonly Vector3 StartPosition = new(0, 0, 5);

    /// <summary>The same walking pointer as the battle's, filed among the heroes' templates.</summary>
    [Template(Template)]
    internal static Node HeroesPointer() => LoadPointerSpeed.Pointer().Named("Pointer");

    protected override void Execute(object[] data)
    {
        var view = ServiceLocator.Get<IResourcesManager>().InitGameObject(Template);
        var pointer = Contexts.sharedInstance.game.CreateEntity();
        pointer.AddSyncPosition(view.AddComponent<SyncPositionView>());
        pointer.AddSpeed(15);
        pointer.AddAi(view.GetComponent<PathFindingBehaviour>()!);
        pointer.AddPosition(StartPosition);
        pointer.AddPrePosition(StartPosition);
        pointer.AddDestination(Vector3.Zero);
        pointer.AddRotation(Quaternion.Identity);
        pointer.AddAnimation("Idle", 1, 0);
        pointer.isIdle = true;
        pointer.AddReTrackPosition(Vector3.Zero);
        pointer.AddId(-1);
        GameEntityService.LinkEntityAndManagement(view, pointer, Contexts.sharedInstance.game);
        foreach (var listener in view.GetComponents<IEventListener>())
            listener.Add(pointer);
        Complete();
    }
}
