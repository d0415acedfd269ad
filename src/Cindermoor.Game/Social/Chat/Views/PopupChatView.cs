using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>The chat, on the tab of the global room.</summary>
public sealed class PopupChatView : BasePopupView
{
    internal Toggle TabGlobal = null!;
    internal GlobalChatTabView globalTab = null!;

    public GlobalChatTabView GlobalTab => globalTab;

    public void OnGlobalTab(bool isActive)
    {
    }

    [Popup]
    internal static Node Layout(PopupChatView view)
    {
        var global = Node.Of<GlobalChatTabView>(GlobalChatTabView.Layout).Into(out view.globalTab);

        // TODO(clan): the clan tab beside the global one, with the clan chat view and its pinned message
        return Kit.Screen(view, "!!CHAT",
                Kit.Back("ButtonClose").OnClick(view.CloseMe),
                Kit.Tabs(Tab.Button("TabGlobal", "!!GLOBAL_CHAT", global)
                    .Configure<Tab>(tab => tab.OnTab = view.OnGlobalTab).Into(out view.TabGlobal)),
                Kit.Stack(global).Named("Pages").Grow())
            .ScreenId("Base:Chat");
    }
}
