using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>The chat: the global room, and the clan's chat for a player in a clan.</summary>
public sealed class PopupChatView : BasePopupView
{
    internal Button btnClose = null!;
    internal Toggle TabGlobal = null!;
    internal Toggle TabClan = null!;
    internal GlobalChatTabView globalTab = null!;

    public GlobalChatTabView GlobalTab => globalTab;

    private ClanChangeStatusSignal? statusSignal;
    private ClanController? clans;
    private ChatBarController? bars;

    private bool InClan => clans?.JoinedClan() == true;

    /// <summary>The home screen's line follows the tab the player chose.</summary>
    public void OnGlobalTab(bool isActive)
    {
        if (isActive)
            bars?.ActiveCurrentChatMode(ChatBarController.GLOBAL_CHAT_MODE, false);
    }

    /// <summary>Without a clan the global room stays on show, and the player is told why.</summary>
    public void OnClanTab(bool isActive)
    {
        if (!isActive)
            return;

        if (InClan)
        {
            bars?.ActiveCurrentChatMode(ChatBarController.CLAN_CHAT_MODE, false);
            return;
        }

        TabGlobal.IsOn = true;
        ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!CLAN_NOT_EXIST");
    }

    /// <summary>A player who leaves his clan while the chat is open is taken to the global room.</summary>
    public void OnClanChangeStatus(bool isJoined)
    {
        if (!isJoined)
            (TabGlobal.IsOn, TabClan.IsOn) = (true, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (clans, bars) = (ServiceLocator.Find<ClanController>(), ServiceLocator.Find<ChatBarController>());
        statusSignal = ServiceLocator.Find<ClanChangeStatusSignal>();
        statusSignal?.AddListener(OnClanChangeStatus);
        OpenTabOfChatMode();
    }

    /// <summary>
    /// Opens on the tab of the home screen's line; the clan's tab, opened for a player no longer in a clan, falls back
    /// to the global room and says why. A mode of neither kind leaves the tabs as they are.
    /// </summary>
    private void OpenTabOfChatMode()
    {
        var mode = bars?.CurrentChatMode ?? ChatBarController.GLOBAL_CHAT_MODE;
        if (mode == ChatBarController.GLOBAL_CHAT_MODE)
            (TabClan.IsOn, TabGlobal.IsOn) = (false, true);
        else if (mode == ChatBarController.CLAN_CHAT_MODE)
            (TabGlobal.IsOn, TabClan.IsOn) = (false, true);
    }

    protected override void OnDestroy()
    {
        statusSignal?.RemoveListener(OnClanChangeStatus);
        base.OnDestroy();
    }

    [Popup]
    internal static Node Layout(PopupChatView view)
    {
        var global = Node.Of<GlobalChatTabView>(GlobalChatTabView.Layout).Into(out view.globalTab);
        var clan = Node.Of<ClanChatView>(ClanChatView.Layout).Inactive();
        return Kit.Screen(view, "!!CHAT",
                Kit.Back("ButtonClose").OnClick(view.CloseMe).Into(out view.btnClose),
                Kit.Tabs(
                    Tab.Button("TabGlobal", "!!GLOBAL_CHAT", global).Configure<Tab>(tab => tab.OnTab = view.OnGlobalTab).Into(out view.TabGlobal),
                    Tab.Button("TabClan", "!!CLAN", clan).Configure<Tab>(tab => tab.OnTab = view.OnClanTab).Into(out view.TabClan)),
                Kit.Stack(global, clan).Named("Pages").Grow())
            .ScreenId("Base:Chat");
    }
}
