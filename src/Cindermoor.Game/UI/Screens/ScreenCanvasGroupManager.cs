namespace Vexhollow.Devevez;

/// <summary>Knows the canvas-group screens of the current scene, and keeps the stack of those that were shown.</summary>
public sealed class ScreenCanvasGroupManager
{
    private readonly OrderedDictionary<string, ScreenCanvasGroupCustom> listScreenCanvasGroups = [];

    public ScreenCanvasGroupManager()
    {
        ServiceLocator.Find<StartLoadingSceneSignal>()?.AddListener(ForgetScreens);
    }

    public SlightlyBetterStack<ScreenCanvasGroupCustom> CurScreens { get; } = new();

    /// <summary>The first screen of a class is the one that is kept.</summary>
    public void CollectScreen(ScreenCanvasGroupCustom screen) => listScreenCanvasGroups.TryAdd(screen.GetType().Name, screen);

    public ScreenCanvasGroupCustom? GetCurScreen() => CurScreens.Peek();

    /// <param name="isClosePreviousScreen">False keeps the previous screen below, to be reopened when this one closes.</param>
    public void ShowScreen<T>(bool isClosePreviousScreen = false) where T : ScreenCanvasGroupCustom
    {
        var name = typeof(T).Name;
        if (!listScreenCanvasGroups.TryGetValue(name, out var screen))
            return;

        GetCurScreen()?.Hide(isClosePreviousScreen);
        if (!screen.Exists())
        {
            Log.Error($"The {name} screen does not exist");
            return;
        }

        screen.Open();
        CurScreens.Push(screen);
    }

    public void CloseAllScreenExceptBottom(Action? onFinish = null)
    {
        var screens = CurScreens.Skip(1).Reverse().ToList();
        var remaining = screens.Count;
        if (remaining == 0)
            onFinish?.Invoke();

        foreach (var screen in screens)
        {
            screen.Close(() =>
            {
                if (--remaining == 0)
                    onFinish?.Invoke();
            });
        }
    }

    public void HideCurrentScreen() => GetCurScreen()?.Close();

    public void HideAllScreen()
    {
        // Emptied first: closed on the stack, the top would reopen the screen below, left shown once all are hidden.
        CurScreens.Clear();
        foreach (var screen in listScreenCanvasGroups.Values.ToList())
            screen.OrNull()?.Close();
    }

    internal void ForgetScreens()
    {
        listScreenCanvasGroups.Clear();
        CurScreens.Clear();
    }
}
