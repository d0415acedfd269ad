/*
 * Drives PopupObtainRunes with runes built in memory and checks the rows it lays out, the tap that
 * closes it and the toast it raises. The constructor loads the player, opens the bundles and
 * spawns the toast and the rune controller before a popup is shown. Each test goes through Show,
 * which places a popup, shows it and steps the clock by the given time, so that time decides
 * whether the runes have finished appearing.
 */
using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The popup of the runes that an event task gave, and its tap to close.</summary>
public sealed class ObtainedRunesPopupTests : UITest
{
    private readonly PlayerGameDataMaster master;

    public ObtainedRunesPopupTests()
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        ServiceLocator.SetAndGet(new RuneInventoryController());
    }

    private static string Toast => ServiceLocator.Get<ToastMessage>().label.Text;

    [Fact]
    public void TwelveRunesStandInRowsOfFiveAndATapClosesThemOnlyOnceTheyHaveAllAppeared()
    {
        // A settle of 0.1 leaves the runes still appearing, which the first tap needs.
        var popup = Show(Enumerable.Range(1, 12).Select(Rune).ToList(), settle: 0.1);
        var list = popup.itemListScroller;
        Assert.Equal(3, list.NumberOfCells);
        var first = (PopupPurchaseConfirmItemRow)list.GetCellViewAtDataIndex(0)!;
        Assert.Equal([1, 2, 3, 4, 5], first.data);
        // The last row is read with the list scrolled to its end, and the list returns to 0 before
        // the taps, which aim at the first row's tiles.
        list.ScrollPosition = list.ScrollSize;
        Assert.Equal([11, 12], ((PopupPurchaseConfirmItemRow)list.GetCellViewAtDataIndex(2)!).data);
        Assert.Equal([true, true, false, false, false],
            ((PopupPurchaseConfirmItemRow)list.GetCellViewAtDataIndex(2)!).items.Select(item => item.Object.ActiveSelf));
        list.ScrollPosition = 0;
        var tiles = first.items;

        Tap(tiles[0]);
        Assert.False(popup.IsClosing || popup.IsClosed);

        Step(1);
        Tap(tiles[0]);
        Assert.True(popup.IsClosing || popup.IsClosed);
    }

    [Theory]
    [InlineData(true, 0, "!!DESC_SEND_RUNE_TO_INBOX")]
    [InlineData(true, 7, "")]
    [InlineData(false, 0, "")]
    public void ARuneThatFoundNoRoomIsSaidToHaveGoneToTheInbox(bool full, int id, string toast)
    {
        if (full)
        {
            // The ids start at 1000, clear of the 0 and 7 shown below. With the inventory full, id
            // 0 raises the toast and id 7 does not.
            Enumerable.Range(1000, ServiceLocator.Get<RuneInventoryController>().MaxCapacity)
                .ToList().ForEach(rune => master.AddRune(Rune(rune), false));
        }

        Show([Rune(id)], settle: 2);

        Assert.Equal(toast == "" ? "" : UIText.Get(toast), Toast);
    }

    private PopupObtainRunes Place()
    {
        var popup = PopupCatalog.Build(typeof(PopupObtainRunes)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupObtainRunes>()!;
        Popups.AddBasePopupView(popup);
        return popup;
    }

    private PopupObtainRunes Show(List<Rune> runes, double settle)
    {
        var popup = Place();
        Popups.ShowPopup<PopupObtainRunes>(runes);
        Step(settle);
        return popup;
    }

    /// <summary>
    /// Element and rarity follow from the id: 7 gives element 2 and rarity 4.
    /// </summary>
    private static Rune Rune(int id) => new(new RuneResourceProto
    {
        Id = id, Element = id % 5, Rarity = 1 + (id % 4), Type = 0, Slot = 0, Level = 0,
        MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
    });
}
