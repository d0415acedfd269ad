/*
 * Shows another player's profile from whatever the caller has. FillData passes full data straight
 * to the detail view; with brief data it shows that first and asks the server for the rest by the
 * player's id. OnInfo then unpacks the answer and fills the same view again. The gallery samples
 * pass full data, so they send no request.
 */
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Another player: what the caller knows shows at once, and the full public profile when the server has sent it.</summary>
public sealed class PopupUserInfo : BasePopupView
{
    internal UserDetailInfoView userDetailInfoView = null!;

    private UserGetInfoAPIHandler? getInfoApi;

    /// <summary>
    /// Resolved on first use and then kept, so that adding and removing OnInfo concern the same
    /// handler.
    /// </summary>
    private UserGetInfoAPIHandler Handler => getInfoApi ??= ServiceLocatorLazy.Instance.Resolve<UserGetInfoAPIHandler>();

    public override void FillData(object data)
    {
        base.FillData(data);
        switch (data)
        {
            // Data that implements both interfaces stops here, and nothing is requested.
            case IUserData full:
                userDetailInfoView.FillData(full);
                break;
            case IUserBriefData brief:
                userDetailInfoView.FillData(brief);
                // Removing OnInfo before adding it keeps it registered once when the popup is
                // filled again, so one answer does not fill the view twice.
                Handler.RemoveRequestSuccessListener(OnInfo).OnRequestSuccessListener(OnInfo).SendRaw(brief.InGameId);
                break;
        }
    }

    [Popup]
    internal static Node Layout(PopupUserInfo view) =>
        Kit.Dialog(view, "!!PLAYER_INFO",
                Kit.Close().OnClick(view.CloseMe),
                Node.Of<UserDetailInfoView>(UserDetailInfoView.Layout).Into(out view.userDetailInfoView))
            .OverPrevious().ScreenId("Base:UserInfo");

    [Gallery("popup-user-info", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupUserInfo>(new UserData(new ChatGetGlobalInfoResponseProto
    {
        Id = "7f3c2a91", Name = "Maelis", Xp = 2400, League = 3, Trophy = 760, WinCount = 52, LongestStreak = 6, Avatar = 6,
        HeroCount = 9, HeroPower = 9200, SquadPower = 6100, BasePower = 5400, Squad = { 102, 201, 402, 303 }, ClanRole = -1,
    }));

    [Gallery("popup-user-info-clan", Boot = true)]
    private static void InClan() => UIGallery.Popup<PopupUserInfo>(new UserData(new ChatGetGlobalInfoResponseProto
    {
        Id = "bot-marek", Name = "Marek", Xp = 3200, League = 3, Trophy = 990, WinCount = 140, LongestStreak = 12, Avatar = 1,
        HeroCount = 4, HeroPower = 2600, SquadPower = 2600, BasePower = 2600, Squad = { 104, 301, 502, 305 }, Clan = "fenriders",
        ClanName = "Fen Riders", ClanRole = (int)ClanMemberRole.Leader, ClanBanner = 3,
    }));

    protected override void OnDisable()
    {
        base.OnDisable();
        // An answer that comes after the popup has closed must not fill it.
        Handler.RemoveRequestSuccessListener(OnInfo);
    }

    private void OnInfo(BasePlatformAPIHandler handler, BaseResponseProto response) =>
        userDetailInfoView.FillData(new UserData(response.Unpack<ChatGetGlobalInfoResponseProto>()));
}
