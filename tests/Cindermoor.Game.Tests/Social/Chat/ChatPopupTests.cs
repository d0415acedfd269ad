using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The chat popup's tabs, as the home screen's chosen line and the player's clan have them.</summary>
public sealed class ChatPopupTests : ChatTestBase
{
    private readonly ToastMessage toast;
    private readonly IGamePopupManager popups;

    public ChatPopupTests()
    {
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        Templates.Scan(typeof(View).Assembly);
        Register<OpenPopupSignal>();
        Register<ClosePopupSignal>();
        Register<ClanChangeStatusSignal>();
        popups = ServiceLocator.SetAndGet<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
    }

    private PopupChatView Open(string mode, bool inClan)
    {
        var (_, clan) = SeatMeInClan();
        if (inClan)
        {
            clan.Init(new ClanProto { Id = "c1", Name = "Moor", ClanType = ClanType.Normal, Members = [new() { Id = Me, Name = "me" }] });
            ChatContext.SetClanChannels("c1");
        }

        Node.Of<ChatBarController>(ChatBarController.Layout).Into(out ChatBarController bars).Spawn();
        bars.CurrentChatMode = mode;
        var root = Kit.Canvas("PopupCanvas", 100).With<CommonPopupEventListener>().Spawn();
        Node.Of<PopupChatView>(PopupChatView.Layout).Inactive().Into(out PopupChatView popup).Spawn(root.Transform);
        popups.AddBasePopupView(popup);
        popups.ShowPopup<PopupChatView>();
        Host.Step();
        return popup;
    }

    // The clan's line chosen on home, by a player whose clan is gone, opens the clan's tab, which falls back and says why.
    [Theory]
    [InlineData(ChatBarController.GLOBAL_CHAT_MODE, false, true, "")]
    [InlineData(ChatBarController.CLAN_CHAT_MODE, true, false, "")]
    [InlineData(ChatBarController.CLAN_CHAT_MODE, false, true, "!!CLAN_NOT_EXIST")]
    public void ThePopupOpensOnTheTabOfTheChosenLine(string mode, bool inClan, bool globalOn, string toldKey)
    {
        var popup = Open(mode, inClan);

        Assert.Equal((globalOn, !globalOn), (popup.TabGlobal.IsOn, popup.TabClan.IsOn));
        var told = toldKey == "" ? "" : ServiceLocator.Get<ILocalizationManager>().GetText(toldKey);
        Assert.Equal(told, toast.label.Text);
    }
}
