namespace Cindermoor.Game.Tests;

/// <summary>The popup of the base's boss spot.</summary>
public sealed class BossSpotTests : UITest
{
    // Its buttons answer while the popup shows a spot, and no longer once it has closed.
    [Fact]
    public void TheButtonsAnswerFromTheShowingUntilTheClosing()
    {
        SamplePlayer.Load();
        ServiceLocator.Replace(new PlayerBattleData());
        var popup = (PopupTapOnBoss)Node.Prototype(() => PopupCatalog.Build(typeof(PopupTapOnBoss))).Inactive()
            .Spawn(PopupRoot.Transform).GetComponent(typeof(PopupTapOnBoss))!;
        Popups.AddBasePopupView(popup);
        Assert.False(popup._info.Clicked.HasListeners || popup._subobjective.Clicked.HasListeners);

        Popups.ShowPopup(popup, 7, PopupRoot);
        Step();
        Assert.True(popup._info.Clicked.HasListeners && popup._subobjective.Clicked.HasListeners);

        popup.Close();
        Assert.False(popup._info.Clicked.HasListeners || popup._subobjective.Clicked.HasListeners);
    }
}
