/*
 * Opens the popup in which a tower at its last level is turned into another kind, and checks its
 * cards, its build button and the messages it gives. The popup takes one int array: the cell, the
 * number of levels still missing to the last one, and then the ids of the next towers. Open builds
 * that array and waits for the popup to appear. Whether a tower is locked comes from the league
 * table, which some tests rewrite before they open the popup.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The choice of what a tower at its last level becomes, on the real building and league tables.</summary>
public sealed class TowerTierUpTests : UITest
{
    private const int Cell = 1343;

    private readonly PopupTierUpTower popup;
    private readonly ToastMessage toast;
    private readonly PlayerData player;

    public TowerTierUpTests()
    {
        TestBundles.Open();
        player = SamplePlayer.Load().playerData;
        ServiceLocator.Set(new CheckUnLockService());
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        // Spawned inactive and handed to the popup registry, so that Open can show this very
        // instance by its type.
        Node.Of<PopupTierUpTower>(PopupTierUpTower.Layout).Inactive().Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
    }

    [Fact]
    public void TheNextTowersComeInTheOrderOfTheLeaguesThatUnlockThemAndOneNoLeagueUnlocksComesLast()
    {
        // After this, league 3 unlocks tower 2, league 4 tower 12 and league 5 tower 1, while 90
        // is left without a league.
        var leagues = ServiceLocator.Get<LeaguesDatabase>();
        (leagues[1].listBuildingID, leagues[3].listBuildingID, leagues[4].listBuildingID, leagues[5].listBuildingID) =
            ([], [2], [12], [1]);
        int[] ids = [Cell, 0, 1, 90, 2, 12];

        // Sorts the array in place from index 2 on. The cell and the level count in front are no
        // tower ids and must keep their places.
        PopupTierUpTower.OrderTowerArrayFollowLeague(ids, 2);

        Assert.Equal([Cell, 0, 2, 12, 1, 90], ids);
    }

    /// <summary>
    /// An id of 0 means no tower and gets no card. There are three card slots at most in use, so of
    /// 11, 12, 2 and 1 the last is dropped.
    /// </summary>
    [Theory]
    [InlineData(new[] { 11, 0 }, new[] { 11 })]
    [InlineData(new[] { 11, 12, 2, 1 }, new[] { 11, 12, 2 })]
    [InlineData(new[] { 12 }, new[] { 12 })]
    public void EachCardSlotShowsOneNextTowerAndTheRestStayHidden(int[] next, int[] shown)
    {
        Open(0, next);

        Assert.Equal(shown, popup._towerCardDatas.Where(card => card.Object.ActiveSelf).Select(card => card.id.Value));
        // The first card is selected on opening, without a tap.
        Assert.Same(popup._towerCardDatas[0], popup.CurrentSelectedCard);
        Assert.True(popup._towerCardDatas[0].TowerCardUpdateView.selectMaskForeground.ActiveSelf);
        Assert.Equal(next[0], popup._towerCardDatas[0].TowerCardUpdateView.Id);
    }

    [Fact]
    public void BelowTheLastLevelEveryCardIsGreyAndTheButtonSaysTheTowerMustBeRaisedFirst()
    {
        // The leading 1 says that the tower is one level short of its last. That alone greys the
        // cards, whatever the leagues unlock.
        Open(1, 11, 12);

        Assert.All(Shown(), card => Assert.True(card.isDisable.Value && card.TowerCardUpdateView.IsDisabled));
        Assert.True(popup._towerCardDatas[0].GetComponent<CanvasGroup>()!.Grey);
        Assert.True(popup._towerTierUpInfoView.IsDisabled);

        popup._towerTierUpInfoView.OnBuildClick();

        Assert.Equal("Raise this tower to its last level first.", toast.label.Text);
        // The refused click must leave the popup open, so the player can still look at the other
        // cards.
        Assert.True(popup.IsOpened);
    }

    // A grey card is pale: plain white or red words fade into it, so every word of a card, its league included, is outlined.
    [Fact]
    public void EveryWordOfAGreyCardIsOutlined()
    {
        // Tower 12 is moved to league 4 so that one card carries the league text as well;
        // otherwise that label would not be among the words checked.
        var leagues = ServiceLocator.Get<LeaguesDatabase>();
        (leagues[1].listBuildingID, leagues[4].listBuildingID) = ([1, 2, 11], [12]);

        Open(1, 11, 12);

        var words = Shown().SelectMany(card => card.GetComponentsInChildren<Label>()).ToList();
        // Makes sure the league text really is in the list, as the outline check below would also
        // pass without it.
        Assert.Contains(words, label => label.Text == "Unlock at league 4");
        Assert.All(Shown(), card => Assert.True(card.GetComponent<CanvasGroup>()!.Grey));
        Assert.All(words, label => Assert.True(label.OutlineWidth > 0, $"{label.Object.Name}: {label.Text}"));
    }

    [Fact]
    public void ALockedTowerIsGreyWithItsLeagueOnTheCardAndTheButtonSaysTheSame()
    {
        var leagues = ServiceLocator.Get<LeaguesDatabase>();
        (leagues[1].listBuildingID, leagues[4].listBuildingID) = ([1, 2, 11], [12]);

        Open(0, 11, 12);
        // The first card is free and selected at the start. Tapping the locked one has to select
        // it all the same, so that its condition can be read on the button.
        Tap(popup._towerCardDatas[1].button);

        var locked = popup._towerCardDatas[1];
        // With no level missing, only the league can grey a card: 11 is free and 12 is not.
        Assert.Equal((false, true), (popup._towerCardDatas[0].isDisable.Value, locked.isDisable.Value));
        Assert.Equal("Unlock at league 4", locked.TowerCardUpdateView.txtUnlockCondition.Text);
        Assert.False(popup._towerCardDatas[0].TowerCardUpdateView.txtUnlockCondition.Object.ActiveSelf);
        Assert.Same(locked, popup.CurrentSelectedCard);
        Assert.False(popup._towerCardDatas[0].TowerCardUpdateView.selectMaskForeground.ActiveSelf);
        Assert.True(popup._towerTierUpInfoView.IsLocked);

        popup._towerTierUpInfoView.OnBuildClick();

        Assert.Equal("Unlock at league 4", toast.label.Text);
    }

    [Fact]
    public void ChoosingATowerThePlayerCannotPayForSaysSoAndSendsNothing()
    {
        // One gold less than the 300 that tower 11 costs, the closest amount that must still be
        // refused.
        player.SetResources(CurrencyData.GOLD, 299);
        using var server = new FakeServer(Host);

        Open(0, 11);
        popup._towerTierUpInfoView.OnBuildClick();

        Assert.Equal("You do not have enough for that.", toast.label.Text);
        // Gives a request sent by mistake the time to reach the server before the list is checked.
        server.Settle();
        Assert.Empty(server.Requests);
        Assert.True(popup.IsOpened);
        Assert.Equal(
            [(CurrencyData.GOLD, 300), ("Mana", 100)],
            popup._towerTierUpInfoView.ShownCosts.Select(cost => (cost.Name, cost.Value)));
    }

    /// <summary>
    /// The query runs anew each time it is read, so it gives the cards active at that moment and
    /// has to be used after Open.
    /// </summary>
    private IEnumerable<TowerCardData> Shown() => popup._towerCardDatas.Where(card => card.Object.ActiveSelf);

    [Fact]
    public void EachCardShowsItsTowersOwnPictureAndItsShadow()
    {
        Open(0, 11, 12);

        foreach (var card in popup._towerCardDatas.Where(card => card.Object.ActiveSelf).Select(card => card.TowerCardUpdateView))
        {
            // The expected name comes from the table by the card's own id, so two cards with
            // swapped pictures would fail.
            var picture = ServiceLocator.Get<BuildingStatDatabase>()[card.Id].IconName;
            Assert.Equal((picture, picture), (card.icon.Sprite?.Name, card.iconShadow.Sprite?.Name));
        }
    }

    // The cards, the build bar and the information popups tell the kinds apart by their pictures alone, so a picture drawn
    // as a copy of another kind's would show the one tower as the other.
    [Fact]
    public void EveryKindOfBuildingHasAPictureOfItsOwn()
    {
        var folder = Path.Combine(ContentFolder.Root, "art", "qv_atlas", SpriteAtlases.BUILDING_ICON_ATLAS);
        // Whole drawings are compared as text. Two files count as the same only when their
        // contents match exactly, and a missing file fails the test when it is read.
        var pictures = ServiceLocator.Get<BuildingStatDatabase>().Values
            .Select(kind => (kind.codeName, Drawing: File.ReadAllText(Path.Combine(folder, kind.IconName + ".svg"))))
            .ToArray();

        // An empty or nearly empty table would pass the next check without proving anything.
        Assert.True(pictures.Length > 10);
        // Groups with more than one member are copies. Their code names are joined, so a failure
        // says which kinds share a drawing.
        Assert.Empty(pictures.GroupBy(picture => picture.Drawing).Where(same => same.Count() > 1)
            .Select(same => string.Join(" = ", same.Select(picture => picture.codeName))));
    }

    /// <summary>
    /// Open(1, 11, 12) passes [1343, 1, 11, 12]. The half second lets the popup finish opening
    /// before its cards are read or tapped.
    /// </summary>
    private void Open(int belowLast, params int[] next)
    {
        Popups.ShowPopupImmediately<PopupTierUpTower>(new[] { Cell, belowLast }.Concat(next).ToArray());
        Step(0.5);
    }
}
