/*
 * Wraps the presentation panel in a full-screen modal popup and tells listeners when it closes.
 * Layout builds the panel into the popup, and Close adds the Closing event to the base behaviour.
 * The two gallery samples show an unlock and, following on from it, a rank-up on the same panel.
 */
namespace Vexhollow.Devevez;

/// <summary>Holds the panel that presents a new hero. The hall shows through it; the unlock command drives it.</summary>
public sealed class PopupUnlockCharacter : BasePopupView
{
    internal HeroRoomUpUpgradePanelView heroRoomUpUpgradePanelView = null!;

    /// <summary>Raised as the popup starts to close, whoever closes it.</summary>
    public event Action? Closing;

    public override void Close()
    {
        // Read before the base call, which may change both flags; a second Close on a closing
        // popup then raises nothing.
        var isOpen = !IsClosed && !IsClosing;
        base.Close();
        if (isOpen)
            Closing?.Invoke();
    }

    [Popup]
    internal static Node Layout(PopupUnlockCharacter view)
    {
        view._isFullScreen = true;
        return Kit.Group("PopupUnlockCharacter",
                Node.Of<HeroRoomUpUpgradePanelView>(panel => HeroRoomUpUpgradePanelView.Layout(panel, overHeroPanel: false))
                    .Into(out view.heroRoomUpUpgradePanelView))
            .Catching().AsPopup(view, dimmed: false).Modal();
    }

    [Gallery("popup-hero-unlocked", Boot = true, Seconds = 6)]
    internal static void Sample()
    {
        var hero = new Character(staticId: 502, level: 1, star: 1);
        ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Add(hero);
        ServiceLocator.Get<CharacterUnlockCommand>().ShowCharacterUnlockInternal(hero);
    }

    [Gallery("popup-hero-rank-up", Boot = true, Seconds = 3)]
    private static IEnumerator RankUpSample()
    {
        Sample();
        yield return Wait.Seconds(4);
        var hero = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter[^1];
        // Set before ShowPanel, which reads it: at 3, two stars start filled and the third is the
        // new one.
        hero.Star.Value = 3;
        hero.TierUpEntityStat();
        var panel = ((PopupUnlockCharacter)Popups.GetCurrentPopupView!).heroRoomUpUpgradePanelView;
        // The rank-up waits for the outro to end, because both showings share one panel and hiding
        // it clears its model.
        panel.HidePanel(() => panel.ShowPanel(HeroRoomUpUpgradePanelView.TypePresentHeroPopup.TierUp, hero));
    }
}
