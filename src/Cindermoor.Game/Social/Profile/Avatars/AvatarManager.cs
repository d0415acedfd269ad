namespace Vexhollow.Devevez;

public interface IAvatarManager
{
    List<IAvatar> Avatars { get; }

    IAvatar? GetAvatar(int id);

    void SelectAvatar(int id);

    /// <summary>Empty for an id that is not in the table.</summary>
    string GetAvatarImagePath(int id);

    void SubscribeAvatarEventTask();
}

/// <summary>Every avatar of the table, with what the player has unlocked.</summary>
public sealed class AvatarManager(List<int> unlockedAvatarIds) : IAvatarManager
{
    public List<IAvatar> Avatars { get; } =
        [.. ServiceLocator.Get<AvatarDatabase>().Values.Select(row => new Avatar(row, unlockedAvatarIds.Contains(row.Id)))];

    public IAvatar? GetAvatar(int id) => Avatars.Find(avatar => avatar.StaticData.Id == id);

    public string GetAvatarImagePath(int id) => GetAvatar(id)?.StaticData.Path ?? "";

    /// <summary>The avatar shows at once; a refusal puts the former one back.</summary>
    public void SelectAvatar(int id) => ServiceLocatorLazy.Instance.Resolve<UserSetAvatarAPIHandler>().SendRaw(id);

    /// <summary>An avatar's task pays itself: it is claimed as soon as it is done.</summary>
    public void SubscribeAvatarEventTask()
    {
        if (ServiceLocator.Find<EventController>()?.Avatar.FirstOrDefault() is not { } avatars)
            return;

        foreach (var task in avatars.Tasks)
        {
            task.Current.Subscribe(progress =>
            {
                if (progress >= task.Score && !task.Claimed.Value)
                    task.Claim();
            });
        }
    }
}

/// <summary>Unlocks the avatar that a reward grants.</summary>
public sealed class GetAvatarCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        if (ServiceLocator.Find<IAvatarManager>() is not { } manager)
        {
            return;
        }

        if (manager.GetAvatar((int)data[0]) is { } avatar)
        {
            avatar.Unlock();
        }
        else
        {
            Log.Error($"Can't get avatar {data[0]}");
        }
    }
}

public static class AvatarHelper
{
    public static string BuildAvatarPathFromID(int id) => $"Avatars/AVA_{id}";
}
