namespace Cindermoor.Game.Tests;

public sealed class ClanBannerPickerTests : UITest
{
    // The grid keeps the banner table's own order, rows of four and a shorter last one.
    [Fact]
    public void TheGridCutsTheTableInItsOwnOrderIntoRowsOfFour()
    {
        var table = new ClanBannerDataBase();
        foreach (var id in new[] { 7, 2, 9, 1, 5, 3, 8, 4, 6 })
            table[id] = new ClanBanner(id, "Banner" + id);
        var picker = Place<PopupClanSelectBanner>();

        picker.LoadBannerData();

        Assert.Equal([[7, 2, 9, 1], [5, 3, 8, 4], [6]], picker.Rows);
    }
}
