namespace Cindermoor.Game.Tests;

public sealed class HeroRoomPanelLayoutTests : UITest
{
    // The free level-up stands beside the shards, over the paid buttons; below them it hung half off the screen.
    [Fact]
    public void TheFreeLevelUpAndItsTimeLeftShowInsideTheHeroPanel()
    {
        var master = SamplePlayer.Load();
        TestBundles.Open();
        Register<AddCharacterSignal>();
        Register<HeroRoomCharacterItemSelectedSignal>();
        Register<HeroRoomUpdateCharacterDataSignal>();
        ServiceLocator.SetAndGet(new RuneInventoryController());
        var room = Kit.Canvas("RoomCanvas", 10, Node.Of<HeroRoomScreen>(HeroRoomScreen.Layout)).Spawn()
            .GetComponentInChildren<HeroRoomScreen>()!;
        Step();
        var tab = room.characterInfoPanelView.HeroRoomInfoTabView;
        tab.Object.SetActive(true);
        tab.FillData(master.listCharacter.First(hero => hero.Unlocked));
        tab.buttonFreeWatchAds.Object.SetActive(true);
        tab.timeLeftObject.SetActive(true);
        tab.textTimeLeft.Text = "23:59:59 left";
        LayoutSystem.Flush();

        var panel = room.characterInfoPanelView.RectTransform.ScreenRect;
        Assert.All([tab.buttonFreeWatchAds.RectTransform, tab.timeLeftObject.RectTransform, tab.groupButton.RectTransform], part =>
        {
            var rect = part.ScreenRect;
            Assert.InRange(rect.XMin, panel.XMin, panel.XMax);
            Assert.InRange(rect.XMax, panel.XMin, panel.XMax);
            Assert.InRange(rect.YMin, panel.YMin, panel.YMax);
            Assert.InRange(rect.YMax, panel.YMin, panel.YMax);
        });
    }
}
