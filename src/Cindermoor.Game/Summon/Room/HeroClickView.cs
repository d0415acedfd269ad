namespace Vexhollow.Devevez;

/// <summary>
/// Makes a presented hero tappable: a tap opens what the hero is, at level 1. Not while a summon heads for the pull room,
/// whose move the popup would leave half done.
/// </summary>
public sealed class HeroClickView : Component, IPointerClickHandler
{
    public CharacterStatData? Hero { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Hero != null && ServiceLocator.Find<SummonInfoPanelView>() is not { IsSummonUnderWay: true })
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<CharacterStaticInfoPopupView>(new object[] { Hero.id, 1 });
    }
}
