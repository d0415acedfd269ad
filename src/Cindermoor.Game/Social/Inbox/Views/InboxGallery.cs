/*
 * Stages the inbox and battle log popup in set states, filled with made-up messages and battles.
 * Each gallery method is a coroutine that opens the popup, waits for it to settle, and then puts
 * it into the state to be shown. The inbox screens hand their messages to the InboxController and
 * then select one by its id, so the ids built at the end must match the ids selected. The battle
 * log screens give their battles straight to the popup's log view instead.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;
using CmClanInviteMessage = Vexhollow.Devevez.Model.Proto.CmClanInviteMessage;

namespace Vexhollow.Devevez;

/// <summary>The inbox and the battle log with messages and battles of every kind.</summary>
internal static class InboxGallery
{
    [Gallery("popup-inbox", Boot = true, Seconds = 2)]
    private static IEnumerator Inbox()
    {
        var popup = UIGallery.Popup<PopupInboxAndBattleLog>(false);
        yield return Wait.Seconds(1);
        // The messages go in before the selection, because SelectMessage looks the id up in the
        // controller's list and hides the detail panel when it finds none.
        ServiceLocator.Get<InboxController>().UpdateMessages(Messages());
        popup.GetComponentInChildren<InboxView>()?.SelectMessage("welcome");
    }

    /// <summary>The welcome's gifts claimed: its tiles stand where they stood above the claim button.</summary>
    [Gallery("popup-inbox-claimed", Boot = true, Seconds = 2)]
    private static IEnumerator Claimed()
    {
        var popup = UIGallery.Popup<PopupInboxAndBattleLog>(false);
        yield return Wait.Seconds(1);
        var inbox = ServiceLocator.Get<InboxController>();
        inbox.UpdateMessages(Messages());
        popup.GetComponentInChildren<InboxView>()?.SelectMessage("welcome");
        yield return null;
        // The flag is set on the controller's own message after a frame with the panel open, so
        // the screen shows the change from unclaimed to claimed. No collect request is sent from
        // here.
        inbox.AllMessages.Find(message => message.Id == "welcome")?.Status.Value = true;
    }

    [Gallery("popup-inbox-invitation", Boot = true, Seconds = 2)]
    private static IEnumerator Invitation()
    {
        var popup = UIGallery.Popup<PopupInboxAndBattleLog>(false);
        yield return Wait.Seconds(1);
        ServiceLocator.Get<InboxController>().UpdateMessages(Messages());
        popup.GetComponentInChildren<InboxView>()?.SelectMessage("invite");
    }

    /// <summary>The friends' tab before the friends' sign-in: its header's buttons side by side.</summary>
    [Gallery("popup-inbox-friends", Boot = true, Seconds = 2)]
    private static IEnumerator Friends()
    {
        var popup = UIGallery.Popup<PopupInboxAndBattleLog>(false);
        yield return Wait.Seconds(0.5f);
        popup.ForceOpenFriends();
    }

    /// <summary>The block list in the friends' tab: its search takes the room of the gifts.</summary>
    [Gallery("popup-inbox-blocked", Boot = true, Seconds = 2)]
    private static IEnumerator Blocked()
    {
        var popup = UIGallery.Popup<PopupInboxAndBattleLog>(false);
        yield return Wait.Seconds(0.5f);
        popup.ForceOpenFriends();
        yield return null;
        // The friends' tab is looked up one frame after it was forced open; if it isn't found, the
        // block list is left unopened.
        popup.GetComponentInChildren<FriendTabView>()?.DisplayBlock();
    }

    [Gallery("popup-battle-log", Boot = true, Seconds = 2)]
    private static IEnumerator BattleLog()
    {
        var popup = UIGallery.Popup<PopupInboxAndBattleLog>(true);
        yield return Wait.Seconds(1);
        // The three cover a lost defence with a revenge left, a won one with a revenge left, and
        // an older won one with none.
        popup.battleLogView.OnBattleLogDefenseLoaded([Battle("Brannoch", won: false, trophies: 18, revenges: 1, isNew: true),
            Battle("Tovin", won: true, trophies: 6, revenges: 1, isNew: true),
            Battle("Maren", won: true, trophies: 9, revenges: 0, isNew: false)]);
    }

    /// <summary>The player's attacks: the tabs' chevrons turn to point at them, and the panel of raids is put away.</summary>
    [Gallery("popup-battle-log-attacks", Boot = true, Seconds = 2)]
    private static IEnumerator BattleLogAttacks()
    {
        var popup = UIGallery.Popup<PopupInboxAndBattleLog>(true);
        yield return Wait.Seconds(1);
        popup.battleLogView.OnBattleLogDefenseLoaded([Battle("Brannoch", won: false, trophies: 18, revenges: 1, isNew: true)]);
        var attack = Battle("Sister Ysolde", won: true, trophies: 24, revenges: 0, isNew: false);
        // Battle leaves this flag alone, so an attack has to be marked before it is handed over.
        // The tab is switched last, when both lists are filled.
        attack.isAttackLog = true;
        popup.battleLogView.OnBattleLogAttackLoaded([attack]);
        popup.battleLogView.CurrentTab = BattleLogTab.Attack;
    }

    private static InboxListResponseProto Messages()
    {
        // Stamps are counted from now, so the ages and times left look the same on each run. The
        // league mail is 90000 seconds old, or 25 hours, and has 200000 left, which reads as 2
        // days 7 hours. The welcome's expiry of 0 makes its row hide the expiry label.
        var now = TimerManager.CurrentStamp;
        var welcome = new RewardMessage
        {
            Info = Info("welcome", "!!MAIL_WELCOME_TITLE", "<message><content>!!MAIL_WELCOME</content><image>Mail_Welcome</image></message>", now - 600, 0),
            Rewards = { ["Gem"] = 50, ["Gold"] = 1000 },
        };
        var league = new RewardMessage
        {
            Info = Info("league", "!!MAIL_LEAGUE_TITLE", "<message><content>!!MAIL_LEAGUE</content><image>Mail_League</image></message>", now - 90000, now + 200000),
            Rewards = { ["Gold"] = 2000, ["Gem"] = 15 },
        };
        // The content here is a bare text key, which ClanInviteMessageView fills with the
        // inviter's name; the two reward mails wrap theirs in XML with an image.
        var invite = new CmClanInviteMessage
        {
            Info = Info("invite", "!!MAIL_CLAN_INVITE_TITLE", "!!MAIL_CLAN_INVITE", now - 4000, now + 100000),
            ClanId = "moorwardens", ClanName = "Moor Wardens", InviterName = "Alda", Banner = 1, Trophy = 4200,
        };
        // Any.Pack stores each message with its type's name, so that reward mails and an
        // invitation can travel in one list.
        return new InboxListResponseProto { Messages = { Any.Pack(welcome), Any.Pack(invite), Any.Pack(league) } };
    }

    /// <summary>
    /// Created and expiry are points in time in seconds, not durations.
    /// </summary>
    private static BasicInfo Info(string id, string title, string content, long created, long expiry) =>
        new() { Id = id, Title = title, Content = content, Created = created, Expiry = expiry };

    private static BattleLogData Battle(string name, bool won, int trophies, int revenges, bool isNew)
    {
        var log = new BattleLogData
        {
            start = TimerManager.CurrentStamp - 5400, result = won, trophy = trophies, revenge_remain = revenges,
            opponent = new BattleLogPlayerData { name = name, level = 7, avatar = 2 },
        };
        // The battles share the same three heroes, so they differ only in what the parameters set.
        log.opponent.heroes.AddRange(new[] { 101, 702, 303 }.Select(id => new BattleLogHeroData { id = id, power = 900, star = 2 }));
        log.NewLog.Value = isNew;
        return log;
    }
}
