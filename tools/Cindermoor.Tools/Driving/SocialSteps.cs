using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>Steps through the inbox, the battle log, the friends and the player's own popup.</summary>
public static class SocialSteps
{
    /// <summary>Opens the popup of mail, battle logs and friends from the home screen, on one of its tabs.</summary>
    /// <param name="tab">TabInbox, TabBattleLog or TabFriend.</param>
    public static PopupInboxAndBattleLog OpenInbox(this GameDriver game, string tab = "TabInbox")
    {
        var popup = game.OpenWith<PopupInboxAndBattleLog>("ButtonBattleLog", "the inbox");
        game.Tap(tab);
        return popup;
    }

    /// <summary>Taps the row of the inbox's list whose title shows this text, and waits until its message is on show.</summary>
    public static InboxMessageView OpenMessage(this GameDriver game, string title)
    {
        InboxMessageView? row = null;
        game.WaitUntil(() => (row = Scenes.FindComponents<InboxMessageView>()
            .FirstOrDefault(each => each.Object.ActiveInHierarchy && each.title.ShownText == title)) is not null, what: $"the message \"{title}\"");
        game.Tap(row!);
        game.WaitUntil(() => ServiceLocator.Find<InboxView>()?.CurrentMessageId.Value == row!.Data?.Id, what: $"\"{title}\" to show");
        return row!;
    }

    /// <summary>Opens the player's own popup from the plate on the home screen, on one of its tabs.</summary>
    /// <param name="tab">TabInfo, TabAvatars or TabSetting.</param>
    public static PlayerInfoPopupView OpenProfile(this GameDriver game, string tab = "TabInfo")
    {
        var popup = game.OpenWith<PlayerInfoPopupView>("PlayerProfile/Player", "the player's popup");
        game.Tap(tab);
        return popup;
    }

    /// <summary>Taps the button of the dialog of links and transfers that is on show.</summary>
    /// <param name="button">Left, Right or Submit.</param>
    public static void TapLinkDialog(this GameDriver game, string button) => game.Tap($"{nameof(PopupCommonLinkAccountView)}/{button}");

    /// <summary>Types into an input field, after tapping it to take the keys.</summary>
    public static void TypeInto(this GameDriver game, string field, string text)
    {
        game.Tap(field);
        game.Type(text);
    }
}
