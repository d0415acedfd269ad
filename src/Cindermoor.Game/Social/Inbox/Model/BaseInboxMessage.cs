using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>What every kind of message shares: its texts, its read flags, and a timer that removes it when it expires.</summary>
public abstract class BaseInboxMessage : IInboxMessage, IDisposable
{
    private IDisposable? expireListener;

    protected BaseInboxMessage(BasicInfo info, string content, long claimed)
    {
        (Id, Created, Title, Content, Expiry) = (info.Id, info.Created, info.Title, content, info.Expiry);
        Status = new ReactiveProperty<bool>(info.Status);
        Claimed = new ReactiveProperty<long>(claimed);
        LocalStatus = new ReactiveProperty<bool>(IsExpired || info.Status);
        var now = TimerManager.CurrentStamp;
        if (Expiry >= 1 && now >= 0 && Expiry > now)
        {
            expireListener = Observable.Timer(TimeSpan.FromSeconds(Expiry - now), ReactiveClock.Unscaled).Subscribe(_ => Expire());
        }
    }

    public string Id { get; }
    public long Created { get; }
    public string Title { get; }
    public string Content { get; }
    public long Expiry { get; }

    /// <summary>Before the server's time is known, no message counts as expired.</summary>
    public bool IsExpired => Expiry >= 1 && TimerManager.CurrentStamp >= 0 && TimerManager.CurrentStamp >= Expiry;

    public ReactiveProperty<bool> Status { get; set; }
    public ReactiveProperty<bool> LocalStatus { get; set; }
    public ReactiveProperty<long> Claimed { get; set; }

    public virtual int RewardCount => 0;

    public virtual bool ClaimedReward => Claimed.Value > 0;

    public virtual void Claim(long time) => Claimed.Value = time;

    public void Expire()
    {
        ServiceLocator.Find<InboxController>()?.MessageExpired(Id);
        ServiceLocator.Find<MessageExpireSignal>()?.Dispatch(Id);
    }

    public virtual void Dispose()
    {
        Status.Dispose();
        LocalStatus.Dispose();
        expireListener?.Dispose();
        expireListener = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Whether the id is on this device's list of messages that the player opened.</summary>
    protected static bool IsReadHere(string id) =>
        ServiceLocator.Find<ISaveData>() is { } save && save.Contains(id, SaveKeys.INBOX_READ);
}
