namespace Vexhollow.Devevez;

/// <summary>Asks for the state of the clan events that want a sync, of the kind named; nothing while the player has no clan.</summary>
public sealed class SyncClanEventCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        if (ServiceLocator.Find<ClanController>()?.JoinedClan() != true || data is not [EventSyncType type, ..])
            return;

        var ids = ServiceLocator.Find<EventController>()?.GetListActiveClanChallengeAndTournament(type) ?? [];
        if (ids.Count > 0)
            ServiceLocatorLazy.Instance.Resolve<ClanRBEUpdateAPIHandler>().SendRaw(ids);
    }
}
