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

        _tipView.txtDescTip.ComfortableWidth = element?.TextWidth ?? UITipView.TextWidth;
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
        PlaceBeside(target);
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
    /// Puts the board on the side of the target that faces the middle of its canvas, and moves it in from the edges. It goes
    /// by the rectangles on the screen, not through a camera.
    /// </summary>
    // Asked of a camera, which an overlay canvas lacks and a battle's scene has no main one of, every tip in battle would hide unseen.
    private void PlaceBeside(RectTransform element)
    {
        var panel = _curTipElement.OrNull()?.StandsBeside;
        LayoutSystem.Flush();
        var canvas = (element.Canvas?.Root.RectTransform ?? this.RectTransform);
        // Measured by its text alone, the board, padded around its text, would reach past the canvas's edge and cover the target.
        var (area, board) = (element.ScreenRect, _tipView.RectTransform.Size);
        var (low, high) = (canvas.ScreenToLocal(area.Min), canvas.ScreenToLocal(area.Max));
        var centre = (low + high) / 2;
        var overflow = Math.Abs(centre.X) + (board.X - canvas.Size.X) / 2;
        var distance = offset.Y + (board.Y + high.Y - low.Y) / 2;

        // Put at its element, a tip that no press hides, as home's goals tip, would cover the controls around it and take
        // their taps for as long as it shows.
        if (panel.OrNull() is { Object.ActiveInHierarchy: true } beside)
        {
            _tipView.SetPositionBeside(BesidePanel(canvas, beside, _curTipElement!.StandsUnder, board) - centre);
            return;
        }

        var x = overflow <= 0 ? 0 : centre.X > 0 ? -(offset.X + overflow) : offset.X + overflow;
        _tipView.SetPositionFollowObject(new Vector3(x, centre.Y > 0 ? -distance : distance, 0));
    }

    /// <summary>
    /// The middle of a board that stands beside the panel, on its side that faces the middle of the canvas, with its top
    /// level with the panel's top or, higher than that, the short offset under the bar above; within the canvas's width.
    /// </summary>
    private Vector2 BesidePanel(RectTransform canvas, RectTransform panel, RectTransform? bar, Vector2 board)
    {
        var (low, high) = LocalBox(canvas, panel);
        var half = board / 2;
        var x = (low.X + high.X) / 2 > 0 ? low.X - offset.X - half.X : high.X + offset.X + half.X;
        var room = Math.Max(canvas.Size.X / 2 - offset.X - half.X, 0);
        var top = bar.OrNull() is { Object.ActiveInHierarchy: true } above ? Math.Max(high.Y, LocalBox(canvas, above).Low.Y - ShortOffset) : high.Y;
        return new Vector2(Math.Clamp(x, -room, room), top - half.Y);
    }

    private static (Vector2 Low, Vector2 High) LocalBox(RectTransform canvas, RectTransform rect) =>
        (canvas.ScreenToLocal(rect.ScreenRect.Min), canvas.ScreenToLocal(rect.ScreenRect.Max));
}
