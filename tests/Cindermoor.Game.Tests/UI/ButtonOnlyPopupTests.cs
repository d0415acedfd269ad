/*
 * Opens each listed popup, presses the back key and checks that the popup stays open and its
 * button is not clicked. Spawn builds and registers the popup for a type known only at run time;
 * the test then brings the button into view, sets whether it can be tapped and counts its clicks.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Popups that neither the back key nor their background closes, because only a button of theirs leads on.</summary>
public sealed class ButtonOnlyPopupTests : UITest
{
    /// <summary>
    /// Seconds to wait after the key, so that a close it had started would show before the checks.
    /// </summary>
    private const float Settle = 1;

    public ButtonOnlyPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    public static TheoryData<Type, string, bool> Ways => new()
    {
        { typeof(PopupDefeatCampaign), "ButtonContinue", true },
        { typeof(PopupVictoryCampaign), "ButtonContinue", true },
        { typeof(PopupDefeatDungeon), "ButtonContinue", true },
        { typeof(PopupDefeatView), "ButtonSkip", true },
        { typeof(PopupDefeatView), "ButtonContinue", true },
        { typeof(PopupVictoryView), "ButtonContinue", true },
        { typeof(PopupUnlockCharacter), "Continue", true },

        // A hero is presented before a tap, or the key, may go on.
        { typeof(PopupUnlockCharacter), "Continue", false },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void TheBackKeyNeitherPressesTheButtonThatLeadsOnNorClosesThePopup(Type type, string way, bool tappable)
    {
        var popup = Popups.ShowPopup(Spawn(type), null, PopupRoot);
        Step(5);
        Assert.True(popup.IsOpened);
        if (popup is PopupVictoryView counting && way != "ButtonSkip")
            counting.OnAnimationWinComplete();

        var button = popup.Transform.FindDescendant(way)!.Object.GetComponent<Button>()!;
        // Activates the button and its parents up to the popup, since a button hidden at this
        // stage could go unpressed for that reason alone.
        for (var shown = button.Transform; shown != popup.Transform; shown = shown.Parent!)
            shown.Object.SetActive(true);
        button.Interactable = tappable;
        var pressed = 0;
        // Only the counter listens, so a press would be counted without leading anywhere.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() => pressed++);

        // Press and release fall in separate steps, as with a real key.
        InputFeed.PressKey(InputKey.Escape);
        Step();
        InputFeed.ReleaseKey(InputKey.Escape);
        Step(Settle);

        Assert.Equal(0, pressed);
        Assert.Same(popup, Popups.GetCurrentPopupView);
        Assert.True(popup.IsOpened);
    }

    private BasePopupView Spawn(Type type)
    {
        var popup = (BasePopupView)Node.Prototype(() => PopupCatalog.Build(type)).Inactive().Spawn(PopupRoot.Transform)
            .GetComponent(type)!;
        Popups.AddBasePopupView(popup);
        return popup;
    }
}
