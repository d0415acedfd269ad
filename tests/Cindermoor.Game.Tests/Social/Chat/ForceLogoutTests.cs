/*
 * Runs the forced logout action directly and looks through the loaded scenes for its popup: one at
 * most, with built-in English when no texts are available, and reused after it was closed.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

/// <summary>The popup that the account's sign-in on another device puts up, whatever screen is loaded.</summary>
public sealed class ForceLogoutTests : UITest
{
    private static readonly Message Word = new() { FullChannelName = "user@me", Event = ChatContext.EVENT_FORCE_LOGOUT, MessageData = new UserForceLogoutMessageData() };

    [Fact]
    public void WithoutTextsTheOneButtonPopupSaysItInEnglishAndComesOnce()
    {
        // With the text service gone, the title, content and button have to come from the action's
        // own English words.
        ServiceLocator.Unset<ILocalizationManager>();

        new ForceLogoutAction().Execute(Word);
        Step(0.5);
        new ForceLogoutAction().Execute(Word);
        Step(0.5);

        // Inactive popups are searched too, so a hidden second copy would fail the check.
        var dialog = Assert.Single(Scenes.FindComponents<PopupCommonView>(includeInactive: true));
        Assert.False(dialog.IsClosed);
        Assert.Equal(
            ("CONNECTION LOST", "Another device is connecting to this account.", "RELOAD", false, false),
            (dialog.inputData.title, dialog.inputData.content, dialog.inputData.btnActionText, dialog.inputData.showBtnClose, dialog.inputData.isCloseByBlurBg));
        Assert.Single(dialog.activeButtons);
    }

    [Fact]
    public void AClosedCommonPopupIsShownAgainForIt()
    {
        new ForceLogoutAction().Execute(Word);
        Step(0.5);
        var first = Assert.Single(Scenes.FindComponents<PopupCommonView>(includeInactive: true));
        first.BaseCloseMe();
        // A full second lets the closing finish before IsClosed is read.
        Step(1);
        Assert.True(first.IsClosed);

        new ForceLogoutAction().Execute(Word);
        Step(0.5);

        // The closed popup is the same instance that opens again, so no second one piles up.
        Assert.Same(first, Assert.Single(Scenes.FindComponents<PopupCommonView>(includeInactive: true)));
        Assert.False(first.IsClosed);
    }
}
