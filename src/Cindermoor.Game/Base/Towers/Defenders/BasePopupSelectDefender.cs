namespace Vexhollow.Devevez;

/// <summary>A character was chosen for a spot of the base.</summary>
public sealed class SelectDefenderSignal : Signal<Character>;

/// <summary>A character was chosen for a spot of the base, by its static id.</summary>
public sealed class SelectDefenderByStaticSignal : Signal<int>;

/// <summary>A hero was chosen to guard a producing building.</summary>
public sealed class SelectSubObjectiveDefender : Signal<Character>;

/// <summary>The card that stands apart was let go of, leaving its spot to be empty.</summary>
public sealed class UnSelectOnDefenderCard : Signal;

/// <summary>
/// What the popups that put somebody on a spot of the base share: their own pair of choice signals, closing every popup, and
/// finding the spot under the tap. The choosing itself is each popup's own.
/// </summary>
public abstract class BasePopupSelectDefender : BasePopupView, IPointerClickHandler
{
    /// <summary>The camera that draws the interface, by which a tap on the popup is placed.</summary>
    internal string uiCameraName = "Cam_MainUI";

    private Camera? uiCamera;

    public SelectDefenderSignal SelectDefender { get; private set; } = new();

    public SelectDefenderByStaticSignal SelectDefenderByStatic { get; private set; } = new();

    /// <summary>The path element of the cell under the point last tapped; null when there is none.</summary>
    public static BaseBuildingPathElementIndex? GetParentTransformCollider() =>
        BaseCells.UnderSelection()?.GetComponent<BaseBuildingPathElementIndex>();

    public virtual void OnClose() => Popups.CloseAllPopup();

    public virtual void OnSelect()
    {
    }

    /// <summary>Puts the chosen unit on the spot, a frame after the server agreed.</summary>
    public virtual IEnumerator CreateEnemy(SceneObject spot, int id)
    {
        yield return null;
    }

    public virtual void RemoveEnemy(SceneObject spot)
    {
    }

    public virtual void UpdateView()
    {
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
    }

    public virtual Character? GetCharacterDataForThisPopupByStaticID(int id) =>
        ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(id);

    /// <summary>Found among all cameras by its name the first time it is needed.</summary>
    protected Camera? UICamera => uiCamera.Exists() ? uiCamera : uiCamera = Camera.All.LastOrDefault(camera => camera.Name == uiCameraName);

    protected virtual void RegisterSignal()
    {
    }

    protected virtual void UnRegisterSignal()
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        (SelectDefender, SelectDefenderByStatic) = (new SelectDefenderSignal(), new SelectDefenderByStaticSignal());
        RegisterSignal();
    }

    protected override void OnDestroy()
    {
        UnRegisterSignal();
        base.OnDestroy();
    }
}
