namespace Vexhollow.Devevez;

/// <summary>
/// The in-game log console: it keeps the latest lines of the log from the start, and shows them over every screen when
/// asked, newest last, until it is closed, under its list of console variables. Lines come from any thread.
/// </summary>
public sealed class DebugLogConsole : Component
{
    public const int Kept = 200;

    // Above the debug panel, which opens it.
    private const int AboveDebugPanel = 29_001;

    private readonly Queue<LogEntry> lines = new(Kept);
    private readonly Lock linesLock = new();

    internal RectTransform panel = null!;
    internal Label text = null!;
    internal ScrollView scroll = null!;
    internal readonly List<InputField> variableFields = [];

    /// <summary>The console variables, as listed at the console's head.</summary>
    public IReadOnlyList<ConsoleVariable> Variables { get; private set; } = [];

    public bool IsShown => panel.Object.ActiveSelf;

    /// <summary>The lines as the console writes them, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (linesLock)
                return [.. lines.Select(Line)];
        }
    }

    public void Show()
    {
        text.Text = string.Join("\n", Lines);
        panel.Object.SetActive(true);
        scroll.NormalizedPosition = Vector2.Zero;
    }

    public void Hide() => panel.Object.SetActive(false);

    internal static string Line(LogEntry entry) => entry.Level switch
    {
        LogLevel.Info => entry.Message,
        _ => $"[{entry.Level}] {entry.Message}",
    };

    protected override void OnCreate()
    {
        if (ServiceLocator.Find<DebugLogConsole>() is { } live && live != this && live.Exists())
        {
            Destroy(Object);
            return;
        }

        ServiceLocator.Replace(this);
        Log.Written += Keep;
        Variables = ConsoleVariable.Load();
        Kit.Canvas("DebugLogCanvas", AboveDebugPanel,
                Kit.Tint("Console", new Color(0, 0, 0, 0.85f)).Catching().Fill().Into(out panel).Children(
                    Kit.Scroller("Lines", Axis.Vertical,
                            Kit.Column(Kit.Body(size: 18).Literal().Align(Anchor.TopLeft).Named("Text").Into(out text)).Align(Anchor.TopLeft))
                        .Fill(new Padding(20, 20, 80, 20)).Into(out scroll),
                    Kit.Row(Variables.Select(VariableCell)).Named("Variables").Gap(Kit.Gap * 2).At(Anchor.TopLeft, 20, -14),
                    Kit.Close("Button Close").OnClick(Hide).At(Anchor.TopRight, -8, -8)))
            .Spawn(Transform);
        foreach (var (field, variable) in variableFields.Zip(Variables))
        {
            field.Text = variable.Text;
            field.ValueChanged.AddListener(typed => variable.Set(typed));
        }

        text.ComfortableWidth = 1200;
        Hide();
    }

    protected override void OnDestroy()
    {
        Log.Written -= Keep;
        this.Withdraw();
    }

    private Node VariableCell(ConsoleVariable variable) =>
        Kit.Row(
                Kit.Caption(variable.Title, 20).Literal(),
                Kit.Input($"Variable {variable.Name}").Size(180, 52).Into(variableFields))
            .Named(variable.Name).Gap(Kit.Gap);

    private void Keep(LogEntry entry)
    {
        lock (linesLock)
        {
            if (lines.Count == Kept)
                lines.Dequeue();
            lines.Enqueue(entry);
        }
    }
}
