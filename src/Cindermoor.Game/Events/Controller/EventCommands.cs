namespace Vexhollow.Devevez;

// The commands that the event signals are bound to. These do nothing: a game puts its own in their place through
// its factory, as the game's does with the CM commands.

public class EventCompetitiveClaimCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}

public class EventCompetitiveScoreCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}

public class EventCompleteCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}

public class EventLeaderboardRequestCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}

public class EventNotificationCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}

public class EventTaskClaimCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}

public class EventTaskCompleteCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}
