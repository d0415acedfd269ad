namespace Cindermoor.Game.Tests;

public sealed class HeroRoomPanelLayoutTests : UITest
{
    // The awakening tab only says that it is coming, and the panel stays on the hero's information.
    [Fact]
    public void TheAwakeningTabSaysItIsComingAndLeavesTheInformationShown()
    {
        var toast = Node.Of<ToastMessage>(ToastMessage.Layout).Spawn().GetComponent<ToastMessage>()!;
        var room = Room(out var master);
        var tab = room.characterInfoPanelView.HeroRoomInfoTabView;
        tab.FillData(master.listCharacter.First(hero => hero.Unlocked));
        Step();

        room.characterInfoPanelView.tabAwaken.IsOn = true;
        Step(0.5);

        Assert.Equal((true, UIText.Get("!!IN_DEVELOPMENT_COMING_SOON")), (toast.Object.ActiveSelf, toast.label.Text));
        Assert.True(room.characterInfoPanelView.tabInfo.IsOn);
    }

    // The free level-up stands beside the shards, over the paid buttons; below them it hung half off the screen.
    [Fact]
    public void TheFreeLevelUpAndItsTimeLeftShowInsideTheHeroPanel()
    {
        var room = Room(out var master);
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

    // The strip of heroes under the hero ends before the hero's panel begins, where at 1280 by 720 the panel covered the
    // strip's right end and half its fifth card.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheStripOfHeroesEndsBeforeTheHerosPanel(int width, int height)
    {
        Display.Resize(width, height);
        var room = Room(out _);
        room.characterListView.ShowMinList();
        LayoutSystem.Flush();

        var (strip, panel) = (room.characterListView.RectTransform.ScreenRect, room.characterInfoPanelView.RectTransform.ScreenRect);
        Assert.True(strip.XMax <= panel.X, $"the panel {panel} covers the strip's end {strip}");
        Assert.True(strip.X >= 0 && panel.XMax <= width, $"the strip {strip} or the panel {panel} leaves the screen");
        Assert.True(panel.X - strip.XMax < 0.05f * width, $"the strip {strip} stops far short of the panel {panel}");
    }

    // Once the player taps on, the rank-up's new star flies from the celebration to its place among the stars of the
    // hero's panel, where it stayed in the celebration's own row.
    [Fact]
    public void ARankUpsNewStarFliesToItsPlaceAmongTheHerosStars()
    {
        var room = Room(out var master);
        Node.Of<HeroElementsView>(HeroElementsView.Layout).Spawn();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        var tab = room.characterInfoPanelView.HeroRoomInfoTabView;
        var hero = master.listCharacter.First(hero => hero.Unlocked);
        hero.Star.Value = 3;
        tab.Object.SetActive(true);
        tab.FillData(hero);
        var celebration = tab._upgradePanelView!;

        celebration.ShowPanel(HeroRoomUpUpgradePanelView.TypePresentHeroPopup.TierUp, hero);
        Step(6);
        Assert.True(celebration.btnOutSide.Interactable);
        celebration.OnTapToContinue();
        Step(3);

        Assert.False(celebration.Object.ActiveSelf);
        var (star, landed) = (tab.lstStars[2].Transform.Position, celebration.StarPlusParent.Position);
        Assert.True(Vector3.Distance(star, landed) < 1, $"the new star came down at {landed}, its place is at {star}");
    }

    // The celebration takes the hero's model as it comes and brings its light ray to the model's depth, keeping its place
    // across the screen.
    [Fact]
    public void TheCelebrationsLightRayStandsAtTheDepthOfTheHerosModel()
    {
        var room = Room(out var master);
        var stand = Node.Of<HeroElementsView>(HeroElementsView.Layout).Spawn().GetComponent<HeroElementsView>()!;
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        var tab = room.characterInfoPanelView.HeroRoomInfoTabView;
        var hero = master.listCharacter.First(hero => hero.Unlocked);
        tab.Object.SetActive(true);
        tab.FillData(hero);
        var celebration = tab._upgradePanelView!;
        var ray = celebration.lightRay.Transform;
        var (x, y) = (ray.Position.X, ray.Position.Y);

        stand.LoadHeroModelPreview(hero);
        celebration.ShowPanel(HeroRoomUpUpgradePanelView.TypePresentHeroPopup.Unlock, hero);
        for (var frame = 0; frame < 200 && stand.curModelHero == null; frame++)
            Step();
        Step();

        var model = stand.curModelHero!.Transform.Position;
        Assert.NotEqual(0, model.Z);
        Assert.Equal((x, y, model.Z), (ray.Position.X, ray.Position.Y, ray.Position.Z));
    }

    // An unlock pops the hero's stars one over the other, each earlier than the last; the last star keeps the pause the
    // layout gives it, and the rank-up's fireworks are left as they are by the unlock's outro.
    [Fact]
    public void AnUnlocksStarsPopOverlappingAndTheLastKeepsItsOwnPause()
    {
        var room = Room(out var master);
        Node.Of<HeroElementsView>(HeroElementsView.Layout).Spawn();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        var tab = room.characterInfoPanelView.HeroRoomInfoTabView;
        var hero = master.listCharacter.First(hero => hero.Unlocked);
        hero.Star.Value = 3;
        tab.Object.SetActive(true);
        tab.FillData(hero);
        var celebration = tab._upgradePanelView!;
        var pops = celebration.lstStars.Select(star => star.GetComponent<UITimelineStep>()!).ToList();
        pops[2].DelayTimeToNextStep = 0.25f;

        celebration.ShowPanel(HeroRoomUpUpgradePanelView.TypePresentHeroPopup.Unlock, hero);
        Step(6);
        celebration.lstFireWork[0].SetActive(true);
        celebration.OnTapToContinue();
        Step();

        Assert.Equal([-0.4f, -0.55f, 0.25f], pops.Take(3).Select(pop => pop.DelayTimeToNextStep));
        Assert.True(celebration.lstFireWork[0].ActiveSelf);
    }

    // The celebration holds the camera and then the top bar; the tap lets the top bar go first, then the camera.
    [Fact]
    public void TheTapLetsTheTopBarGoBeforeTheCamera()
    {
        var room = Room(out var master);
        Node.Of<HeroElementsView>(HeroElementsView.Layout).Spawn();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        var held = new List<string>();
        Register<DisableUICameraPanSignal>().AddListener(isHeld => held.Add($"camera {isHeld}"));
        Register<HeroRoomUnlockOrTireUp>().AddListener(isHeld => held.Add($"bar {isHeld}"));
        var tab = room.characterInfoPanelView.HeroRoomInfoTabView;
        var hero = master.listCharacter.First(hero => hero.Unlocked);
        tab.Object.SetActive(true);
        tab.FillData(hero);
        var celebration = tab._upgradePanelView!;

        celebration.ShowPanel(HeroRoomUpUpgradePanelView.TypePresentHeroPopup.Unlock, hero);
        Step(6);
        celebration.OnTapToContinue();
        Step(3);

        Assert.Equal(["camera True", "bar True", "bar False", "camera False"], held);
    }

    private HeroRoomScreen Room(out PlayerGameDataMaster master)
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
        Register<AddCharacterSignal>();
        Register<HeroRoomCharacterItemSelectedSignal>();
        Register<HeroRoomUpdateCharacterDataSignal>();
        ServiceLocator.SetAndGet(new RuneInventoryController());
        var room = Kit.Canvas("RoomCanvas", 10, Node.Of<HeroRoomScreen>(HeroRoomScreen.Layout)).Spawn()
            .GetComponentInChildren<HeroRoomScreen>()!;
        Step();
        return room;
    }
}
