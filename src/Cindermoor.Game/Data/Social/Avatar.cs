namespace Vexhollow.Devevez;

/// <summary>One of the player's avatars. Whether it is new survives a restart.</summary>
public sealed class Avatar : IAvatar, IDisposable
{
    private const string NewAvatarsKey = "NEW_AVATAR";

    private readonly ReactiveProperty<bool> unlocked;

    public Avatar(IAvatarData staticData, bool unlockedByDefault)
    {
        StaticData = staticData;
        unlocked = new ReactiveProperty<bool>(unlockedByDefault);
        New.Value = SaveData?.Contains(staticData.Id, NewAvatarsKey) ?? false;
    }

    public IAvatarData StaticData { get; }

    public ReactiveProperty<bool> New { get; } = new();

    public bool Unlocked => unlocked.Value;

    private static ISaveData? SaveData => ServiceLocator.IsSet<ISaveData>() ? ServiceLocator.Get<ISaveData>() : null;

    public void Unlock()
    {
        if (Unlocked)
        {
            return;
        }

        unlocked.Value = true;
        New.Value = true;
        SaveData?.Add(StaticData.Id, NewAvatarsKey, allowDuplicated: false, saveImmediately: false);
    }

    public void MarkOld()
    {
        New.Value = false;
        SaveData?.Remove(StaticData.Id, NewAvatarsKey, saveImmediately: false);
    }

    /// <summary>The portrait that subscribes ends it when it goes; the avatar, which lasts the whole run, keeps none of them.</summary>
    public IDisposable SubscribeUnlock(Action<bool> actionOnUnlock) => unlocked.Subscribe(actionOnUnlock);

    public void Dispose()
    {
        unlocked.Dispose();
        New.Dispose();
    }
}
