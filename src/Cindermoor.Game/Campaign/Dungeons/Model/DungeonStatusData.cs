namespace Vexhollow.Devevez;

/// <summary>A listed dungeon, as it stood when the list was opened.</summary>
public sealed class DungeonStatusData(int dungeonId, bool isLock, string lockedMessage)
{
    public int DungeonId => dungeonId;
    public bool IsLock => isLock;
    public string LockedMessage => lockedMessage;
    public DungeonData StaticData => field ??= ServiceLocator.Get<DungeonsDatabase>()[dungeonId];
}
