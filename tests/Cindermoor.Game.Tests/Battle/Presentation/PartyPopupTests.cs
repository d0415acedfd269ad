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

    // A dungeon and a campaign chapter keep parties of their own, apart from the one that raids: the page says whose
    // party it edits, where a party changed for a dungeon seemed lost when the raid showed another.
    [Theory]
    [InlineData(BattleMode.PVP, null)]
    [InlineData(BattleMode.DUNGEON, "!!PARTY_FOR_DUNGEON")]
    [InlineData(BattleMode.CAMPAIGN, "!!PARTY_FOR_CHAPTER")]
    public void ThePartyPageSaysWhenItsPartyIsADungeonsOrAChaptersOwn(BattleMode mode, string? said)
    {
        var party = Show<BattlePrepSelectingPartyPopup>(open: false);
        var squads = ServiceLocator.Get<SquadData>().Clone();
        ISelectingPartyData data = mode switch
        {
            BattleMode.DUNGEON => new SelectingPartyDataDungeon(mode, squads, 1, new NonCheckHeroFormation()),
            BattleMode.CAMPAIGN => new SelectingPartyDataCampaign(mode, squads, new NonCheckHeroFormation(), "Forest"),
            _ => new SelectingPartyDataNormal(mode, squads, new NonCheckHeroFormation()),
        };

        Popups.ShowPopup<BattlePrepSelectingPartyPopup>(data);
        Step(1);

        Assert.Equal(said is not null, party.partyScope.Object.ActiveInHierarchy);
        if (said is not null)
            Assert.Equal(UIText.Get(said), party.partyScope.Text);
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
