using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Shows the one tooltip. The board stays on this canvas and follows its target from here, so that no mask cuts it and it
/// cannot be destroyed along with the target. A popup or a trainer's dialog that opens puts the tip away: the board draws
/// above every canvas, so that tips inside popups show, and a tip left from the screen below would cover the new popup or
/// the trainer's words.
/// </summary>
public sealed partial class ToolTipsController : Component
{
    private const float ShortOffset = 10;

    internal UITipView _tipView = null!;

    /// <summary>The margin from the canvas's edge, and the gap between target and board.</summary>
    internal Vector2 _posLongTipBoardOffset = new(20, 20);

    internal Vector2 _posShortTipBoardOffset = new(ShortOffset, ShortOffset);

    /// <summary>The board's parent, which is kept on the middle of the target.</summary>
    internal RectTransform pin = null!;

    private UITipElement? _curTipElement;
    private RectTransform? target;
    private Vector2 offset;
    private long shownOnFrame;
    private bool isSoundDue;
    private OpenPopupSignal? popupOpened;
    private ShowTutorialDialogSignal? dialogShown;

    public bool IsShowing => _tipView.Object.ActiveSelf;

    /// <param name="autoHide">Whether the next press hides it. If not, no other tip replaces it either.</param>
    /// <param name="subKey">Fills the placeholders of the row's text keys.</param>
    /// <param name="param">Fills the placeholders of the translated description.</param>
    public void ShowUITip(
        RectTransform target, string key, bool autoHide = true, string[]? subKey = null, bool isLongOffset = true,
        params object[] param)
    {
        if (_curTipElement.OrNull() is { isShowing: true, AutoHide: false })
        {
            Log.Info($"Still showing tip {_tipView.txtDescTip.Text}, please wait..");
            return;
        }

        if (FindTip(key) is not { } tip)
            return;

        var element = target.GetComponent<UITipElement>();

        // Left showing, the element that had the tip would refill the board with its own texts at its next update.
        if (element != _curTipElement)
            _curTipElement.OrNull()?.OnHideTip();
        _curTipElement = element;
        element?.OnShowTip();

        _tipView.txtDescTip.ComfortableWidth = element?.TextWidth ?? UITipView.TextWidth;
        Fill(tip, autoHide, subKey, param);
        (this.target, shownOnFrame) = (target, Time.FrameCount);
        offset = isLongOffset ? _posLongTipBoardOffset : _posShortTipBoardOffset;
        _tipView.Object.SetActive(true);
        WatchPopups();
        isSoundDue = true;
    }

    public void HideUITip(bool forceHide = false)
    {
        if (!IsShowing || !(_tipView.AutoHide || forceHide))
            return;

        _tipView.Object.SetActive(false);
        _curTipElement.OrNull()?.OnHideTip();
        (_curTipElement, target) = (null, null);
        StopWatching();
    }

    public void UpdateContent(string key, bool autoHide = true, string[]? subKey = null, params object[] param)
    {
        if (FindTip(key) is { } tip)
            Fill(tip, autoHide, subKey, param);
    }

    /// <summary>Makes an object show a tip when it is tapped.</summary>
    public void AddUITipComponent(SceneObject target, string key, string[]? subKey = null, params object[] param) =>
        target.GetOrAddComponent<UITipElement>().SetData(key, subKey, param);

    protected override void OnCreate()
    {
        ServiceLocatorLazy.Instance.RegisterSingleton(this);
        KeepAcrossScenes(Object);
        HideUITip(forceHide: true);
    }

    protected override void OnLateUpdate()
    {
        if (!IsShowing)
            return;

        // The board stands on this canvas, not on the target: once the target has gone, it would point at nothing.
        if (!target.Exists() || !target.Object.ActiveInHierarchy)
        {
            HideUITip(forceHide: true);
        }
        else if (Input.PointerPressed && Time.FrameCount != shownOnFrame && _tipView.AutoHide)
        {
            HideUITip();
        }
        else
        {
            // The board draws above every canvas, so it keeps out of sight while another screen stands over its target.
            pin.Object.SetActive(!IsCovered(target, ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen));
            PlaceBeside(target);
            if (isSoundDue && Time.FrameCount != shownOnFrame)
            {
                isSoundDue = false;
                UISound.Play(UISound.Tip);
            }
        }
    }

    /// <summary>
    /// Whether the top screen stands over the target: a screen that neither holds the target nor lies within the target's
    /// own screen, as a chapter's map opened over home stands over home's shop button.
    /// </summary>
    internal static bool IsCovered(RectTransform target, Screen? top)
    {
        if (top == null || target.IsChildOf(top.Transform))
            return false;

        return target.GetComponentInParent<Screen>() is { } holder && !top.Transform.IsChildOf(holder.Transform);
    }

    protected override void OnDestroy()
    {
        StopWatching();
        if (ServiceLocatorLazy.Instance.Resolve<ToolTipsController>(onlyExisting: true) == this)
            ServiceLocatorLazy.Instance.UnRegisterSingleton<ToolTipsController>();
    }

    /// <summary>The signals are looked up on each show, as a new scene may bring its own.</summary>
    private void WatchPopups()
    {
        StopWatching();
        popupOpened = ServiceLocator.Find<OpenPopupSignal>();
        popupOpened?.AddListener(OnPopupOpened);
        dialogShown = ServiceLocator.Find<ShowTutorialDialogSignal>();
        dialogShown?.AddListener(OnDialogShown);
    }

    private void StopWatching()
    {
        popupOpened?.RemoveListener(OnPopupOpened);
        dialogShown?.RemoveListener(OnDialogShown);
        (popupOpened, dialogShown) = (null, null);
    }

    private void OnPopupOpened(BasePopupView popup) => HideUITip(forceHide: true);

    private void OnDialogShown(bool shown)
    {
        if (shown)
            HideUITip(forceHide: true);
    }

    private static IToolTipData? FindTip(string key)
    {
        var tip = ServiceLocatorLazy.Instance.Resolve<ToolTipsDatabase>(onlyExisting: false)?.GetValueOrDefault(key);
        if (tip == null)
            Log.Error($"UITips: There are not {key} in data");
        return tip;
    }

    private static string WithSubKeys(string key, object[]? subKey) =>
        subKey is [_, ..] ? string.Format(CultureInfo.InvariantCulture, key, subKey) : key;

    private void Fill(IToolTipData tip, bool autoHide, string[]? subKey, object[]? param) => _tipView.FillData(
        UIText.Get(WithSubKeys(tip.Name, subKey)), UIText.Get(WithSubKeys(tip.Description, subKey), param ?? []), autoHide);

    /// <summary>
    /// Puts the board on the side that faces the middle of the screen, and moves it in from the edges. It goes by the
    /// rectangles on the screen, which need no camera, so there is never a camera to miss.
    /// </summary>
    private void PlaceBeside(RectTransform element)
    {
        var panel = _curTipElement.OrNull()?.StandsBeside;
        LayoutSystem.Flush();
        var (canvas, area, board) = (this.RectTransform, element.ScreenRect, _tipView.RectTransform.Size);
        var (low, high) = (canvas.ScreenToLocal(area.Min), canvas.ScreenToLocal(area.Max));
        var centre = (low + high) / 2;
        var overflow = Math.Abs(centre.X) + (board.X - canvas.Size.X) / 2;
        var distance = offset.Y + (board.Y + high.Y - low.Y) / 2;

        pin.AnchoredPosition = centre;
        if (panel.OrNull() is { Object.ActiveInHierarchy: true } beside)
        {
            _tipView.SetPositionBeside(BesidePanel(beside, _curTipElement!.StandsUnder, board) - centre);
            return;
        }

        var x = overflow <= 0 ? 0 : centre.X > 0 ? -(offset.X + overflow) : offset.X + overflow;
        _tipView.SetPositionFollowObject(new Vector3(x, centre.Y > 0 ? -distance : distance, 0));
    }

    /// <summary>
    /// The middle of a board that stands beside the panel, on its side that faces the middle of the canvas, with its top
    /// level with the panel's top or, higher than that, the short offset under the bar above; within the canvas's width.
    /// </summary>
    private Vector2 BesidePanel(RectTransform panel, RectTransform? bar, Vector2 board)
    {
        var (low, high) = LocalBox(panel);
        var half = board / 2;
        var x = (low.X + high.X) / 2 > 0 ? low.X - offset.X - half.X : high.X + offset.X + half.X;
        var room = Math.Max(this.RectTransform.Size.X / 2 - offset.X - half.X, 0);
        var top = bar.OrNull() is { Object.ActiveInHierarchy: true } above ? Math.Max(high.Y, LocalBox(above).Low.Y - ShortOffset) : high.Y;
        return new Vector2(Math.Clamp(x, -room, room), top - half.Y);
    }

    private (Vector2 Low, Vector2 High) LocalBox(RectTransform rect) =>
        (this.RectTransform.ScreenToLocal(rect.ScreenRect.Min), this.RectTransform.ScreenToLocal(rect.ScreenRect.Max));
}
