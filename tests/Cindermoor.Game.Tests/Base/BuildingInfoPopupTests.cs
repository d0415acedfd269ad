/*
 * Opens the popup on a tower laid in the player's records and checks its level-up offers, tier-up
 * button, tip, progress bar and stat rows. The constructor loads bundles, player and services,
 * then spawns this popup and the tier choice inactive and registers both with Popups. Each test
 * goes through Open, which writes the tower's record and shows the popup with the cell alone, so
 * gold and record must be in place before it.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The information popup of a placed tower, on the real building table: Sniper costs 200 and then 300 gold for its levels 2 and 3.</summary>
public sealed class BuildingInfoPopupTests : UITest
{
    private const int Cell = 1343;
    private const int Sniper = 1;
    private const int Silence = 11;

    private readonly BuildingInfoPopup popup;
    private readonly PopupTierUpTower choice;
    private readonly PlayerData player;

    public BuildingInfoPopupTests()
    {
        TestBundles.Open();
        player = SamplePlayer.Load().playerData;
        Contexts.sharedInstance = new Contexts();
        ServiceLocator.Set(new CheckUnLockService());
        ServiceLocatorLazy.Instance.RegisterSingleton<BuildingLevelUpAPIHandler>();
        Node.Of<BuildingInfoPopup>(BuildingInfoPopup.Layout).Inactive().Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Node.Of<PopupTierUpTower>(PopupTierUpTower.Layout).Inactive().Into(out choice).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(choice);
    }

    /// <summary>
    /// Level 2 costs 200 and level 3 another 300. With 499 gold only the first is payable and with
    /// 500 both are; 5000 stops at level 3, the last. With 100 nothing is payable, yet level 2 is
    /// still offered, greyed.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 200, true)]
    [InlineData(499, 2, 200, false)]
    [InlineData(500, 3, 500, false)]
    [InlineData(5000, 3, 500, false)]
    public void TheQuickLevelUpSumsTheLevelsThePlayerCanPayTogetherAndAlwaysOffersTheNextOne(int gold, int reaches, int costs, bool grey)
    {
        player.SetResources(CurrencyData.GOLD, gold);

        Open(Sniper, 1);

        Assert.Equal(reaches, popup.QuickUpLevel);
        Assert.Equal([(CurrencyData.GOLD, costs)], popup.QuickUpValue.Select(total => (total.Key, total.Value)));
        // A button without a CanvasGroup counts as not grey.
        Assert.Equal(grey, popup.quickUpButton.GetComponent<CanvasGroup>()?.Grey ?? false);
        // The single level-up turns grey by the cost of level 2 alone.
        Assert.Equal(gold < 200, popup.levelUpButton.GetComponent<CanvasGroup>()?.Grey ?? false);
        Assert.True(popup.levelUpHolder.ActiveSelf && popup.quickUpHolder.ActiveSelf);
    }

    /// <summary>
    /// Sniper ends at level 3 with a tier still to come, Silence at level 2 with none. The tier
    /// decides the tip, the bar's colour and width, and whether the button and its glow show.
    /// </summary>
    [Theory]
    [InlineData(Sniper, 3, true, "Tier it up to raise it further.", 400)]
    [InlineData(Silence, 2, false, "This tower has reached its highest level and tier.", 520)]
    public void AtTheLastLevelTheTipSaysWhetherATierIsLeftAndOnlyThenOffersIt(int kind, int level, bool tierUp, string tip, float barWidth)
    {
        Open(kind, level);

        Assert.False(popup.levelUpHolder.ActiveSelf || popup.quickUpHolder.ActiveSelf);
        Assert.Equal((tierUp, tierUp), (popup.tierUpButton.Object.ActiveSelf, popup.tierUpGlow.ActiveSelf));
        Assert.Equal(tip, popup.txtLevelUpTip.Text);
        Assert.Equal(tierUp ? BuildingInfoPopup.tierUpColor : BuildingInfoPopup.maxLevelUpColor, popup.progress.Color);
        Assert.Equal(barWidth, popup.progressBar.SizeDelta.X);
        // A bonus counts as shown only if its row and its label are both active and the label has
        // text, so any one of the three may hide it.
        Assert.DoesNotContain(popup.statRows, row => row.Object.ActiveSelf && row.TxtBonusNumber.Object.ActiveSelf && row.TxtBonusNumber.Text != "");
    }

    [Theory]
    [InlineData(1, "UI_Btn_blue")]
    [InlineData(3, "UI_Btn_OpenNow")]
    public void TheTierUpButtonTurnsToTheOpenNowPictureOnlyAtTheLastLevel(int level, string picture)
    {
        Open(Sniper, level);

        Assert.Equal(picture, popup.tierUpButton.GetComponent<Image>()!.Sprite?.Name);
    }

    [Fact]
    public void BelowTheLastLevelEachStatShowsWhatTheNextLevelAdds()
    {
        Open(Sniper, 1);

        var health = popup.statRows.First(row => row.StatType == StatsType.HP);
        // 900 is the health at level 1 and +300 the difference to level 2, not the new total.
        Assert.Equal(("900", "+300"), (health.TxtBaseNumber.Text, health.TxtBonusNumber.Text));
        Assert.Equal(BuildingInfoPopup.levelUpColor, popup.progress.Color);
        Assert.Equal("Level 1/3", popup.txtLevel.Text);
        Assert.False(popup.txtLevelUpTip.Object.ActiveSelf);
    }

    [Fact]
    public void TieringUpATowerStillBelowItsLastLevelOpensTheChoiceWithEveryCardDisabled()
    {
        Open(Sniper, 2);
        // The selected entity carries the same level and cell as the record that Open laid, so
        // both describe one tower.
        var tower = Contexts.sharedInstance.game.CreateEntity();
        tower.isSelected = true;
        tower.AddLevel(2);
        tower.AddBuildingIndex(Cell);

        popup.OnTierUpButtonClick();
        Step(0.5);

        Assert.True(choice.IsOpened);
        // Cards that are switched off are left out; those on show must be disabled, as level 2 is
        // below the tower's last.
        Assert.All(choice._towerCardDatas.Where(card => card.Object.ActiveSelf), card => Assert.True(card.isDisable.Value));
    }

    [Fact]
    public void ThePortraitIsTheTowersOwnPictureAsInTheLeagueListNotItsElement()
    {
        Open(Sniper, 1);

        Assert.Equal("UI_Build_Sniper", popup.icon.Sprite?.Name);
    }

    [Fact]
    public void ItsSellButtonSellsNothing()
    {
        Open(Sniper, 1);

        Tap(popup.GetComponentsInChildren<Button>().Single(button => button.Name == "Sell"));
        Step(0.6);

        // The popup is still the current one after the tap: it has neither closed nor been covered
        // by another.
        Assert.Same(popup, Popups.GetCurrentPopupView);
    }

    private void Open(int kind, int level)
    {
        // The record takes the level before the kind, the reverse of this method's own parameters;
        // both are ints, so a swap would compile.
        TowerRequests.Records.AddBuilding(Cell, new BaseBuildingData(level, kind, Cell, BaseBuildingObjectType.Tower, null));
        Popups.ShowPopupImmediately<BuildingInfoPopup>(new object[] { Cell, false });
        Step(0.6);
    }
}
