namespace Vexhollow.TutorialSystem;

/// <summary>
/// The tutorial's dim layer and what it draws around a control. Several parts of the tutorial may ask for it at once,
/// so its shows and hides are counted, and it stays until the last one has let it go.
/// </summary>
public sealed class TutorialCamRef : CameraRef<TutorialCamRef>
{
    internal SceneObject view = null!;

    /// <summary>How many parts of the tutorial need the layer now; never below 0.</summary>
    public int AmountObjectNeedCam { get; set => field = Math.Max(0, value); }

    protected override void OnCreate()
    {
        base.OnCreate();
        HideCam();
    }

    // The dim layer stands for the camera: hiding the whole canvas at 0 would take away the glows lessons show without it.
    public override void ShowCam()
    {
        view.SetActive(true);
        AmountObjectNeedCam++;
    }

    public override void HideCam()
    {
        AmountObjectNeedCam--;
        view.SetActive(AmountObjectNeedCam > 0);
    }

    // A copy that the registry refused must not take the registered one out with it.
    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}
