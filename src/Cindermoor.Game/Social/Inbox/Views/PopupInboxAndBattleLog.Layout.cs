/*
 * Builds the popup's screen: a back button, three tabs and the stack of pages behind them. Layout
 * fills the view's toggle, title and battle log fields and ties each tab's OnTab to the view's
 * handler, so it has to run before the popup's logic touches them.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupInboxAndBattleLog
{
    [Popup]
    internal static Node Layout(PopupInboxAndBattleLog view)
    {
        // The pages are made first because each goes both to its tab button and into the stack;
        // the inbox alone starts active.
        var inbox = Node.Of<InboxView>(InboxView.Layout);
        var battleLog = Node.Of<PopupBattleLogView>(PopupBattleLogView.Layout).Inactive().Into(out view.battleLogView);
        var friends = Node.Of<FriendTabView>(FriendTabView.Layout).Inactive();
        return Kit.Screen(view, "!!INBOX",
                Kit.Back("ButtonClose").OnClick(view.CloseMe),
                Kit.Tabs(
                    Tab.Button("TabInbox", "!!INBOX", inbox).Configure<Tab>(tab => tab.OnTab = view.OnTabInbox).Into(out view.TabInbox),
                    Tab.Button("TabBattleLog", "!!BATTLE_LOG", battleLog)
                        .Configure<Tab>(tab => tab.OnTab = view.OnTabBattleLog).Into(out view.TabBattleLog),
                    Tab.Button("TabFriend", "!!FRIENDS", friends)
                        .Configure<Tab>(tab => tab.OnTab = view.OnTabFriend).Into(out view.TabFriend)),
                Kit.Stack(inbox, battleLog, friends).Named("Pages").Grow())
            .TitleInto(out view.title).ScreenId("Base:Inbox");
    }
}
