namespace Vexhollow.Devevez;

/// <summary>Names an open list or event for those who follow screen ids.</summary>
public sealed class EventRoomSubScreen : Screen;
