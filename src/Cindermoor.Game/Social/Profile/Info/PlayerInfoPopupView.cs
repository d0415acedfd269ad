namespace Vexhollow.Devevez;

/// <summary>The player's own popup: the information board, the avatars, and the settings.</summary>
public sealed partial class PlayerInfoPopupView : BasePopupView
{
    public enum Tab
    {
        Info = 0,
        Avatars = 1,
        Setting = 2,
        None = 3,
    }

    internal Label txtTitle = null!;
    internal InformationBoardView InfoPanel = null!;
    internal AvatarBoardView AvatarPanel = null!;
    internal SettingBoardView SettingPanel = null!;
    internal Toggle btnInfo = null!;
    internal Toggle btnAvatar = null!;
    internal Toggle btnSetting = null!;

    private Tab currentTab = Tab.None;

    public override void FillData(object data)
    {
        base.FillData(data);
        if (data is PlayerGameDataMaster master)
        {
            InfoPanel.FillDataInfoBoard(master);
        }
    }

    public void OnClickTab(Tab tab)
    {
        if (tab == currentTab)
        {
            return;
        }

        currentTab = tab is Tab.Avatars or Tab.Setting ? tab : Tab.Info;
        InfoPanel.Object.SetActive(currentTab == Tab.Info);
        AvatarPanel.Object.SetActive(currentTab == Tab.Avatars);
        SettingPanel.Object.SetActive(currentTab == Tab.Setting);
        txtTitle.Text = currentTab switch
        {
            Tab.Setting => "!!SETTING",
            Tab.Avatars => "!!AVATARS",
            _ => "!!INFORMATION",
        };
        var toggle = currentTab switch
        {
            Tab.Setting => btnSetting,
            Tab.Avatars => btnAvatar,
            _ => btnInfo,
        };
        toggle.SetIsOnWithoutNotify(true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnInfo.ValueChanged.AddListener(isOn => Follow(isOn, Tab.Info));
        btnAvatar.ValueChanged.AddListener(isOn => Follow(isOn, Tab.Avatars));
        btnSetting.ValueChanged.AddListener(isOn => Follow(isOn, Tab.Setting));
        OnClickTab(Tab.Info);
        SettingPanel.FillDataSettingBoard();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnInfo.ValueChanged.RemoveAllListeners();
        btnAvatar.ValueChanged.RemoveAllListeners();
        btnSetting.ValueChanged.RemoveAllListeners();
    }

    private void Follow(bool isOn, Tab tab)
    {
        if (isOn)
        {
            OnClickTab(tab);
        }
    }
}
