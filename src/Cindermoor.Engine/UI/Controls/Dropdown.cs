/*
 * Keeps a list of texts and the index of the chosen one, and builds the unfolded list anew each
 * time it is shown. Show spawns a blocker over the root canvas and a copy of the list template
 * above it, then fills the copy with one toggle per option. Clicking the blocker, picking an item,
 * cancelling or disabling the control ends in Hide, which destroys both. Changes to the index go
 * through Choose, which also refreshes the caption.
 */
namespace Cindermoor.Engine.UI;

/// <summary>A choice among texts, which unfolds into a list when clicked.</summary>
public class Dropdown : Selectable, IPointerClickHandler, ICancelHandler
{
    private const int ListOrder = 30000;

    private readonly List<string> options = [];
    private SceneObject? blocker;
    private int value;

    public Signal<int> ValueChanged { get; } = new();

    public Label? Caption { get; set; }

    /// <summary>
    /// A prototype with a scroll view, hung below the drop-down and inactive. Its height is the most the list takes.
    /// </summary>
    public RectTransform ListTemplate { get; set; } = null!;

    /// <summary>A prototype with a label, copied into the scroll view's content for each option.</summary>
    public Toggle ItemTemplate { get; set; } = null!;

    public IReadOnlyList<string> Options => options;

    public bool IsExpanded => blocker != null;

    public int Value
    {
        get => value;
        set => Choose(value, notify: true);
    }

    private SceneObject? List { get; set; }

    public void SetValueWithoutNotify(int index) => Choose(index, notify: false);

    public void AddOptions(params IEnumerable<string> texts)
    {
        options.AddRange(texts);
        Choose(value, notify: false);
    }

    public void ClearOptions()
    {
        options.Clear();
        Choose(0, notify: false);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Show();
    }

    public void OnCancel() => Hide();

    public void Show()
    {
        if (IsExpanded || RectTransform.Canvas is not { } canvas)
            return;

        Select();
        // The invisible button lies one sorting order below the list, at 29999, so a click beside
        // the list lands on it and closes the list instead of reaching controls sorted lower.
        blocker = new Node("Blocker", new RectTransform())
            .Configure<RectTransform>(rect => rect.Stretch())
            .With(new Image { Color = Color.Clear })
            .With<Button>(button => button.Clicked.AddListener(Hide))
            .With(Raised(canvas, ListOrder - 1))
            .Spawn(canvas.Root.Transform);
        var list = Instantiate(ListTemplate, Transform);
        List = list.Object;
        List.Name = "List";
        List.AddComponent(Raised(canvas, ListOrder));
        List.SetActive(true);
        Fill(list, canvas.Root);
    }

    public void Hide()
    {
        foreach (var shown in (ReadOnlySpan<SceneObject?>)[blocker, List])
        {
            shown?.SetActive(false);
            Destroy(shown);
        }

        blocker = List = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private static Canvas Raised(Canvas canvas, int order) =>
        new() { OverrideSorting = true, SortingLayer = canvas.SortingLayer, SortingOrder = order };

    private void Fill(RectTransform list, Canvas root)
    {
        var view = list.GetComponentInChildren<ScrollView>()!;
        for (var i = 0; i < options.Count; i++)
            AddItem(view.Content, i);

        // The new items must be laid out before the sizes below are read. The list then gives up
        // the viewport's unused height: with a list of 200, a viewport of 190 and content of 90 it
        // shrinks to 100, while content of 300 leaves it at 200.
        LayoutSystem.Flush();
        list.SetSize(Axis.Vertical, list.Size.Y - Math.Max(view.Viewport.Size.Y - view.Content.Size.Y, 0));
        // A list reaching below the root canvas moves up by the control's height plus its own,
        // from below the control to above it.
        if (list.ScreenRect.YMin < root.RectTransform.ScreenRect.YMin)
            list.AnchoredPosition += new Vector2(0, RectTransform.Size.Y + list.Size.Y);
    }

    private void AddItem(RectTransform content, int index)
    {
        var item = Instantiate(ItemTemplate, content);
        item.Name = $"Option{index}";
        item.GetComponentInChildren<Label>(includeInactive: true)!.Text = options[index];
        item.SetIsOnWithoutNotify(index == value);
        // The new state is ignored because clicking the current option switches its toggle off,
        // which should still just close the list. Hiding first means that ValueChanged listeners
        // find the drop-down closed.
        item.ValueChanged.AddListener(_ =>
        {
            Hide();
            Value = index;
        });
        item.Object.SetActive(true);
    }

    private void Choose(int index, bool notify)
    {
        var previous = value;
        // With three options, index 5 becomes 2. The inner Max keeps the upper bound at 0 when
        // there are no options, since Clamp throws if its bounds cross.
        value = Math.Clamp(index, 0, Math.Max(options.Count - 1, 0));
        Caption?.Text = options.Count > 0 ? options[value] : "";
        if (notify && value != previous)
            ValueChanged.Dispatch(value);
    }
}
