using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// Brings a message of the clan's donation channel into the clan as it is made, whether it came live or with the
/// history: a request, a gift to one, or its removal.
/// </summary>
public sealed class SyncClanRequestDonationAction : IActionInitialize
{
    public void Init(IMessage message) => ServiceLocator.Find<ClanController>()?.ApplyDonationMessage(message);
}
