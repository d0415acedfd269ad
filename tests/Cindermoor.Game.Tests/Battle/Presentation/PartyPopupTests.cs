namespace Cindermoor.Game.Tests;

public sealed class PartyPopupTests : UITest
{
    public PartyPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    // Squads saved from elsewhere while the party page is put away: the answer closes whatever popup is on top.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAnswerToASquadChangeClosesThePopupOnTop(bool accepted)
    {
        var party = Show<BattlePrepSelectingPartyPopup>(open: false);
        var help = Show<TargetingSystemView>(open: true);
        var squads = ServiceLocator.Get<SquadData>().Clone();
        squads.UpdateSquadData(0, 0);

        if (accepted)
            party.OnUpdateFormationDataSuccess(squads);
        else
            party.OnUpdateFormationDataFalse();
        Step(1);

        Assert.True(help.IsClosing || help.IsClosed);
        Assert.Equal(accepted, ServiceLocator.Get<SquadData>().GetSquadList()[0] == 0);
    }

    private T Show<T>(bool open)
        where T : BasePopupView
    {
        var popup = PopupCatalog.Build(typeof(T)).Inactive().Spawn(PopupRoot.Transform).GetComponent<T>()!;
        Popups.AddBasePopupView(popup);
        if (open)
            Popups.ShowPopup<T>();
        Step(1);
        return popup;
    }
}
