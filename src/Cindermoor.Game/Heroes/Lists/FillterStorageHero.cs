namespace Vexhollow.Devevez;

/// <summary>A bar that slides open to offer the filters of a hero list. The host does the filtering.</summary>
public sealed partial class FillterStorageHero : UIComponent
{
    /// <summary>Open, the bar reaches the left edge of the party page and covers the preset tabs whole.</summary>
    private const float OpenWidth = 54;
    private const float ClosedWidth = -1110;
    private const float Seconds = 0.25f;
    private const string AllIcon = "UI_Icon_Social";

    /// <summary>Is given the chosen row of the filter table, or 0 for all heroes.</summary>
    public Action<int>? filterAction;

    internal bool inSelectingParty;

    private readonly List<FilterItem> filterItem = [];
    private FilterItem? currentFilter;
    private Tween? filterTween;
    private Tween? allButtonTween;
    private bool isOpen;
    private bool lock_Input;

    public void OnOpenOrCloseButtonClick()
    {
        if (isOpen)
            CloseFilter();
        else
            OpenFilter();
    }

    public void OpenFilter()
    {
        if (inSelectingParty)
            PutAcceptedFirst(ServiceLocator.Get<BattlePrepSelectingPartyPopup>().SelectingPartyData.CheckHeroFormation);
        SlideBar(open: true);
        UISound.Play("sfx_drvk_open_filters");
    }

    public void CloseFilter()
    {
        SlideBar(open: false);
        UISound.Play("sfx_drvk_normal_back_button");
    }

    public void OnAllButtonClick()
    {
        if (currentFilter != null)
            OnFillterClick(0);
    }

    public void OnFillterClick(int i)
    {
        if (lock_Input)
            return;

        lock_Input = true;
        Tween.DelayedCall(Seconds, () => lock_Input = false).SetTarget(this);
        Choose(filterItem.Find(item => item.staticData!.id == i));
        filterAction?.Invoke(i);
        ReplaceRightIcon((currentFilter ?? _allButton).icon);
        UISound.Play("sfx_drvk_select_filters");
    }

    /// <summary>Returns to all heroes without telling the host.</summary>
    public void ResetUI()
    {
        Choose(null);
        _rightIcon.ForEach(icon => SpriteAtlases.GetSprite(icon, SpriteAtlases.MAIN_ATLAS, AllIcon));
    }

    public void ShowFilterDetail(FilterData row)
    {
        var label = _filterDetail.GetComponentInChildren<Label>(includeInactive: true)!;
        _filterDetail.Object.SetActive(true);
        _filterDetail.Color = label.Color = row.color;
        label.Text = (row.elementType != ElementType.None ? row.TextElementType : row.TextRoleType) + " heroes";
    }

    public void HideFilterDetail() => _filterDetail.Object.SetActive(false);

    public void DisplayAllButton() => SlideAllButton(shown: true);

    public void HideAllButton() => SlideAllButton(shown: false);

    /// <summary>The new icon rises into the toggle button while the old one fades.</summary>
    public void ReplaceRightIcon(Image image)
    {
        var (old, next) = (_rightIcon[0], _rightIcon[1]);
        (old.Sprite, old.Color) = (next.Sprite, Color.White);
        old.TweenFade(0, Seconds);
        next.Sprite = image.Sprite;
        next.RectTransform.AnchoredPosition = old.RectTransform.AnchoredPosition - new Vector2(0, 100);
        next.RectTransform.TweenAnchoredPosition(old.RectTransform.AnchoredPosition, Seconds);
    }

    protected override void OnStart()
    {
        foreach (var row in ServiceLocator.Get<FilterStatDataBase>().Values)
        {
            var item = Instantiate(fillterIcon, _filterHolder);
            (item.staticData, item.Object.Name) = (row, $"Filter{row.id}");
            item.Object.SetActive(true);
            item.myButton.Clicked.AddListener(() => OnFillterClick(row.id));
            SpriteAtlases.GetSprite(item.icon, SpriteAtlases.MAIN_ATLAS, row.iconName);
            filterItem.Add(item);
        }
    }

    protected override void OnUpdate()
    {
        if (isOpen && Input.PointerPressed && !RectTransform.ScreenRect.Contains(Input.PointerPosition))
            CloseFilter();
    }

    /// <summary>The active filter's button leaves the bar, and the previous one's comes back.</summary>
    private void Choose(FilterItem? item)
    {
        if (currentFilter is { } previous)
        {
            previous.icon.KillTweens();
            previous.Object.SetActive(true);
            previous.icon.TweenFade(1, Seconds);
            previous.Transform.TweenScale(Vector3.One, Seconds);
        }

        currentFilter = item;
        SlideAllButton(shown: item != null);
        if (item == null)
        {
            HideFilterDetail();
            return;
        }

        item.icon.TweenFade(0, Seconds).OnComplete(() => item.Object.SetActive(false));
        item.Transform.TweenScale(new Vector3(0, 1, 1), Seconds);
        ShowFilterDetail(item.staticData!);
    }

    private void PutAcceptedFirst(ICheckHeroFormation rule)
    {
        foreach (var item in filterItem.OrderByDescending(IsAccepted).ThenBy(item => item.staticData!.id))
        {
            item.filterIndicator.SetActive(IsAccepted(item));
            item.Transform.SetAsLastSibling();
        }

        bool IsAccepted(FilterItem item) => rule.CheckFilterAccept(item.staticData!);
    }

    private void SlideBar(bool open)
    {
        isOpen = open;
        filterTween?.Kill();
        filterTween = _filterAnimation.TweenSizeDelta(
            _filterAnimation.SizeDelta with { X = open ? OpenWidth : ClosedWidth }, open ? 2 * Seconds : Seconds);
    }

    /// <summary>The bar's row makes room for it, and it grows into its place as a filter's button shrinks out of its own.</summary>
    private void SlideAllButton(bool shown)
    {
        allButtonTween?.Kill(complete: true);
        if (shown == _allButton.Object.ActiveSelf)
            return;

        _allButton.Object.SetActive(shown);
        if (shown)
        {
            _allButton.Transform.LocalScale = new Vector3(0, 1, 1);
            allButtonTween = _allButton.Transform.TweenScale(Vector3.One, Seconds).SetTarget(this);
        }
    }
}
