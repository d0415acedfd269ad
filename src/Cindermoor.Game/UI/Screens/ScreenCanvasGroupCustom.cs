namespace Vexhollow.Devevez;

/// <summary>A room that stays loaded and active, and is shown or hidden through its canvas group.</summary>
public class ScreenCanvasGroupCustom : Screen
{
    public bool IsOpened;
    public bool IsClosed = true;

    /// <summary>Whether the 3D camera is off while the screen is open.</summary>
    public bool NeedToManagerCam = true;

    public SceneObject RootView { get => field ?? Object; private set; }

    public CanvasGroup ScreenCanvasGroup { get => field ??= Object.GetOrAddComponent<CanvasGroup>(); private set; }

    private static ScreenCanvasGroupManager Manager => ServiceLocator.Get<ScreenCanvasGroupManager>();

    public virtual void Open()
    {
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        SetVisible(true);
        OnEnable();
        if (NeedToManagerCam)
            ServiceLocator.Find<ThreeDCamRef>()?.HideCam();
    }

    public void Close() => Close(null);

    /// <summary>Leaves the stack, and reopens the screen below if this one was the top.</summary>
    public virtual void Close(Action? onFinish)
    {
        ResetScreen();
        OnDisable();
        if (NeedToManagerCam)
            ServiceLocator.Find<ThreeDCamRef>()?.ShowCam();

        var stack = Manager.CurScreens;
        if (stack.Peek() == this)
        {
            stack.Pop();
            stack.Peek()?.Open();
        }
        else if (stack.IndexOf(this) is >= 0 and var position)
        {
            stack.Remove(position);
        }

        // The room's pictures need not wait on the graphics card for it to be opened again.
        Resources.ScreenClosed();
        onFinish?.Invoke();
    }

    /// <param name="isUnManagerScreen">Also takes the top screen off the stack.</param>
    public virtual void Hide(bool isUnManagerScreen = false, Action? onFinish = null)
    {
        ResetScreen();
        OnDisable();
        if (isUnManagerScreen)
            Manager.CurScreens.Pop();
        onFinish?.Invoke();
    }

    public void ResetScreen() => SetVisible(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        RootView = Object;
        ScreenCanvasGroup = Object.GetOrAddComponent<CanvasGroup>();
        Manager.CollectScreen(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Hidden at its start, a screen opened in the frame that woke it would stay on the stack unseen and untouchable.
        if (!IsOpened)
            Hide();
    }

    private void SetVisible(bool visible)
    {
        ScreenCanvasGroup.Alpha = visible ? 1 : 0;
        ScreenCanvasGroup.BlocksRaycasts = visible;
        (IsOpened, IsClosed) = (visible, !visible);
    }
}
