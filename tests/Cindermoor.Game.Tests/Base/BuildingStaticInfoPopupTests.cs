/*
 * Checks the popup that describes a building kind and the league list items that lead to it. The
 * constructor registers the locked-item signal and the popup, spawned inactive. One test shows the
 * popup directly by the kind's id; the other clicks items, which open the popup for an unlocked
 * building or dispatch the signal with the league for a locked one.
 */
namespace Cindermoor.Game.Tests;

public sealed class BuildingStaticInfoPopupTests : UITest
{
    private readonly BuildingStaticInfoPopupView popup;

    public BuildingStaticInfoPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Register<OnClickLockedItemSignal>();
        var node = Node.Of<BuildingStaticInfoPopupView>(BuildingStaticInfoPopupView.Layout).Inactive();
        node.Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
    }

    /// <summary>
    /// Kinds 2 and 4 carry an element and show the icon of their own type; kind 8 has none and
    /// falls back to the house.
    /// </summary>
    [Theory]
    [InlineData(2, "UI_Build_FlameThrower", "UI_Icon_Build_Type_Tower", true)]
    [InlineData(4, "UI_Build_SpikeWall", "UI_Icon_Build_Type_Wall", true)]
    [InlineData(8, "UI_Build_GoldTower", "UI_Icon_Build_Type_House", false)]
    public void AKindShowsItsIconItsTypeOrAHouseAndItsElementOnlyWhenItHasOne(int id, string icon, string type, bool element)
    {
        Popups.ShowPopup<BuildingStaticInfoPopupView>(id);
        Step(0.1);

        Assert.Equal(UIText.Get(popup.Kind!.DisplayName), popup.txtName.Text);
        Assert.Equal((icon, type), (popup.buildingIcon.Sprite?.Name, popup.typeIcon.Sprite?.Name));
        Assert.Equal(element, popup.elementHolder.ActiveSelf);
        Assert.Equal(ColorsElementCollection.GetColorByElement(popup.Kind.element), popup.elementBackground.Color);
        Assert.True(popup.stats.Object.ActiveSelf, "the stats are hidden");
    }

    [Fact]
    public void AReachedLeaguesBuildingOpensItsKindWhileALockedOneSaysWhereItComes()
    {
        // Stays null until the signal is sent, so no league number can be mistaken for silence.
        int? told = null;
        ServiceLocator.Get<OnClickLockedItemSignal>().AddListener(league => told = league);
        var reached = Item(league: 1, building: 3, unlocked: true);
        var ahead = Item(league: 5, building: 9, unlocked: false);
        Step(0.05);

        // The locked item is clicked first, while the popup has yet to open; it being closed
        // afterwards shows that this click did not open it.
        ahead.btnBuildingItem.Clicked.Dispatch();
        Step(0.1);
        Assert.Equal(5, told);
        Assert.True(popup.IsClosed);

        reached.btnBuildingItem.Clicked.Dispatch();
        Step(0.1);
        Assert.Equal(3, popup.Kind?.id);
        Assert.False(popup.IsClosed);
    }

    private static LeaguesBuildingItemView Item(int league, int building, bool unlocked)
    {
        // The item is spawned under a canvas of its own and filled only afterwards; callers step
        // once more before clicking it.
        var node = Node.Of<LeaguesBuildingItemView>(LeaguesBuildingItemView.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        var item = node.Get<LeaguesBuildingItemView>();
        item.FillData(league, building, unlocked);
        return item;
    }
}
