/*
 * Switches the player's popup between its three pages. OnStart listens to the toggles, hides the
 * pages and opens the information tab; from then on a toggle that turns on goes through Follow to
 * OnClickTab, which swaps page, title and toggle and sends the highlight bar after them. The
 * current tab, page and toggle are kept together in three fields that only OnClickTab changes.
 * FillData feeds just the information board, while the settings are filled once in OnStart.
 */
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

    /// <summary>The bar under the tabs that slides to the one on show.</summary>
    internal Image imgHighlightTab = null!;

    private const float HighlightSeconds = 0.45f;

    /// <summary>
    /// Starts as None so that the first call for Info is not taken for a repeat and skipped.
    /// </summary>
    private Tab currentTab = Tab.None;
    private SceneObject? curActivePanel;
    private Toggle? curActiveTabButton;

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

        curActivePanel?.SetActive(false);
        // Silent, as is the switching on below, so that setting the toggles from code does not
        // come back through Follow.
        curActiveTabButton?.SetIsOnWithoutNotify(false);
        // Any other value, None included, opens the information page.
        currentTab = tab is Tab.Avatars or Tab.Setting ? tab : Tab.Info;
        (txtTitle.Text, curActivePanel, curActiveTabButton) = currentTab switch
        {
            Tab.Setting => ("!!SETTING", SettingPanel.Object, btnSetting),
            Tab.Avatars => ("!!AVATARS", AvatarPanel.Object, btnAvatar),
            _ => ("!!INFORMATION", InfoPanel.Object, btnInfo),
        };
        curActivePanel.SetActive(true);
        curActiveTabButton.SetIsOnWithoutNotify(true);
        // While the popup is hidden no routine is started, and the bar stays where it was.
        if (Object.ActiveInHierarchy)
        {
            StartRoutine(MoveHighlight(curActiveTabButton));
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnInfo.ValueChanged.AddListener(isOn => Follow(isOn, Tab.Info));
        btnAvatar.ValueChanged.AddListener(isOn => Follow(isOn, Tab.Avatars));
        btnSetting.ValueChanged.AddListener(isOn => Follow(isOn, Tab.Setting));
        InfoPanel.Object.SetActive(false);
        AvatarPanel.Object.SetActive(false);
        SettingPanel.Object.SetActive(false);
        OnClickTab(Tab.Info);
        SettingPanel.FillDataSettingBoard();
    }

    /// <summary>Once the tabs are laid out, the bar slides to the tab on show, overshooting a little.</summary>
    private IEnumerator MoveHighlight(Toggle button)
    {
        yield return Wait.EndOfFrame;
        var bar = imgHighlightTab.Transform;
        // Stops a slide still under way, so that two quick tab changes do not pull the bar towards
        // two places.
        bar.KillTweens();
        bar.TweenMoveY(button.Transform.Position.Y, HighlightSeconds).SetEase(Ease.OutBack, 0.3f);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The listeners are lambdas held in no field, so they cannot be removed one by one.
        btnInfo.ValueChanged.RemoveAllListeners();
        btnAvatar.ValueChanged.RemoveAllListeners();
        btnSetting.ValueChanged.RemoveAllListeners();
    }

    private void Follow(bool isOn, Tab tab)
    {
        // The toggle being left reports a change too; only the one turning on chooses the page.
        if (isOn)
        {
            OnClickTab(tab);
        }
    }
}
