namespace Vexhollow.Devevez;

/// <summary>
/// Sends the request that opens a chest, and only then shows the opening, which follows the request's result: the request
/// clears the result of its last answer as it is sent, which an opening shown before it would present as this chest's.
/// </summary>
internal static class ChestOpener
{
    public static void Collect(ChestSlotData slot) =>
        Open(TutorialManager.IsFTUE ? Handler<FTUECollectChestAPIHandler>() : Handler<ChestCollectAPIHandler>(), slot);

    public static void OpenNow(ChestSlotData slot) =>
        Open(TutorialManager.IsFTUE ? Handler<FTUEOpenNowChestAPIHandler>() : Handler<ChestOpenNowAPIHandler>(), slot);

    public static void CollectStarChest(ChestSlotData slot)
    {
        var handler = Handler<StarChestCollectAPIHandler>();
        handler.SendRaw(slot.position);
        Present(slot.ChestId.Value, handler);
    }

    public static void Open(ChestSlotAPIHandler handler, ChestSlotData slot)
    {
        var chestId = slot.ChestId.Value;
        handler.SendRaw(slot.position, chestId);
        Present(chestId, handler);
    }

    /// <summary>What it costs to skip a wait, in the chest's speed-up currency.</summary>
    public static int PriceOf(long seconds) =>
        (int)MathF.Ceiling(seconds / MiscParams.GetFloat(MiscParams.TIME_CONVERSION_RATE, 0));

    public static T Handler<T>() where T : BasePlatformAPIHandler => ServiceLocatorLazy.Instance.Resolve<T>();

    private static void Present(int chestId, IChestAPI request) =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<OpenChestView>(new object[] { chestId, request });
}
