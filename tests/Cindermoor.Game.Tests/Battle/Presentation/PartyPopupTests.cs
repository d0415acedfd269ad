/*
 * Covers the popup in which a player picks a party: answers to squad changes, the defence marker,
 * taps on stored heroes and the filter. Popups are built and registered by Show, and Open then
 * shows the party popup with the data that fits a battle mode and a clone of the player's squads.
 * The tests call the popup's handlers directly and read the squad list, the cards and the active
 * objects.
 */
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
        // Emptying the first place of the clone gives the two answers different outcomes: only an
        // accepted change makes the player's own squads show 0 there.
        squads.UpdateSquadData(0, 0);

        if (accepted)
            party.OnUpdateFormationDataSuccess(squads);
        else
            party.OnUpdateFormationDataFalse();
        Step(1);

        Assert.True(help.IsClosing || help.IsClosed);
        Assert.Equal(accepted, ServiceLocator.Get<SquadData>().GetSquadList()[0] == 0);
    }

    // Only a player battle marks the preset that defends; a dungeon shows neither, and elsewhere the button stays as it is.
    [Theory]
    [InlineData(BattleMode.PVP, true, false, true, false)]
    [InlineData(BattleMode.DUNGEON, false, false, true, false)]
    [InlineData(BattleMode.CAMPAIGN, false, true, true, false)]
    public void TheDefenceMarkerAndItsButtonFollowTheBattleMode(
        BattleMode mode, bool marked, bool offered, bool markedAfterPress, bool offeredAfterPress)
    {
        var party = Open(mode);

        Assert.Equal((marked, offered), (party.usedDefenseObj.ActiveSelf, party._btnUseAsDefense.ActiveSelf));
        // Pressing ends in the same state in each mode, marker shown and button hidden, even where
        // neither was shown before.
        party.OnButtonUseAsDefense();
        Assert.Equal(
            (markedAfterPress, offeredAfterPress), (party.usedDefenseObj.ActiveSelf, party._btnUseAsDefense.ActiveSelf));
    }

    // Taking a chosen card back writes -1, which counts as empty; a full preset takes nobody more.
    [Theory]
    [InlineData(true, false, "-1 at the hero's place")]
    [InlineData(false, false, "the hero at the first empty place")]
    [InlineData(false, true, "unchanged")]
    public void AStorageTapTakesAChosenHeroOutAndAnotherInWhileThereIsRoom(bool chosen, bool full, string expected)
    {
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        var party = Open(BattleMode.PVP);
        var last = party.SquadData.GetSquadList()[^1];
        // Emptying place 4 makes room. In the case that adds a hero, the one tapped is the former
        // last member, who is then free to come back.
        if (!full)
            party.SquadData.UpdateSquadData(4, 0);
        var before = party.SquadData.GetSquadList().ToArray();
        var heroId = chosen ? before[0] : last;
        var card = new SceneObject("Card").AddComponent<CharacterCardData>();
        (card.Id.Value, card.isChoosed.Value) = (heroId, chosen);

        party.OnStorageHeroClick(card);

        var after = party.SquadData.GetSquadList();
        var wanted = before.ToArray();
        if (expected.StartsWith("-1", StringComparison.Ordinal))
            wanted[Array.IndexOf(before, heroId)] = -1;
        else if (expected.StartsWith("the hero", StringComparison.Ordinal))
            wanted[Array.FindIndex(before, id => id < 1)] = heroId;
        Assert.Equal(wanted, after);
        // The card ends up chosen only when its hero was added: a hero taken out loses the mark,
        // and one turned away by a full preset never gets it.
        Assert.Equal(!chosen && !full, card.isChoosed.Value);
    }

    [Fact]
    public void AFilterPutsItsHeroesOnTheFirstCardsAndNoFilterPutsEachHeroOnItsOwnCard()
    {
        var party = Open(BattleMode.PVP);
        // Only the hero at position 0 stays in the squad, which leaves more heroes in storage for
        // the filters to sort.
        foreach (var position in Enumerable.Range(1, 4))
            party.SquadData.UpdateSquadData(position, 0);
        party.OnButtonTabClick(party.SquadData.SquadIndex);
        var outside = party._storageTeam.Where(hero => !party.CheckHeroInSquad(hero.StaticId)).ToList();

        foreach (var row in ServiceLocator.Get<FilterStatDataBase>().Values)
        {
            party.FilterHero(row.id);
            Step(1);
            var matching = outside.Where(row.CheckCharacter).Select(hero => hero.StaticId).ToList();
            // Index pairs the matches with 0, 1, 2 and so on, so heroes 7 and 9 would have to be
            // on cards 0 and 1, in storage order and without a gap.
            Assert.Equal(matching.Index(), ShownCards());
        }

        // Filter 0 stands for no filter. Each card then shows the hero at its own index in
        // storage, and the cards of squad members stay hidden, so gaps are expected.
        party.FilterHero(0);
        Step(1);
        Assert.All(ShownCards(), card => Assert.Equal(party._storageTeam[card.Index].StaticId, card.Id));
        Assert.Equal(outside.Count, ShownCards().Count());

        // The query runs anew on each call, so it reads the cards as they are after the latest
        // filter.
        IEnumerable<(int Index, int Id)> ShownCards() => party.storageCards.Index().Where(pair => pair.Item.Object.ActiveSelf)
            .Select(pair => (pair.Index, pair.Item.GetComponent<CharacterCardData>()!.Id.Value));
    }

    private BattlePrepSelectingPartyPopup Open(BattleMode mode)
    {
        var party = Show<BattlePrepSelectingPartyPopup>(open: false);
        var squads = ServiceLocator.Get<SquadData>().Clone();
        // The kind of data has to match the mode, since the popup gets its mode and squads from
        // this object.
        ISelectingPartyData data = mode switch
        {
            BattleMode.DUNGEON => new SelectingPartyDataDungeon(mode, squads, 1, new NonCheckHeroFormation()),
            BattleMode.CAMPAIGN => new SelectingPartyDataCampaign(mode, squads, new NonCheckHeroFormation(), "Forest"),
            _ => new SelectingPartyDataNormal(mode, squads, new NonCheckHeroFormation()),
        };

        Popups.ShowPopup<BattlePrepSelectingPartyPopup>(data);
        Step(1);
        return party;
    }

    /// <summary>
    /// The popup is registered before it can be shown by type. With open false it stays registered
    /// but unshown, which lets Open pass its data later or another popup take the top.
    /// </summary>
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
