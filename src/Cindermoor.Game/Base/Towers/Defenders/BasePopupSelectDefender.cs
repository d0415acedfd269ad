namespace Vexhollow.Devevez;

/// <summary>A character was chosen for a spot of the base.</summary>
public sealed class SelectDefenderSignal : Signal<Character>;

/// <summary>A character was chosen for a spot of the base, by its static id.</summary>
public sealed class SelectDefenderByStaticSignal : Signal<int>;

/// <summary>
/// What the popups that put somebody on a spot of the base share: their own pair of choice signals, closing every popup, and
/// finding the spot under the tap. The choosing itself is each popup's own.
/// </summary>
public abstract class BasePopupSelectDefender : BasePopupView
{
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

    public virtual Character? GetCharacterDataForThisPopupByStaticID(int id) =>
        ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(id);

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
