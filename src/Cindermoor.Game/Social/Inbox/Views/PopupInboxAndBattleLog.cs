/*
 * Chooses the tab to open on, fetches the battle logs and passes them to their page. FillData
 * turns one toggle on, and the OnTab handlers set the title to match. Open sends the log requests,
 * and the data comes back through two signals that are listened to from OnStart to OnDestroy. The
 * viewBattleLog flag links the tabs to Close, which clears the new marks only if it is set.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The inbox, the battle log and the friend list, one tab each. It opens on the battle log when told to, or when no
/// message is unread and raids wait; seeing the battle log clears the raids' new marks at the close.
/// </summary>
public sealed partial class PopupInboxAndBattleLog : BasePopupView
{
    internal Toggle TabInbox = null!;
    internal Toggle TabBattleLog = null!;
    internal Toggle TabFriend = null!;
    internal Label title = null!;
    internal PopupBattleLogView battleLogView = null!;

    /// <summary>
    /// Stays set when the player moves on to another tab, so one visit to the battle log is enough
    /// for Close.
    /// </summary>
    private bool viewBattleLog;

    private static BattleLogController? Logs => ServiceLocator.Find<BattleLogController>();

    public override void FillData(object data)
    {
        base.FillData(data);
        var unread = ServiceLocator.Find<InboxController>()?.UnreadCount.Value ?? 0;
        // With 0 unread and 2 raids this opens the battle log; with 1 unread it opens the inbox. A
        // missing log controller makes the comparison null > 0, which is false.
        if (data is true || (unread < 1 && Logs?.TotalDefenseLog.Value > 0))
        {
            ForceOpenBattleLog();
        }
        else
        {
            ForceOpenInbox();
        }
    }

    public void ForceOpenBattleLog()
    {
        (TabFriend.IsOn, TabInbox.IsOn, TabBattleLog.IsOn) = (false, false, false);
        // The toggles all go off first, so this is a change from off to on even if the tab was on
        // already.
        TabBattleLog.IsOn = true;
        viewBattleLog = true;
    }

    public void ForceOpenInbox()
    {
        (TabFriend.IsOn, TabBattleLog.IsOn, TabInbox.IsOn) = (false, false, false);
        TabInbox.IsOn = true;
    }

    public void ForceOpenFriends()
    {
        (TabInbox.IsOn, TabBattleLog.IsOn, TabFriend.IsOn) = (false, false, false);
        TabFriend.IsOn = true;
    }

    public void OnTabInbox(bool isOn)
    {
        if (isOn)
        {
            title.Text = "!!INBOX_UPPER";
        }
    }

    public void OnTabBattleLog(bool isOn)
    {
        if (isOn)
        {
            title.Text = "!!BATTLE_LOG_UPPER";
            viewBattleLog = true;
        }
    }

    public void OnTabFriend(bool isOn)
    {
        if (isOn)
        {
            title.Text = "!!FRIEND_LIST";
        }
    }

    public void OnBattleLogAttackLoaded(List<BattleLogData> data)
    {
        // The signal may arrive when the page is gone, and the data is then dropped.
        if (battleLogView != null)
            battleLogView.OnBattleLogAttackLoaded(data);
    }

    public void OnBattleLogDefenseLoaded(List<BattleLogData> data)
    {
        if (battleLogView != null)
            battleLogView.OnBattleLogDefenseLoaded(data);
    }

    public override void Open()
    {
        base.Open();
        ServiceLocatorLazy.Instance.Resolve<BattleLogAPIHandle>().SendRaw();
        // A missing controller fails this pattern too, so no defense request goes out. Close
        // resets the flag once the battle log was seen, and later openings then ask again.
        if (Logs is { acceptShowFirstTimeShowDefenseLog: false })
        {
            ServiceLocatorLazy.Instance.Resolve<BattleLogDefenseAPIHandle>().SendRaw();
        }
    }

    public override void Close()
    {
        base.Close();
        if (!viewBattleLog || Logs is not { } logs)
        {
            return;
        }

        logs.acceptShowFirstTimeShowDefenseLog = false;
        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        if (badges.NewDefenseLogCount.Value > 0)
        {
            // The marks on the logs and the badge's count are cleared together, so that the two
            // agree.
            logs.DefenseData.ForEach(log => log.NewLog.Value = false);
            badges.NewDefenseLogCount.Value = 0;
        }
    }

    public override void CloseMe()
    {
        // A failure while closing is logged here and does not reach the caller, such as the back
        // button's click.
        try
        {
            base.CloseMe();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Find<BattleLogAttackDataSignal>()?.AddListener(OnBattleLogAttackLoaded);
        ServiceLocator.Find<BattleLogDefenseDataSignal>()?.AddListener(OnBattleLogDefenseLoaded);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<BattleLogAttackDataSignal>()?.RemoveListener(OnBattleLogAttackLoaded);
        ServiceLocator.Find<BattleLogDefenseDataSignal>()?.RemoveListener(OnBattleLogDefenseLoaded);
    }
}
