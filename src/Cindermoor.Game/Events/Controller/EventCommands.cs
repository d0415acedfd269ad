namespace Vexhollow.Devevez;

// The commands that the event signals are bound to. These do nothing: a game puts its own in their place through
// its factory, as the game's does with the CM commands.

/// <summary>A command of the event signals that does nothing until a game's own takes its place.</summary>
public abstract class EventCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}

public class EventCompetitiveClaimCommand : EventCommand;

public class EventCompetitiveScoreCommand : EventCommand;

public class EventCompleteCommand : EventCommand;

public class EventLeaderboardRequestCommand : EventCommand;

public class EventNotificationCommand : EventCommand;

public class EventTaskClaimCommand : EventCommand;

public class EventTaskCompleteCommand : EventCommand;
