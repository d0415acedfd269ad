namespace Vexhollow.Devevez;

/// <summary>A large card of the main screen that leads to one feature, and is locked until that feature opens.</summary>
public partial class BaseUICard : Component
{
    internal LoadODLImage? banner;
    internal Button? myButton;
    internal SceneObject? lockHolder;
    internal Label? lockCondition;
    internal FeatureType FeatureType;

    protected readonly ReactiveProperty<bool> isLock = new();
    protected string lockMessage = "";
    protected AspectFitter? fitter;

    private IChangeGrayScale[] changeGrayScales = [];

    public FeatureType CardFeature => FeatureType;

    public virtual void OnShow()
    {
        LoadOdl();
        isLock.Value = CheckLock(out lockMessage);
        LockOrUnLock(isLock.Value);
    }

    public virtual void OnHide()
    {
    }

    public virtual void OnSelfClick()
    {
        if (isLock.Value)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage(lockMessage, true);
            return;
        }

        OnAbleToClickMe();
    }

    public void SetLockState(bool isLocked) => isLock.Value = isLocked;

    public void LockOrUnLock(bool isLocked)
    {
        if (isLocked)
        {
            Lock();
        }
        else
        {
            UnLock();
        }
    }

    public void OnLoadOdlSuccess(Sprite sprite)
    {
        banner?.GetImage().TweenFade(1, 0.25f);
        fitter?.Ratio = sprite.Rect.Width / sprite.Rect.Height;
    }

    protected override void OnCreate()
    {
        if (banner is null)
        {
            Log.Info($"<color=red>{Name}-This banner has been not set yet</color>");
        }

        fitter = banner?.GetComponent<AspectFitter>();
        changeGrayScales = GetComponentsInChildren<IChangeGrayScale>(includeInactive: true);
    }

    protected override void OnStart()
    {
        myButton?.Clicked.AddListener(OnSelfClick);
        isLock.Subscribe(LockOrUnLock).AddTo(this);
        ServiceLocator.Find<TutorialManager>()?.TaskRecorded += OnTaskRecorded;
    }

    protected override void OnDestroy()
    {
        myButton?.Clicked.RemoveListener(OnSelfClick);
        ServiceLocator.Find<TutorialManager>()?.TaskRecorded -= OnTaskRecorded;
    }

    /// <summary>Loads the card's picture.</summary>
    protected virtual void LoadOdl()
    {
    }

    /// <summary>What a tap on the unlocked card does.</summary>
    protected virtual void OnAbleToClickMe()
    {
    }

    protected virtual bool CheckLock(out string lockCondition)
    {
        lockCondition = "";
        if (FeatureType == FeatureType.None || ServiceLocator.Get<TutorialRuleManager>().CheckFeatureUnlocked(FeatureType, ""))
        {
            return false;
        }

        lockCondition = ServiceLocator.Get<TutorialRuleManager>().GetFeatureUnlockDetail(FeatureType, "");
        return true;
    }

    protected virtual void Lock()
    {
        lockHolder?.SetActive(true);
        Array.ForEach(changeGrayScales, part => part.EnableGrayScale());
        lockCondition?.Text = lockMessage;
    }

    protected virtual void UnLock()
    {
        lockHolder?.SetActive(false);
        Array.ForEach(changeGrayScales, part => part.DisableGrayScale());
    }

    /// <summary>A card that a lesson kept locked opens as the lesson ends, under whatever covers the home then.</summary>
    private void OnTaskRecorded(int taskId)
    {
        // Rechecked only when home shows its cards, an opened feature would stay grey and be refused as locked, as home is not shown anew after the first course.
        if (isLock.Value)
        {
            isLock.Value = CheckLock(out lockMessage);
        }
    }
}
