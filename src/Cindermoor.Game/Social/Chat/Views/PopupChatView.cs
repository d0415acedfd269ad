using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>The chat: the global room, and the clan's chat for a player in a clan.</summary>
public sealed class PopupChatView : BasePopupView
{
    internal Toggle TabGlobal = null!;
    internal Toggle TabClan = null!;
    internal GlobalChatTabView globalTab = null!;

    public GlobalChatTabView GlobalTab => globalTab;

    private static bool InClan => !string.IsNullOrEmpty(ServiceLocator.Find<IClan>()?.Id);

    public void OnGlobalTab(bool isActive)
    {
    }

    /// <summary>Without a clan the global room stays on show, and the player is told why.</summary>
    public void OnClanTab(bool isActive)
    {
        if (!isActive || InClan)
            return;

        TabGlobal.IsOn = true;
        ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!CLAN_NOT_EXIST");
    }

    public override void FillData(object data)
    {
        base.FillData(data);
        if (!InClan || !TabClan.IsOn)
            (TabClan.IsOn, TabGlobal.IsOn) = (false, true);
    }

    [Popup]
    internal static Node Layout(PopupChatView view)
    {
        var global = Node.Of<GlobalChatTabView>(GlobalChatTabView.Layout).Into(out view.globalTab);
        var clan = Node.Of<ClanChatTabView>(ClanChatTabView.Layout).Inactive();
        return Kit.Screen(view, "!!CHAT",
                Kit.Back("ButtonClose").OnClick(view.CloseMe),
                Kit.Tabs(
                    Tab.Button("TabGlobal", "!!GLOBAL_CHAT", global).Configure<Tab>(tab => tab.OnTab = view.OnGlobalTab).Into(out view.TabGlobal),
                    Tab.Button("TabClan", "!!CLAN", clan).Configure<Tab>(tab => tab.OnTab = view.OnClanTab).Into(out view.TabClan)),
                Kit.Stack(global, clan).Named("Pages").Grow())
            .ScreenId("Base:Chat");
    }
}
