using System.Globalization;
using System.Reflection;

namespace Vexhollow.Devevez;

/// <summary>
/// The developer overlay. It is built from the descriptors of the concrete tool the first time that it opens, and opens by
/// five presses of the Up arrow or two upward swipes in quick succession.
/// </summary>
public abstract partial class GameDebugToolBase : Component
{
    public const float TITLE_SIZE = 80;
    public const int BUTTON_COLUMN = 5;

    public int BUTTON_PADDING = 10;
    public float BUTTON_SPACING_X = 30;
    public float BUTTON_SPACING_Y = 20;
    public float BUTTON_WIDTH = 250;
    public float BUTTON_HEIGHT = 180;
    public float INFO_SPACING = 50;

    private const float PressWindow = 0.2f;
    private const float SwipeWindow = 0.5f;
    private const float SlideSeconds = 0.6f;

    private const float OffScreen = 1080;

    private static GameDebugToolBase? _instance;

    private readonly List<Label> debugInfoTexts = [];
    private readonly List<(string Label, PropertyInfo Property)> properties = [];
    private readonly List<string> debugGroups = [];
    private readonly List<bool> debugGroupsCollapse = [];
    private readonly List<RectTransform> debugGroupsParents = [];
    private readonly List<ListRectTransform> debugGroupsRectTransform = [];
    private readonly List<(Dropdown Dropdown, MethodInfo Source)> dropdowns = [];
    private IDisposable? openingWatch;
    private static bool init;

    // A panel left from an engine run that ended without its destruction would leave the next run's panel unbuilt.
    static GameDebugToolBase() => FrameLoop.OnReset(() => init = false);
    private int pressCount;
    private float timeCount;
    private int swipeCount;

    public Canvas canvas = null!;
    public CanvasScaler canvasScaler = null!;
    public GraphicRaycaster graphicRaycaster = null!;
    public RectTransform rectTransform = null!;

    internal RectTransform parentPanel = null!;
    internal RectTransform info = null!;
    internal ScrollView mainScrollView = null!;
    internal SceneObject buttonClose = null!;
    private float screenWidth = ReferenceWidth;
    private float screenHeight = ReferenceHeight;

    /// <summary>True from the start of opening until the end of closing.</summary>
    public ReactiveProperty<bool> isOpening { get; } = new(false);

    public bool IsBuilt => init;

    /// <summary>An action operation with its descriptor, as the panel is built.</summary>
    public readonly record struct GameDebugMethodAtt(MethodInfo method, DebugActionAttribute debug);

    public IReadOnlyList<string> Groups => debugGroups;

    public void Open()
    {
        // Every build places the panel, so without this any player's five Up presses would open the wipe of their saved data.
        if (!DeveloperSetting.IsOn)
            return;
        if (!init)
            Init();

        (pressCount, swipeCount) = (0, 0);
        isOpening.Value = true;
        parentPanel.KillTweens();
        parentPanel.AnchoredPosition = new Vector2(0, -OffScreen);
        parentPanel.Object.SetActive(true);
        parentPanel.TweenLocalMoveY(0, SlideSeconds).SetEase(Ease.InExpo);
    }

    public void Close()
    {
        if (!init)
            return;

        timeCount = 0;
        parentPanel.KillTweens();
        parentPanel.AnchoredPosition = Vector2.Zero;
        parentPanel.TweenLocalMoveY(-OffScreen, SlideSeconds).SetEase(Ease.InExpo).OnComplete(CloseImmediately);
    }

    public void CloseImmediately()
    {
        parentPanel.AnchoredPosition = new Vector2(0, -OffScreen);
        parentPanel.Object.SetActive(false);
        isOpening.Value = false;
    }

    /// <summary>Shows the rows of a collapsed group and hides those of an expanded one.</summary>
    public void CollapseGroup(int groupIndex)
    {
        if (groupIndex < 0 || groupIndex >= debugGroups.Count)
        {
            Log.Error($"Can't collapse group {groupIndex} {debugGroups.Count}");
            return;
        }

        var expanded = debugGroupsCollapse[groupIndex];
        foreach (var row in debugGroupsRectTransform[groupIndex].List)
            row.Object.SetActive(!expanded);
        debugGroupsCollapse[groupIndex] = !expanded;
    }

    public bool IsExpanded(int groupIndex) => debugGroupsCollapse[groupIndex];

    public void UpdateDebugProperties()
    {
        foreach (var (i, (label, property)) in properties.Index())
            debugInfoTexts[i].Text = $"{label}: {property.GetValue(this)}";
    }

    /// <summary>Takes a new option list only when its items differ, in any order, from those shown.</summary>
    public void UpdateDropdowns()
    {
        foreach (var (dropdown, source) in dropdowns)
        {
            if (source.Invoke(this, null) is not List<string> options)
                continue;
            if (options.Count == dropdown.Options.Count && options.All(dropdown.Options.Contains))
                continue;

            dropdown.ClearOptions();
            dropdown.AddOptions(options);
            dropdown.SetValueWithoutNotify(0);
            // At index 0 already no change is reported, and the action would get an option that is no longer listed.
            dropdown.ValueChanged.Dispatch(0);
        }
    }

    /// <summary>Every parameter field takes free text, so that any text reaches the conversion of its type.</summary>
    public static InputContent GetContentType(Type parameterType) => InputContent.Standard;

    /// <summary>Runs an action; one that fails logs why, and the panel stays open and usable.</summary>
    public void Run(DebugAction action, object?[] slots)
    {
        try
        {
            action.Method.Invoke(action.Method.IsStatic ? null : this, action.Arguments(slots));
        }
        catch (TargetInvocationException error) when (error.InnerException is { } cause)
        {
            Log.Error($"{action.Name} failed: {cause}");
        }
    }

    /// <summary>Counts the Up-arrow presses; a gap longer than the window starts the count again.</summary>
    protected override void OnUpdate()
    {
        if (isOpening.Value)
            return;

        if (Input.KeyPressed(InputKey.Up))
            (pressCount, timeCount) = (pressCount + 1, PressWindow);
        if (pressCount > 4 || swipeCount > 1)
            Open();
        if (timeCount > 0)
            timeCount -= Time.UnscaledDeltaTime;
        else
            (pressCount, swipeCount) = (0, 0);
    }

    protected override void OnCreate()
    {
        if (_instance is { } live && live != this && live.Exists())
        {
            Destroy(Object);
            return;
        }

        _instance = this;
        TouchGestureManager.OnSwipe += OnSwipe;
        openingWatch = isOpening.Where(open => open).Subscribe(_ =>
        {
            UpdateDebugProperties();
            UpdateDropdowns();
        });
    }

    protected override void OnDestroy()
    {
        if (_instance != this)
            return;

        _instance = null;
        init = false;
        TouchGestureManager.OnSwipe -= OnSwipe;
        openingWatch?.Dispose();
        isOpening.Dispose();
    }

    public void OnSwipe(Vector2 startPosition, Vector2 endPosition, Vector2 direction)
    {
        if (isOpening.Value || direction != Vector2.UnitY)
            return;

        timeCount = SwipeWindow;
        swipeCount++;
    }

    /// <summary>
    /// Turns a field's text into an argument of the parameter's type. A whole number that does not parse is 0; a long or a
    /// float that does not parse keeps the slot as it was.
    /// </summary>
    public static void SetParam(string value, Type type, ref object? slot)
    {
        if (type == typeof(int))
            slot = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) ? whole : 0;
        else if (type == typeof(long) && long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var wide))
            slot = wide;
        else if (type == typeof(float) && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
            slot = real;
        else if (type == typeof(string))
            slot = value;
        else if (type != typeof(long) && type != typeof(float))
            Log.Error($"[WARNING] Param type {type.Name} has not been supported yet");
        else
            Log.Error($"Cannot read \"{value}\" as a {type.Name}");
    }
}
