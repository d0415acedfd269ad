namespace Vexhollow.Devevez;

/// <summary>Names an open list or event for those who follow screen ids; the back key still steps back through the room.</summary>
public sealed class EventRoomSubScreen : Screen
{
    public override bool OnBackKey() => ServiceLocator.Find<EventRoomScreen>()?.OnBackKey() ?? false;
}
