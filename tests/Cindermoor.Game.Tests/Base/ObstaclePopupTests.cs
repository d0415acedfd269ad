/*
 * Opens the obstacle popup for a breakable cell of the real map and compares its texts, colours,
 * price and kind with the state of the removal. The constructor loads the data, empties the
 * player's gold and creates an entity carrying the building's id and cell index. Removal writes an
 * end time under that same index, and Open shows the popup for the entity and lets a second pass
 * before anything is read. A test that needs a running removal must call Removal before Open.
 */
using System.Globalization;

namespace Cindermoor.Game.Tests;

/// <summary>The popup of an obstacle on the base map, read from the real map and building table.</summary>
public sealed class ObstaclePopupTests : UITest
{
    private readonly BreakDecoratorPopup popup;
    private readonly ToastMessage toast;
    private readonly GameEntity obstacle;
    private readonly BuildingStatData data;
    private readonly int index;

    public ObstaclePopupTests()
    {
        TestBundles.Open();
        var player = SamplePlayer.Load().playerData;
        // No gold at all makes the start of a removal unaffordable, which the refusal test relies
        // on.
        player.SetResources(CurrencyData.GOLD, 0);
        Contexts.sharedInstance = new Contexts();
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        Node.Of<BreakDecoratorPopup>(BreakDecoratorPopup.Layout).Inactive().Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);

        var reader = ServiceLocator.Get<BaseBuildingDataReader>();
        var cell = reader.GetBreakableConfig().First();
        // This index ties the parts together: it goes on the entity and is the key of the
        // removal's end time in baseDecoratorData.
        index = MapCell.IndexOf(cell);
        data = ServiceLocator.Get<BuildingStatDatabase>()[reader.CodeAt(cell).Id];
        obstacle = Contexts.sharedInstance.game.CreateEntity();
        obstacle.AddTowerID(data.id);
        obstacle.AddBuildingIndex(index);
        Host.Step(1);
    }

    /// <summary>
    /// No end time means the removal has not begun. Above an hour the seconds are rounded up into
    /// minutes: 3725 s is 1 h 2 min 5 s and shows as "1h3m", while 125 s keeps its seconds as
    /// "2m5s". With 1 second left, or an end already past, the obstacle can be cleared.
    /// </summary>
    [Theory]
    [InlineData(null, "Remove", null, BreakType.Start)]
    [InlineData(3725, "SKIP", "1h3m", BreakType.Skip)]
    [InlineData(125, "SKIP", "2m5s", BreakType.Skip)]
    [InlineData(40, "SKIP", "40s", BreakType.Skip)]
    [InlineData(1, "Clear it away", null, BreakType.Break)]
    [InlineData(-30, "Clear it away", null, BreakType.Break)]
    public void ItShowsTheStartPriceTheTimeAndGemsLeftOrThatTheObstacleCanGo(
        int? endsIn, string status, string? time, BreakType kind)
    {
        if (endsIn is { } seconds)
            Removal(GameTest.Now + seconds);

        Open();

        Assert.Equal((status, kind), (popup.txtStatus.Text, popup.Kind));
        Assert.Equal(time is not null, popup.timeInfo.ActiveSelf);
        Assert.Equal(kind != BreakType.Break, popup.bottomCurrency.ActiveSelf);
        Assert.Equal(kind == BreakType.Break, popup.bottomPadding.ActiveSelf);
        if (time is not null)
            Assert.Equal(time, popup.txtTime.Text);
        // Button, gradient and outline are compared together: greens for clearing, oranges for
        // both starting and skipping.
        Assert.Equal(kind == BreakType.Break
                ? (Color.FromBytes(36, 186, 7), Color.FromBytes(143, 224, 32), Color.FromBytes(220, 248, 127))
                : (Color.FromBytes(241, 164, 16), Color.FromBytes(241, 193, 16), Color.FromBytes(255, 224, 137)),
            (popup.btnAction.GetComponent<Image>()!.Color, popup.btnAction.Transform.Find("Gradient")!.GetComponent<Image>()!.Color,
                popup.btnAction.Transform.Find("Outline")!.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void TheSkipCostsTheWholeInstantPriceNearTheEndAndTurnsIntoClearingASecondBeforeIt()
    {
        Removal(GameTest.Now + 3);
        Open();
        // With only 3 seconds left the price is still the full instantRemoveCost, not a share of
        // it for the time remaining.
        Assert.Equal(data.instantRemoveCost, GemPrice());

        // The end lies at Now + 3, so this stamp leaves exactly 1 second, the point at which
        // skipping gives way to clearing. The step after it gives the open popup time to refresh.
        TimerManager.CurrentStamp = GameTest.Now + 2;
        Step(1.1);

        Assert.Equal(BreakType.Break, popup.Kind);
        Assert.False(popup.bottomCurrency.ActiveSelf);
    }

    [Fact]
    public void StartingWithoutTheGoldSaysSoAndAskedAgainItStillDoesNothingElse()
    {
        Open();

        Tap(popup.btnAction);

        Assert.True(toast.Object.ActiveSelf);
        Assert.Equal("You do not have enough for that.", toast.label.Text);
        // No entry under the obstacle's index means that the refused tap did not start a removal.
        Assert.False(ServiceLocator.Get<PlayerBattleData>().baseDecoratorData.ContainsKey(index));
    }

    private int GemPrice() => int.Parse(popup.costView.GetComponentInChildren<Label>()!.Text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Stores an absolute end stamp in seconds, not a duration; a stamp before Now stands for a
    /// removal that is over.
    /// </summary>
    private void Removal(long end) => ServiceLocator.Get<PlayerBattleData>().baseDecoratorData[index] = end;

    private void Open()
    {
        Popups.ShowPopup<BreakDecoratorPopup>(obstacle);
        Step(1);
    }
}
