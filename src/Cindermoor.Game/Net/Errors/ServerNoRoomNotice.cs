using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// Holds the requests that the server could not keep for want of room on its disk, and tells the player once for all
/// that come together. RETRY sends each again, to be carried out once there is room; CANCEL lets each fail, without the
/// words that its feature has for a failure, since the notice has said why.
/// </summary>
public sealed class ServerNoRoomNotice
{
    private readonly RefusedRequests waiting = new();

    // The words of the first request held that has its own, as a paid purchase does, else the general ones.
    private string? message;

    /// <summary>Whether the failures of the held requests are being told to their features, which then say nothing of them.</summary>
    internal static bool IsGivingUp { get; private set; }

    public void Hold(BasePlatformAPIHandler handler, BaseResponseProto reply)
    {
        waiting.Hold(handler, reply);
        if (message is null or Generally)
            message = handler.NoRoomMessage;
        ConnectErrorPopup.Show(Describe(Retry, GiveUp, message));
    }

    private const string Generally = "!!RECORDS_NOT_SAVED_MESSAGE";

    /// <summary>What the notice says of a battle's end, which counts as lost when given up there.</summary>
    public const string BattleEnd = "!!BATTLE_END_NOT_SAVED_MESSAGE";

    public static PopupCommonData Describe(Action retry, Action giveUp, string message = Generally) => new(
        SubTypePopup.ConnectError, ShippedTexts.Get(UnsavedNotice.Title),
        ShippedTexts.Get(message),
        ShippedTexts.Get("!!CANCEL"), ShippedTexts.Get("!!RETRY"), btnLeftAction: giveUp, btnRightAction: retry, showBtnClose: true);

    // Both a frame later, so that a request refused again at once finds the dialog done with its old batch.
    private void Retry() => MainThread.Post(() =>
    {
        message = null;
        waiting.RetryAll();
    });

    private void GiveUp() => MainThread.Post(() =>
    {
        message = null;
        IsGivingUp = true;
        try
        {
            waiting.FailAll();
        }
        finally
        {
            IsGivingUp = false;
        }
    });

    [Gallery("popup-common-server-no-room")]
    private static void Sample()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(Describe(() => { }, () => { }));
    }

    [Gallery("popup-common-server-no-room-purchase")]
    private static void PurchaseSample()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(Describe(() => { }, () => { }, "!!PURCHASE_NOT_CREDITED_MESSAGE"));
    }

    [Gallery("popup-common-server-no-room-battle-end")]
    private static void BattleEndSample()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(Describe(() => { }, () => { }, BattleEnd));
    }
}
