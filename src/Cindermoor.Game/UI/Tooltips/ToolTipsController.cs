using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Shows the one tooltip. While shown, the board is a child of its target, and comes back here when it hides. While the
/// target is out of sight the board waits here, out of sight too, and goes back to the target when it shows again.
/// </summary>
public sealed partial class ToolTipsController : Component
{
    private const float ShortOffset = 10;

    internal UITipView _tipView = null!;

    /// <summary>The margin from the canvas's edge, and the gap between target and board.</summary>
    internal Vector2 _posLongTipBoardOffset = new(20, 20);

    internal Vector2 _posShortTipBoardOffset = new(ShortOffset, ShortOffset);

    /// <summary>An inactive holder of the board while its target is out of sight.</summary>
    internal Transform parked = null!;

    private UITipElement? _curTipElement;
    private RectTransform? target;
    private Vector2 offset;
    private long shownOnFrame;
    private Routine? placing;

    public bool IsShowing => _tipView.Object.ActiveSelf;

    /// <param name="autoHide">Whether the next press hides it. If not, no other tip replaces it either.</param>
    /// <param name="subKey">Fills the placeholders of the row's text keys.</param>
    /// <param name="param">Fills the placeholders of the translated description.</param>
    public void ShowUITip(
        RectTransform target, string key, bool autoHide = true, string[]? subKey = null, bool isLongOffset = true,
        params object[] param)
    {
        if (!_tipView.Exists())
            return;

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

        Fill(tip, autoHide, subKey, param);
        _tipView.Object.SetActive(true);
        shownOnFrame = Time.FrameCount;
        offset = isLongOffset ? _posLongTipBoardOffset : _posShortTipBoardOffset;
        StopRoutine(placing);
        this.target = target;
        _tipView.Transform.SetParent(target, worldPositionStays: false);
        placing = StartRoutine(Place(target));
    }

    public void HideUITip(bool forceHide = false)
    {
        if (!_tipView.Exists() || !IsShowing || !(_tipView.AutoHide || forceHide))
            return;

        _tipView.Object.SetActive(false);
        _tipView.Transform.SetParent(Transform, worldPositionStays: false);
        StopRoutine(placing);
        placing = null;
        _curTipElement.OrNull()?.OnHideTip();
        (_curTipElement, target) = (null, null);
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
        _tipView.Disabled += OnBoardDisabled;
        HideUITip(forceHide: true);
    }

    protected override void OnLateUpdate()
    {
        if (!IsShowing)
            return;

        if (_tipView.Transform.Parent == parked)
        {
            // The board has no target to go back to once the target is destroyed.
            if (!target.Exists())
                HideUITip(forceHide: true);
            else if (target.Object.ActiveInHierarchy)
                _tipView.Transform.SetParent(target, worldPositionStays: false);
        }

        if (Input.PointerPressed && Time.FrameCount != shownOnFrame)
            HideUITip();
    }

    protected override void OnDestroy()
    {
        if (ServiceLocatorLazy.Instance.Resolve<ToolTipsController>(onlyExisting: true) == this)
            ServiceLocatorLazy.Instance.UnRegisterSingleton<ToolTipsController>();
    }

    // Left under a target that goes out of sight, the board would be destroyed along with it, and no tip could show again.
    private void OnBoardDisabled()
    {
        if (IsShowing && _tipView.Transform.Parent is { } parent && parent != Transform && parent != parked)
            _tipView.Transform.SetParent(parked, worldPositionStays: false);
    }

    private IEnumerator Place(RectTransform target)
    {
        // Placed while the target is out of sight, the board would be measured against nothing: it waits for the target.
        do
        {
            yield return null;
            if (!target.Exists())
                yield break;
        }
        while (!target.Object.ActiveInHierarchy);

        placing = null;
        PlaceAt(target);
        UISound.Play(UISound.Tip);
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
    /// Puts the board on the side of the target that faces the middle of its canvas, and moves it in from the edges.
    /// </summary>
    private void PlaceAt(RectTransform element)
    {
        LayoutSystem.Flush();
        var canvas = element.Canvas?.Root ?? GetComponent<Canvas>()!;

        // An overlay canvas stands in the screen's own pixels and no camera shows it: seen through the main camera, its tips
        // would stand far from their targets, and behind a full-screen popup, which turns the main cameras off, none would show.
        var camera = canvas.Camera;
        if (camera == null && canvas.RenderMode == RenderMode.World)
        {
            Log.Info("Don't find any camera to show UI Tip");
            HideUITip();
            return;
        }

        var area = canvas.RectTransform.Size;
        var point = (camera?.WorldToScreenPoint(element.Position) ?? element.Position).XY / ScaleOf(canvas);
        var text = _tipView.txtDescTip.RectTransform.Size;
        var distance = offset.Y + (text.Y + element.Size.Y) / 2;

        float x = 0;
        if (point.X > area.X / 2)
        {
            if (point.X + text.X / 2 - area.X is var over and > 0)
                x = -(offset.X + over);
        }
        else if (text.X / 2 - point.X is var over and > 0)
        {
            x = offset.X + over;
        }

        _tipView.SetPositionFollowObject(new Vector3(x, point.Y > area.Y / 2 ? -distance : distance, 0));
    }

    /// <summary>Screen pixels to a unit of the canvas, blended between the width's and the height's scale by the scaler's match.</summary>
    private static float ScaleOf(Canvas canvas)
    {
        if (canvas.GetComponent<CanvasScaler>() is not { Enabled: true, MatchWidthOrHeight: { } match } scaler)
            return canvas.ScaleFactor;

        var ratio = new Vector2(Display.Width, Display.Height) / scaler.ReferenceSize;
        return (1 - match) * ratio.X + match * ratio.Y;
    }
}
