namespace Vexhollow.Devevez;

/// <summary>
/// Makes a presented hero tappable: a tap opens what the hero is, at level 1, once the frame is over and while the
/// summoning room is the top screen. The hero is drawn into a picture of the panel, so the picture itself takes the tap.
/// </summary>
public sealed class HeroClickView : View, IPointerClickHandler
{
    private ScreenCanvasGroupManager? screenManager;
    private PlayerGameDataMaster? masterData;
    private EventSystemRef? _eventSystemRef;
    private BoxCollider? _collider1;
    private BoxCollider? _collider2;

    public CharacterStatData? StaticData { get; private set; }

    public void SetStaticData(CharacterStatData? data) => StaticData = data;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsOverOtherUI() && StaticData != null)
            StartRoutine(OpenOnceTheFrameEnds(StaticData));
    }

    protected override void OnStart()
    {
        screenManager = ServiceLocator.Find<ScreenCanvasGroupManager>();
        masterData = ServiceLocator.Find<PlayerGameDataMaster>();
        _eventSystemRef = ServiceLocator.Find<EventSystemRef>();
        _collider1 = GetComponent<BoxCollider>();
        _collider2 = Object.AddComponent<BoxCollider>();
        (_collider2.Size, _collider2.Center) = (new Vector3(1.5f), new Vector3(0, 1, 0));
        _collider1?.Enabled = true;
        _collider2.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (!_collider1.Exists() || !_collider2.Exists())
            return;

        _collider1.Enabled = !_collider1.Enabled;
        _collider2.Enabled = !_collider2.Enabled;
    }

    /// <summary>
    /// Whether a UI element other than this picture lies under the pointer. The picture is UI itself, so the plain test
    /// would refuse every tap on it.
    /// </summary>
    private bool IsOverOtherUI() =>
        EventSystem.RaycastAll(Input.PointerPosition) is [var top, ..] && !top.Transform.IsChildOf(Transform);

    private IEnumerator OpenOnceTheFrameEnds(CharacterStatData hero)
    {
        yield return Wait.EndOfFrame;

        // A summon heading for the pull room is left half done by the popup, with no way out.
        if ((screenManager ?? ServiceLocator.Find<ScreenCanvasGroupManager>())?.GetCurScreen() is
            SummonInfoPanelView { IsSummonUnderWay: false })
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<CharacterStaticInfoPopupView>(new object[] { hero.id, 1 });
    }
}
