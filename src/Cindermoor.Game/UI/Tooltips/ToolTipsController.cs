using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Shows the one tooltip. The board stays on this canvas and follows its target from here, so that no mask cuts it and it
/// cannot be destroyed along with the target. A popup that opens puts the tip away: the board draws above every canvas, so
/// that tips inside popups show, and a tip left from the screen below would cover the new popup.
/// </summary>
public sealed partial class ToolTipsController : Component
{
    private const float LongOffset = 20;
    private const float ShortOffset = 10;

    internal UITipView _tipView = null!;

    /// <summary>The board's parent, which is kept on the middle of the target.</summary>
    internal RectTransform pin = null!;

    private UITipElement? _curTipElement;
    private RectTransform? target;
    private float offset;
    private long shownOnFrame;
    private OpenPopupSignal? popupOpened;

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
        if (element != _curTipElement)
            _curTipElement.OrNull()?.OnHideTip();
        _curTipElement = element;
        element?.OnShowTip();

        Fill(tip, autoHide, subKey, param);
        (this.target, offset, shownOnFrame) = (target, isLongOffset ? LongOffset : ShortOffset, Time.FrameCount);
        _tipView.Object.SetActive(true);
        WatchPopups();
        UISound.Play(UISound.Tip);
    }

    public void HideUITip(bool forceHide = false)
    {
        if (!IsShowing || !(_tipView.AutoHide || forceHide))
            return;

        _tipView.Object.SetActive(false);
        _curTipElement.OrNull()?.OnHideTip();
        (_curTipElement, target) = (null, null);
        popupOpened?.RemoveListener(OnPopupOpened);
        popupOpened = null;
    }

    public void UpdateContent(string key, bool autoHide = true, string[]? subKey = null, params object[] param)
    {
        if (FindTip(key) is { } tip)
            Fill(tip, autoHide, subKey, param);
    }

    /// <summary>Makes an object show a tip when it is tapped.</summary>
    public void AddUITipComponent(SceneObject target, string key, string[]? subKey = null, params object[] param) =>
        ToolTipHelper.SetUITipComponent(target, key, subKey, param);

    protected override void OnCreate()
    {
        ServiceLocatorLazy.Instance.RegisterSingleton(this);
        KeepAcrossScenes(Object);
    }

    protected override void OnLateUpdate()
    {
        if (!IsShowing)
            return;

        if (!target.Exists() || !target.Object.ActiveInHierarchy)
            HideUITip(forceHide: true);
        else if (Input.PointerPressed && Time.FrameCount != shownOnFrame && _tipView.AutoHide)
            HideUITip();
        else
            PlaceBeside(target);
    }

    protected override void OnDestroy()
    {
        popupOpened?.RemoveListener(OnPopupOpened);
        if (ServiceLocatorLazy.Instance.Resolve<ToolTipsController>(onlyExisting: true) == this)
            ServiceLocatorLazy.Instance.UnRegisterSingleton<ToolTipsController>();
    }

    /// <summary>The signal is looked up on each show, as a new scene may bring its own.</summary>
    private void WatchPopups()
    {
        popupOpened?.RemoveListener(OnPopupOpened);
        popupOpened = ServiceLocator.Find<OpenPopupSignal>();
        popupOpened?.AddListener(OnPopupOpened);
    }

    private void OnPopupOpened(BasePopupView popup) => HideUITip(forceHide: true);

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

    /// <summary>Puts the board on the side that faces the middle of the screen, and moves it in from the edges.</summary>
    private void PlaceBeside(RectTransform element)
    {
        LayoutSystem.Flush();
        var (canvas, area, board) = (this.RectTransform, element.ScreenRect, _tipView.RectTransform.Size);
        var (low, high) = (canvas.ScreenToLocal(area.Min), canvas.ScreenToLocal(area.Max));
        var centre = (low + high) / 2;
        var overflow = Math.Abs(centre.X) + (board.X - canvas.Size.X) / 2;
        var distance = offset + (board.Y + high.Y - low.Y) / 2;

        pin.AnchoredPosition = centre;
        if (_curTipElement.OrNull() is { PlacesBeside: true } beside)
        {
            var position = Beside(canvas.Size, centre, high - low, board);
            foreach (var panel in beside.KeepsClearOf.Where(panel => panel.Object.ActiveInHierarchy))
                position = PastPanel(position, centre, board, panel);
            _tipView.SetPositionBeside(position);
            return;
        }

        _tipView.SetPositionFollowObject(new Vector3(
            overflow > 0 ? -Math.Sign(centre.X) * (offset + overflow) : 0, centre.Y > 0 ? -distance : distance, 0));
    }

    /// <summary>Moves a board that would overlap the panel sideways, to the panel's side that faces the middle of the canvas.</summary>
    private Vector2 PastPanel(Vector2 position, Vector2 centre, Vector2 board, RectTransform panel)
    {
        var canvas = this.RectTransform;
        var (low, high) = (canvas.ScreenToLocal(panel.ScreenRect.Min), canvas.ScreenToLocal(panel.ScreenRect.Max));
        var (middle, half) = (centre + position, board / 2);
        var overlaps = middle.X + half.X > low.X && middle.X - half.X < high.X && middle.Y + half.Y > low.Y && middle.Y - half.Y < high.Y;
        if (!overlaps)
            return position;

        var x = (low.X + high.X) / 2 > 0 ? low.X - offset - half.X : high.X + offset + half.X;
        return position with { X = x - centre.X };
    }

    /// <summary>From the middle of the target: level with it on the side that faces the middle of the canvas, kept within the canvas's height.</summary>
    private Vector2 Beside(Vector2 canvasSize, Vector2 centre, Vector2 targetSize, Vector2 board)
    {
        var x = (centre.X > 0 ? -1 : 1) * (offset + (targetSize.X + board.X) / 2);
        var room = Math.Max(canvasSize.Y - board.Y, 0) / 2;
        return new Vector2(x, Math.Clamp(centre.Y, -room, room) - centre.Y);
    }
}
