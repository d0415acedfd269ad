using System.Globalization;

namespace Vexhollow.Devevez;

public enum BattleLogTab
{
    Defense = 0,
    Attack = 1,
}

/// <summary>
/// The battle log tab: the raids on the base and the player's own attacks. Until the player first sees the log, a panel
/// tells how many trophies the raids that he has not seen won or lost him; those raids stay new until he has seen their
/// list and then turns to the other tab, leaves the view, or taps the panel's OK.
/// </summary>
public sealed partial class PopupBattleLogView : View
{
    internal TabGroup tabGroup = null!;
    internal List<Tab> listBattleLogTabs = [];
    internal BattleLogTabView defenseTabView = null!;
    internal BattleLogTabView attackTabView = null!;
    internal Image imageTabDefense = null!;
    internal Image imageTabAttack = null!;
    internal SceneObject raidedInfoHolder = null!;
    internal Label lostOrGainTrophy = null!;
    internal Label trophyLost = null!;
    internal Button okButton = null!;
    internal BattleLogController? battleLogController;
    internal BadgeNotificationsManager? badgeNotificationsManager;

    private ReactiveProperty<BattleLogTab> currentTab = null!;
    private IDisposable? tabObserver;
    private bool viewedDefenseLog;

    public BattleLogTab CurrentTab
    {
        set
        {
            if ((int)value < listBattleLogTabs.Count)
            {
                listBattleLogTabs[(int)value].IsOn = true;
            }
            else
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture,
                    "Cant set battle log tab to {0} index {1}. There is only {2} tabs", value, (int)value, listBattleLogTabs.Count));
            }
        }
    }

    public void OnBattleLogDefenseLoaded(List<BattleLogData> list)
    {
        battleLogController?.UpdateBattleLogDefense(list);
        if (defenseTabView.Object.ActiveInHierarchy)
        {
            UpdateDefenseTab();
        }
    }

    public void OnBattleLogAttackLoaded(List<BattleLogData> list)
    {
        battleLogController?.UpdateBattleLogAttack(list);
        if (attackTabView.Object.ActiveInHierarchy)
        {
            attackTabView.UpdateData(list);
        }
    }

    public void UpdateDefenseTab()
    {
        viewedDefenseLog = true;
        defenseTabView.UpdateData(battleLogController?.DefenseData);
        raidedInfoHolder.SetActive(ShowsRaids);
        if (!raidedInfoHolder.ActiveInHierarchy)
        {
            return;
        }

        // Each unseen raid counts its trophies as won when the base held and as lost when it fell.
        var net = battleLogController!.DefenseData.Where(log => log.NewLog.Value)
            .Sum(log => log.result ? Math.Abs(log.trophy) : -Math.Abs(log.trophy));
        trophyLost.Text = (net > 0 ? "+" : "") + net.ToString(CultureInfo.InvariantCulture);
        trophyLost.Color = net < 1 ? Color.Red : Color.Yellow;
        lostOrGainTrophy.Text = UIText.Get(net < 1 ? "!!YOU_LOST" : "!!YOU_GAIN") + ":";
    }

    public void OnActiveTab(BattleLogTab tab)
    {
        var badges = badgeNotificationsManager;
        if (tab == BattleLogTab.Defense)
        {
            UpdateDefenseTab();
            if (battleLogController is { } logs)
            {
                logs.TotalDefenseLog.Value = 0;
            }

            badges?.NewBattleDefenseLog.Value = 0;
        }
        else
        {
            attackTabView.UpdateData(battleLogController?.AttackData);
            raidedInfoHolder.SetActive(false);
            badges?.NewBattleAttackLog.Value = 0;
        }
    }

    public void TabGroupOnChange(Tab tab)
    {
        var index = listBattleLogTabs.IndexOf(tab);
        if (index < 0)
        {
            Log.Error("Tab " + tab.Object.Name + " not found in battle log");
            return;
        }

        // The group also reports the tab it starts on: marking the raids read then would clear them before they were seen.
        var switched = currentTab.Value != (BattleLogTab)index;
        currentTab.Value = (BattleLogTab)index;
        var facing = currentTab.Value == BattleLogTab.Attack ? -1 : 1;
        foreach (var image in new[] { imageTabDefense, imageTabAttack })
        {
            image.Transform.LocalScale = new Vector3(facing, image.Transform.LocalScale.Y, image.Transform.LocalScale.Z);
        }

        if (switched)
        {
            MarkBattleLogWereRead();
        }
    }

    public void MarkBattleLogWereRead()
    {
        if (viewedDefenseLog && badgeNotificationsManager is { NewDefenseLogCount.Value: > 0 })
        {
            ForgetNewRaids();
        }
    }

    public void OnOkClick()
    {
        ForgetNewRaids();
        raidedInfoHolder.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        tabGroup.OnChange -= TabGroupOnChange;
        tabGroup.OnChange += TabGroupOnChange;
        currentTab = new ReactiveProperty<BattleLogTab>(BattleLogTab.Defense);
        tabObserver = currentTab.ObserveOnMainThread().Subscribe(OnActiveTab);
        battleLogController ??= ServiceLocator.Find<BattleLogController>();
        badgeNotificationsManager ??= ServiceLocator.Find<BadgeNotificationsManager>();
        okButton.Clicked.AddListener(OnOkClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        raidedInfoHolder.SetActive(ShowsRaids);
    }

    protected override void OnDisable()
    {
        MarkBattleLogWereRead();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        tabGroup.OnChange -= TabGroupOnChange;
        okButton.Clicked.RemoveListener(OnOkClick);
        tabObserver?.Dispose();
        currentTab?.Dispose();
    }

    /// <summary>Only the first look at the log tells of the raids, and only while some are new.</summary>
    private bool ShowsRaids => battleLogController is { acceptShowFirstTimeShowDefenseLog: true }
        && badgeNotificationsManager is { NewDefenseLogCount.Value: > 0 };

    private void ForgetNewRaids()
    {
        battleLogController?.DefenseData.ForEach(log => log.NewLog.Value = false);
        badgeNotificationsManager?.NewDefenseLogCount.Value = 0;
    }
}
