/*
 * Runs a sliding bar of filter buttons, one for each row of the filter table, created once the
 * main atlas is available. Taps on filters and on the all button meet in OnFillterClick, which
 * hands the row id to the host through filterAction, hides the tapped button, brings back the
 * previous one and updates the label, the all button and the toggle icon. Opening and closing only
 * animate the bar's width and leave the chosen filter alone. lock_Input and checkAllButtonDisplay
 * keep taps and shifts from overlapping their animations.
 */
namespace Vexhollow.Devevez;

/// <summary>A bar that slides open to offer the filters of a hero list. The host does the filtering.</summary>
public sealed partial class FillterStorageHero : UIComponent
{
    /// <summary>
    /// Both widths are size deltas, measured against the track. The layout makes the root 64 + 16 +
    /// 1110 = 1190 wide and the track 1110, so -1110 gives a bar of width 0 and -10 one of 1100,
    /// which is also the width of the button strip.
    /// </summary>
    private const float OpenWidth = -10;
    private const float ClosedWidth = -1110;
    private const float OpenSeconds = 0.5f;
    private const float Seconds = 0.25f;
    private const string AllIcon = "UI_Icon_Social";

    /// <summary>How far below its slot the toggle button's new icon starts.</summary>
    private const float RisingIcon = 100;

    internal Button _openOrCloseFillterButton = null!;
    internal FilterItem _allButton = null!;

    /// <summary>The host's hero scroll, which makes room while the all button is shown; none where the host has none.</summary>
    internal Transform? _transScroll;

    internal RectTransform _filterHolder = null!;
    internal FilterItem fillterIcon = null!;
    internal Image[] _rightIcon = [];
    internal RectTransform _filterAnimation = null!;
    internal SpriteAtlas? _mainUIAtlas;
    internal Image? _filterDetail;

    /// <summary>Is given the chosen row of the filter table, or 0 for all heroes.</summary>
    public Action<int>? filterAction;

    internal bool inSelectingParty;

    private Camera? uiCamera;
    private bool uiCameraLooked;
    private FilterStatDataBase filterDataBase = null!;
    /// <summary>
    /// The button tapped last, which its tap has hidden; null until the first tap.
    /// </summary>
    private FilterItem? currentFilter;
    private bool isOpen;
    /// <summary>
    /// True while no filter is active; OnAllButtonClick does nothing then.
    /// </summary>
    private bool isAllReady = true;
    private int checkAllButtonDisplay = -1;
    private int currentIndexRightIcon;
    /// <summary>
    /// Held from a tap until the tapped button has finished shrinking, so a second tap cannot start
    /// in between.
    /// </summary>
    private bool lock_Input;
    private Tween? filterTween;
    /// <summary>
    /// Used by the layout as well: it pads the row by 80 and places the all button at -40, from
    /// where one shift takes it to 40, the middle of that room.
    /// </summary>
    private int offsetAllButton = 80;
    private List<FilterItem> filterItem = null!;

    /// <summary>The camera of the popups, through which touches are tested; none where there is no popup camera.</summary>
    private Camera? _uiCamera
    {
        get
        {
            // The flag, not a null check, records that the search was made, so a missing camera is
            // not searched for again at each press.
            if (!uiCameraLooked)
                (uiCamera, uiCameraLooked) = (ServiceLocator.Find<PopupCameraRef>()?.Camera, true);
            return uiCamera;
        }
    }

    public bool IsOpen => isOpen;

    public bool IsAllReady => isAllReady;

    /// <summary>-1 while the all button is hidden, 0 while it moves, 1 once it is shown.</summary>
    public int AllButtonDisplay => checkAllButtonDisplay;

    public IReadOnlyList<FilterItem> Items => filterItem;

    public void OnOpenOrCloseButtonClick()
    {
        if (isOpen)
            CloseFilter();
        else
            OpenFilter();
    }

    public void OpenFilter()
    {
        // Sorted at each opening, since the filters that count depend on the formation rule in
        // force at that moment.
        if (inSelectingParty)
            PutAcceptedFirst(ServiceLocator.Get<BattlePrepSelectingPartyPopup>().SelectingPartyData.CheckHeroFormation);
        SlideBar(OpenWidth, OpenSeconds);
        isOpen = true;
        UISound.Play("sfx_drvk_open_filters");
    }

    public void CloseFilter()
    {
        SlideBar(ClosedWidth, Seconds);
        isOpen = false;
        UISound.Play("sfx_drvk_normal_back_button");
    }

    public void OnAllButtonClick()
    {
        if (!isAllReady)
            OnFillterClick(0);
    }

    public void OnFillterClick(int i)
    {
        if (lock_Input)
            return;

        lock_Input = true;
        // Id 0 stands for all heroes, and an id without a button falls back to the all button.
        var tapped = i == 0 ? _allButton : filterItem.Find(item => item.staticData!.id == i) ?? _allButton;
        EventSystem.Selected = tapped.Object;
        // After ResetUI the previous button is visible again and may be the very one tapped. It
        // must therefore be shown before the fade below starts, because ShowAgain kills the icon's
        // tweens and would cancel that fade.
        if (currentFilter is { } previous)
            ShowAgain(previous);

        tapped.icon.TweenFade(0, Seconds).OnComplete(() => tapped.Object.SetActive(false));
        tapped.Transform.TweenScaleX(0, Seconds).OnComplete(() => lock_Input = false);
        currentFilter = tapped;
        filterAction?.Invoke(i);
        if (i != 0)
        {
            isAllReady = false;
            if (filterDataBase.GetValueOrDefault(i) is { } row)
                ShowFilterDetail(row);
            DisplayAllButton();
        }
        else
        {
            isAllReady = true;
            HideFilterDetail();
            HideAllButton();
        }

        ReplaceRightIcon(i != 0 ? tapped.icon : _allButton.icon);
        UISound.Play("sfx_drvk_select_filters");
    }

    /// <summary>Returns to all heroes without telling the host.</summary>
    public void ResetUI()
    {
        isAllReady = true;
        HideFilterDetail();
        HideAllButton();
        if (currentFilter is { } hidden)
            ShowAgain(hidden);
        foreach (var icon in _rightIcon)
            SpriteAtlases.GetSprite(icon, SpriteAtlases.MAIN_ATLAS, AllIcon);
    }

    public void ShowFilterDetail(FilterData row)
    {
        if (_filterDetail == null)
            return;

        // The label sits under an object that is laid out inactive, so the search must include
        // inactive children.
        var label = _filterDetail.GetComponentInChildren<Label>(includeInactive: true)!;
        _filterDetail.Object.SetActive(true);
        _filterDetail.Color = label.Color = row.color;
        // The element wins over the role when a row has both; a row with neither leaves the text
        // as it was.
        if (row.elementType != ElementType.None)
            label.Text = row.TextElementType + " heroes";
        else if (row.role != CharacterRole.None)
            label.Text = row.TextRoleType + " heroes";
    }

    public void HideFilterDetail() => _filterDetail?.Object.SetActive(false);

    public void DisplayAllButton()
    {
        // Moves only from the fully hidden state. Going from one filter straight to another finds
        // the button already shown, and a second shift would push it and the scroll 80 further.
        if (checkAllButtonDisplay != -1)
            return;

        checkAllButtonDisplay = 0;
        _allButton.Object.SetActive(true);
        _allButton.Transform.TweenLocalMoveX(_allButton.Transform.LocalPosition.X + offsetAllButton, Seconds)
            .OnComplete(() => checkAllButtonDisplay = 1);
        _transScroll?.TweenLocalMoveX(_transScroll.LocalPosition.X + offsetAllButton, Seconds);
    }

    public void HideAllButton()
    {
        _allButton.Object.SetActive(false);
        // The shift is taken back only from the fully shown state, so it cannot be subtracted
        // twice.
        if (checkAllButtonDisplay != 1)
            return;

        checkAllButtonDisplay = 0;
        _allButton.Transform.TweenLocalMoveX(_allButton.Transform.LocalPosition.X - offsetAllButton, Seconds)
            .OnComplete(() => checkAllButtonDisplay = -1);
        _transScroll?.TweenLocalMoveX(_transScroll.LocalPosition.X - offsetAllButton, Seconds);
    }

    /// <summary>The new icon rises into the toggle button's slot while the icon there fades.</summary>
    public void ReplaceRightIcon(Image image)
    {
        var slot = _rightIcon[currentIndexRightIcon];
        var other = _rightIcon[(currentIndexRightIcon + 1) % _rightIcon.Length];
        // Starting 100 lower puts the 44-high icon's top edge at -78, below the button's lower
        // edge at -32, so the clipping button hides it until it rises.
        other.RectTransform.AnchoredPosition = slot.RectTransform.AnchoredPosition - new Vector2(0, RisingIcon);
        // The last sibling is drawn on top, so the rising icon covers the fading one.
        other.Transform.SetAsLastSibling();
        (other.Sprite, other.Color) = (image.Sprite, Color.White);
        other.RectTransform.TweenAnchoredPosition(slot.RectTransform.AnchoredPosition, Seconds);
        slot.TweenFade(0, Seconds);
    }

    protected override void OnStart()
    {
        filterItem = [];
        filterDataBase = ServiceLocator.Get<FilterStatDataBase>();
        _allButton.myButton.Clicked.AddListener(OnAllButtonClick);
        _openOrCloseFillterButton.Clicked.AddListener(OnOpenOrCloseButtonClick);
        if (_mainUIAtlas != null)
        {
            CreateItems(_mainUIAtlas);
            return;
        }

        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas =>
        {
            // The atlas may arrive after this component has been destroyed, and the buttons must
            // not be created then.
            if (this.OrNull() == null)
                return;
            _mainUIAtlas = atlas;
            CreateItems(atlas);
        });
    }

    protected override void OnUpdate()
    {
        // The component's own rectangle spans both the bar and the toggle button, so pressing
        // either does not count as outside. Without that, a press on the toggle would close the
        // bar here and its click would open it again.
        if (isOpen && Input.PointerPressed
            && !RectTransform.Rect.Contains(RectTransform.ScreenToLocal(Input.PointerPosition, _uiCamera)))
            OnOpenOrCloseButtonClick();
    }

    protected override void OnDestroy()
    {
        _allButton.myButton.Clicked.RemoveAllListeners();
        base.OnDestroy();
    }

    private void CreateItems(SpriteAtlas atlas)
    {
        foreach (var row in filterDataBase.Values)
        {
            var item = Instantiate(fillterIcon, _filterHolder);
            (item.staticData, item.Object.Name) = (row, $"Filter{row.id}");
            // The prototype is laid out inactive, so its copy has to be switched on.
            item.Object.SetActive(true);
            item.icon.Sprite = atlas.GetSprite(row.iconName);
            // The loop variable is new for each row, so each listener keeps its own id.
            item.myButton.Clicked.AddListener(() => OnFillterClick(row.id));
            filterItem.Add(item);
        }
    }

    private void ShowAgain(FilterItem item)
    {
        // Stops a fade still under way, whose completion would otherwise deactivate the button
        // just brought back.
        item.icon.KillTweens();
        item.Object.SetActive(true);
        item.icon.TweenFade(1, Seconds);
        item.Transform.TweenScaleX(1, Seconds);
    }

    private void PutAcceptedFirst(ICheckHeroFormation rule)
    {
        foreach (var item in filterItem)
        {
            item.icon.Color = Color.White;
            item.filterIndicator.SetActive(rule.CheckFilterAccept(item.staticData!));
        }

        // Moving each item to the end in sorted order leaves the whole row sorted: with ids 1, 2
        // and 3 and only 3 accepted, the row becomes 3, 1, 2.
        foreach (var item in filterItem.OrderByDescending(item => item.filterIndicator.ActiveSelf).ThenBy(item => item.staticData!.id))
            item.Transform.SetAsLastSibling();
    }

    private void SlideBar(float width, float seconds)
    {
        // An unfinished slide is stopped so that two tweens do not fight over the width; the new
        // one starts from the width reached so far.
        filterTween?.Kill();
        filterTween = _filterAnimation.TweenSizeDelta(_filterAnimation.SizeDelta with { X = width }, seconds);
    }
}
