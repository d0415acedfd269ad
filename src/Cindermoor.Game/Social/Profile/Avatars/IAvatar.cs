/*
 * Joins an avatar's fixed data to its changing unlock state and new mark.
 */
namespace Vexhollow.Devevez;

public interface IAvatar
{
    IAvatarData StaticData { get; }

    bool Unlocked { get; }

    ReactiveProperty<bool> New { get; }

    void Unlock();

    IDisposable SubscribeUnlock(Action<bool> actionOnUnlock);

    void MarkOld();
}
