namespace Vexhollow.Devevez;

/// <summary>Holds the panel that presents a new hero. The hall shows through it; the unlock command drives it.</summary>
public sealed class PopupUnlockCharacter : BasePopupView
{
    internal HeroRoomUpUpgradePanelView heroRoomUpUpgradePanelView = null!;

    [Popup]
    internal static Node Layout(PopupUnlockCharacter view)
    {
        view._isFullScreen = true;
        return Kit.Group("PopupUnlockCharacter",
                Node.Of<HeroRoomUpUpgradePanelView>(HeroRoomUpUpgradePanelView.Layout).Into(out view.heroRoomUpUpgradePanelView))
            .Catching().AsPopup(view, dimmed: false).Modal();
    }

    [Gallery("popup-hero-unlocked", Boot = true, Seconds = 6)]
    private static void Sample()
    {
        var hero = new Character(staticId: 502, level: 1, star: 1);
        ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Add(hero);
        ServiceLocator.Get<CharacterUnlockCommand>().ShowCharacterUnlockInternal(hero);
    }
}
