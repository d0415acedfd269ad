namespace Vexhollow.Devevez;

/// <summary>The panel beside the inbox list for one kind of message. Each shows itself only for its own kind.</summary>
public abstract class BaseDetailMessageView : View
{
    public virtual void LoadView(IInboxMessage? message)
    {
    }
}
