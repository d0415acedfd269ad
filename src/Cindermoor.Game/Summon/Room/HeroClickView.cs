namespace Vexhollow.Devevez;

/// <summary>
/// Makes a presented hero tappable: a tap opens what the hero is, at level 1, once the frame is over and while the
/// summoning room is the top screen. Not while a summon heads for the pull room, whose move the popup would leave half
/// done. The hero is drawn into a picture of the panel, so the picture itself takes the tap.
/// </summary>
public sealed class HeroClickView : Component, IPointerClickHandler
{
    public CharacterStatData? Hero { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Hero != null)
            StartRoutine(OpenOnceTheFrameEnds(Hero));
    }

    private static IEnumerator OpenOnceTheFrameEnds(CharacterStatData hero)
    {
        yield return Wait.EndOfFrame;
        if (ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is SummonInfoPanelView { IsSummonUnderWay: false })
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<CharacterStaticInfoPopupView>(new object[] { hero.id, 1 });
    }
}
