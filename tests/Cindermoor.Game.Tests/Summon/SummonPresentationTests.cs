/*
 * Checks the summoning screens: the room with its banner list, detail view and hero stage, the
 * pull room's reveal, the results popup and the prize pool popup. Tests spawn the views they need,
 * step the clock where content comes from bundles or timelines, and read the views' state. The
 * views find one another through ServiceLocator, so an info panel spawned inactive is registered
 * by hand where another view needs it. The stage tests spawn it active and call RefreshData on the
 * banner list, which brings on the first featured hero. Several tests pin timeline tracks by index
 * or name, because the views bind them that way.
 */
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class SummonPresentationTests : UITest
{
    public SummonPresentationTests() => SamplePlayer.Load();

    private static GachaDatabase Gachas => ServiceLocator.Get<GachaDatabase>();

    [Fact]
    public void TheRevealSetsTheShardTimelineByTheOutputsThatItsLayoutKeeps()
    {
        Node.Of<PullRoomView>(PullRoomView.Layout).Into(out PullRoomView room).Spawn();
        var outputs = room.heroShardTimeline.Timeline!.OutputTracks;

        // These tracks are addressed by position, so a track inserted before them in the layout
        // would shift them and the room would set the wrong ones. The types and names checked here
        // reveal such a shift.
        Assert.IsType<SliderTrack>(outputs[33]);
        Assert.IsType<TMPUITextCounterTrack>(outputs[39]);
        Assert.Equal(["UpArrowEffect", "StarEffect", "LastResult"], new[] { 20, 22, 38 }.Select(index => outputs[index].Name));
        // These four are found by name, which works only while each name occurs once;
        // Assert.Single fails on a missing track and on a doubled one.
        Assert.All(new[] { "FillEffect1", "FillEffect2", "Role1Active", "Role2Active" },
            name => Assert.Single(outputs, track => track.Name == name));
    }

    // A pull of a summon of ten shows the hero's shards as they stood before that pull, from which its bar and count
    // rise, where it first showed what all ten pulls together left him with.
    [Fact]
    public void APullShowsTheShardsTheHeroHeldBeforeIt()
    {
        TestBundles.Open();
        Node.Of<PullRoomView>(PullRoomView.Layout).Into(out PullRoomView room).Spawn();
        var hero = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.First(character => character.Unlocked);
        var shards = ServiceLocator.Get<CurrenciesDatabase>().GetDataById(hero.StaticData.UnlockCost.Name);
        // The 15 stand for what the whole summon left the player with. The result below covers one
        // pull of it, from 0 to 5 shards towards a goal of 20.
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.AddResources(hero.StaticData.UnlockCost.Name, 15, isForce: true);
        var result = new GachaResultInfo(RewardType.Currency, 5, hero.StaticData, hero, hero.StaticData.baseStar, shards, RarityType.Common)
        {
            BeforeAmount = 0, AfterAmount = 5, Goal = new ShardGoal(true, 20),
        };

        room.ShowHero(hero.StaticData, result);

        // The count begins at BeforeAmount, not at AfterAmount, 5, nor at the 15 now held. No step
        // has run, so it has not begun to rise.
        Assert.Equal("0 / 20", room.shardCount.Text);
    }

    // A revealed hero shows its element by the element's own name and the element table's picture, the star of its
    // rarity.
    [Fact]
    public void ARevealedHeroShowsItsElementAndTheStarOfItsRarityFromTheAtlas()
    {
        TestBundles.Open();
        Node.Of<PullRoomView>(PullRoomView.Layout).Into(out PullRoomView room).Spawn();
        var hero = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.First(character => character.Unlocked);
        var shards = ServiceLocator.Get<CurrenciesDatabase>().GetDataById(hero.StaticData.UnlockCost.Name);
        var result = new GachaResultInfo(RewardType.Currency, 5, hero.StaticData, hero, hero.StaticData.baseStar, shards, RarityType.Common);

        room.ShowHero(hero.StaticData, result);
        Step(0.2);

        var element = hero.StaticData.element;
        Assert.Equal(element.ToString(), room.summonedHeroElement.Text);
        // The element's enum value is the index into the sprite table, so the table's order has to
        // follow the enum.
        Assert.Equal(PlayerGameDataMaster.elementSpriteName[(int)element], room.summonedHeroElementIcon.Sprite?.Name);
        // The picture's name is built from the rarity in capitals, as UI_HERO_CARD_STAR_RARE for
        // Rare, so a rarity without a picture of that name would leave the star wrong.
        Assert.Equal($"UI_HERO_CARD_STAR_{hero.StaticData.rarity.ToString().ToUpperInvariant()}", room.starPlusImage.Sprite?.Name);
    }

    [Fact]
    public void TheResultsAnimateTheirFirstTwelveCellsThroughTheOutputsAfterTheFirstEight()
    {
        Node.Of<SummonResultPopup>(SummonResultPopup.Layout).Into(out SummonResultPopup popup).Spawn(PopupRoot.Transform);
        var outputs = popup.showUpTimeline.Timeline!.OutputTracks;

        // The cells' tracks run to the very end of the list. A track added behind them, or a cell
        // count changed in the popup but not in its layout, breaks this sum.
        Assert.Equal(SummonResultPopup.FirstCellOutput + SummonResultPopup.AnimatedCells, outputs.Count);
        Assert.All(outputs.Skip(SummonResultPopup.FirstCellOutput), track => Assert.IsType<AnimationTrack>(track));
    }

    // The row template comes from the common bundle: the opening plays no intro and shows no row until it is there, and
    // the intro that then plays still lets the popup count as opened.
    [Fact]
    public void TheResultsHoldTheirIntroUntilTheRowTemplateHasArrived()
    {
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Into(out SummonInfoPanelView panel).Spawn();
        Step();
        panel.CurrentSelectedGacha.Value = 3;
        // Seven items fit into a single row, which is why one active cell is expected at the end.
        var gold = Enumerable.Range(0, 7).Select(_ => (IResourceItem)new CurrencyResourceItem("Gold", 100));
        panel.SummonResults.AddRange(SummonResults.Build(new GachaResourceItem(3, 7, [.. gold]), []));
        Node.Of<SummonResultPopup>(SummonResultPopup.Layout).Into(out SummonResultPopup popup).Spawn(PopupRoot.Transform);

        // The popup takes its results from the panel it is given, so the selection and the results
        // are set on the panel before this call.
        popup.FillData(panel);
        popup.Open();
        // No step has run since the opening, so the template cannot have arrived yet and the popup
        // must still be waiting.
        Assert.Null(popup._IntroAnimation);
        Assert.Empty(popup.resultFrame.ActiveCellViews);
        Step(1);

        Assert.NotNull(popup._IntroAnimation);
        Assert.True(popup.IsOpened);
        Assert.Single(popup.resultFrame.ActiveCellViews);
    }

    [Fact]
    public void TheFeaturedHeroOpensItsInfoOnlyFromTheTopSummoningRoomWhileNoSummonHeadsForThePullRoom()
    {
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Inactive().Into(out SummonInfoPanelView panel).Spawn();
        ServiceLocator.Set(panel);
        var screens = ServiceLocator.Find<ScreenCanvasGroupManager>() ?? Register<ScreenCanvasGroupManager>();
        var click = Kit.Rect("Hero").With<HeroClickView>().Spawn().GetComponent<HeroClickView>()!;
        click.SetStaticData(ServiceLocator.Get<CharacterStatDatabase>().GetDataById(101));

        // Clicks the hero, waits a second and reports whether his info popup is on top. It then
        // closes the popups and waits again, so that a popup from one try cannot count for the
        // next.
        bool Opens()
        {
            click.OnPointerClick(default!);
            Step(1);
            var open = Popups.GetCurrentPopupView is CharacterStaticInfoPopupView;
            Popups.CloseAllPopup();
            Step(1);
            return open;
        }

        // The panel is not yet on the screen stack here, so the click must open nothing.
        var away = Opens();
        screens.CurScreens.Push(panel);
        // The room is now on top, but a summon is heading for the pull room; that alone has to
        // hold the info back until the call with false ends it.
        panel.MoveToPullRoom(true);
        var underWay = Opens();
        panel.MoveToPullRoom(false);
        var shown = Opens();
        screens.CurScreens.Push(Node.Of<ShopView>(ShopView.Layout).Inactive().Spawn().GetComponent<ShopView>()!);
        var overAnother = Opens();
        screens.CurScreens.Pop();
        // With the room on top again, a veil that takes raycasts is laid over the pointer. The
        // click is sent straight to the view without event data, so the pointer's place has to be
        // fed in separately.
        Kit.Canvas("Cover", 50, Kit.Rect("Veil").With(new Image { RaycastTarget = true }).Fill()).Spawn();
        InputFeed.MovePointer(new Vector2(640, 360));

        // The last Opens() runs inside this line, after the shop was popped and the veil spawned.
        // Of the five tries only the third meets the conditions: room on top, no summon under way,
        // nothing over the hero.
        Assert.Equal((false, false, true, false, false), (away, underWay, shown, overAnother, Opens()));
    }

    // A hero won before a summon, whose presentation would begin while the summon's answer is awaited and come up over the
    // pull room once it is in, waits until the summon is no longer on its way; so does one whose popup was refused before.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoHeroIsPresentedWhileASummonIsOnItsWay(bool wasRefused)
    {
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Inactive().Into(out SummonInfoPanelView panel).Spawn();
        ServiceLocator.Set(panel);
        var hero = new Character();
        using var presentations = new CharacterUnlockCommand();
        // A hero can wait in two places: in the static queue, or in awaitingPopup after his popup
        // was refused. Each case fills just one of them.
        if (wasRefused)
            presentations.awaitingPopup = hero;
        else
            CharacterUnlockCommand.CharactersQueue.Add(hero);
        // With the pause lifted, the summon under way is what is left to hold the presentation
        // back.
        CharacterUnlockCommand.pause = false;

        panel.MoveToPullRoom(true);
        presentations.CheckUnlockCharacter();
        // Half a minute gives a presentation that was merely delayed the time to come up and be
        // noticed.
        Step(30);
        // The flag is static, so it is set again before the assertions; a failing one would
        // otherwise leave the queue running for later tests.
        CharacterUnlockCommand.pause = true;

        // The hero has to remain where he waited: still queued and not moved to awaitingPopup, or
        // still in awaitingPopup and not put back into the queue.
        Assert.Equal(wasRefused ? [] : [hero], CharacterUnlockCommand.CharactersQueue);
        Assert.Equal(wasRefused ? hero : null, presentations.awaitingPopup);
        Assert.IsNotType<PopupUnlockCharacter>(Popups.GetCurrentPopupView);
    }

    [Fact]
    public void TheMoveIntoThePullRoomDrivesTheCameraByItsOutput()
    {
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Inactive().Into(out SummonInfoPanelView panel).Spawn();

        // The panel finds the camera's track by this constant alone, so the name shows whether the
        // constant still points at the right track.
        Assert.Equal("Camera", panel.moveTimeline.Timeline!.OutputTracks[SummonInfoPanelView.CameraOutput].Name);
    }

    [Fact]
    public void TheSelectionBindsTheFeaturedHeroByTheOutputsAndNamesThatItsLayoutKeeps()
    {
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Inactive().Into(out SummonInfoPanelView panel).Spawn();
        // The built figure has two animators, one on its root and one on its first child, the
        // body. The assertions below tell apart which track drives which.
        var model = Figures.Build(FigureKind.Knight, ElementType.Fire).Spawn();
        var outputs = panel.selectionTimeline.Timeline!.OutputTracks;

        panel.SetFeaturedHero(model);

        var body = model.Transform.GetChild(0).Object;
        var bodyAnimator = body.GetComponent<Animator>();
        Assert.IsType<AnimatorTriggerTrack>(outputs[SummonInfoPanelView.FeaturedHeroAnimatorOutput]);
        // The trigger track must drive the body's animator; bound to the root's, it would send its
        // triggers to the wrong one.
        Assert.Same(bodyAnimator, panel.selectionTimeline.GetBinding(outputs[SummonInfoPanelView.FeaturedHeroAnimatorOutput]));
        Assert.Same(body, panel.selectionTimeline.GetBinding(outputs[SummonInfoPanelView.FeaturedHeroBodyOutput]));
        Assert.Same(model.GetComponent<Animator>(), panel.selectionTimeline.GetBinding(outputs[SummonInfoPanelView.FeaturedModelAnimatorOutput]));
        // The root's animator has to be on after the binding, as a disabled animator would not
        // play what its track drives.
        Assert.True(model.GetComponent<Animator>()!.Enabled);
        // This track is found by name instead of by position, and it too must end up on the body's
        // animator.
        Assert.Same(bodyAnimator, panel.selectionTimeline.GetBinding(panel.selectionTimeline.Timeline.FindTrack("FeaturedHeroAnimation")!));
        // Only markers after time 0 are counted: the first track must carry exactly one of them,
        // and it has to be the refresh of the selected banner.
        Assert.Equal("RefreshSelectedGacha", Assert.Single(outputs[0].Markers, marker => marker.Time > 0).Name);
    }

    // The featured hero cheers as the room opens and as a banner is chosen; a player glancing at him sees his face, never
    // his back, at any moment of it.
    [Fact]
    public void TheFeaturedHeroFacesThePlayerThroughoutItsCheer()
    {
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Into(out SummonInfoPanelView panel).Spawn();
        Step();
        var preview = panel.GetComponentInChildren<FeaturedHeroPreview>(includeInactive: true)!;
        ServiceLocator.Get<SummonListView>().RefreshData();
        Step(0.5);

        // How far the face turns from the preview's camera, whichever hero the preview shows at the time.
        float Away() => preview.currentFeatureHero?.Transform.FindDescendant("Head") is { } head
            ? Vector3.Angle(head.Forward, preview.previewCamera.Transform.Position - head.Position)
            : 0;
        var furthest = 0f;
        // The timeline is played once from its beginning and once from one second in, and stopped
        // before each run so that the second does not continue the first.
        foreach (var start in new[] { 0.0, 1.0 })
        {
            panel.selectionTimeline.Stop();
            panel.selectionTimeline.Play(start);
            for (var frame = 0; frame < 240; frame++)
            {
                Step();
                // Keeps the worst angle over the frames of both runs, so that a brief turn away in
                // the middle fails as surely as one at the end.
                furthest = MathF.Max(furthest, Away());
            }
        }

        Assert.InRange(furthest, 0, 60);
    }

    // The next featured hero waits out of the stage camera's sight until the change brings him on, where he stood on the
    // stage over the one shown.
    [Fact]
    public void TheNextFeaturedHeroWaitsInTheWingsUntilTheChange()
    {
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Into(out SummonInfoPanelView panel).Spawn();
        Step();
        var preview = panel.GetComponentInChildren<FeaturedHeroPreview>(includeInactive: true)!;
        ServiceLocator.Get<SummonListView>().RefreshData();
        Step(0.5);
        var shown = preview.currentFeatureHero!;
        // Takes a hero reward whose code name differs from the shown hero's, since bringing on the
        // same hero would not be a real change. If the shown model has no click view, the first
        // hero reward will do.
        var next = Gachas[1].GachaPoolId.SelectMany(pool => ServiceLocator.Get<GachaPoolDatabase>()[pool].GetRewardInfos())
            .First(reward => reward.Data is CharacterStatData hero && hero.codeName != shown.GetComponent<HeroClickView>()?.StaticData?.codeName);

        Vector3? waiting = null;
        // The position is read inside onFinish, when the next hero has been placed but not yet
        // brought on. Read after the step, it might already be his place on the stage.
        preview.ShowFeaturedReward(next, circleHeroes: true, onFinish: () => waiting = preview.nextFeatureHero?.Transform.Position);
        Step(0.5);

        // Still null means that the callback was not called or that no hero was waiting when it
        // ran, and there would be no position to measure.
        Assert.NotNull(waiting);
        Assert.True(Vector3.Distance(waiting.Value, shown.Transform.Position) > 100,
            $"the next hero stood at {waiting}, the shown one at {shown.Transform.Position}");
    }

    // The change's switch clears the stage before it brings on what waits: with nothing waiting, the hero shown goes.
    // A featured chest is no reward the stage can show: it is logged and the placement never finishes.
    [Fact]
    public void TheChangeClearsTheStageAndAFeaturedChestIsNotPlaced()
    {
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Into(out SummonInfoPanelView panel).Spawn();
        Step();
        var preview = panel.GetComponentInChildren<FeaturedHeroPreview>(includeInactive: true)!;
        ServiceLocator.Get<SummonListView>().RefreshData();
        Step(0.5);
        // Without a hero on the stage at this point, the null check after the switch would pass
        // without the switch having cleared anything.
        Assert.True(preview.currentFeatureHero.Exists(), "no hero on the stage");

        preview.OnChangeFeaturedItem();
        Assert.Null(preview.currentFeatureHero);

        var chest = ServiceLocator.Get<CurrenciesDatabase>().Values.First(currency => currency.ChestData != null);
        var gold = ServiceLocator.Get<CurrenciesDatabase>().GetDataById(CurrencyData.GOLD)!;
        var placed = 0;
        // Both a chest and plain gold are sent. Neither can stand on the stage, so each logs its
        // own line and neither calls onFinish, which gives the counts of 2 and 0 below.
        foreach (var reward in new[]
                 {
                     new GachaRewardInfo(RewardType.Chest, chest.name, 1, chest.ChestData, chest, GachaPoolType.Common, 0, 0),
                     new GachaRewardInfo(RewardType.Currency, gold.name, 100, null, gold, GachaPoolType.Common, 0, 0),
                 })
            preview.ShowFeaturedReward(reward, circleHeroes: false, onFinish: () => placed++);
        Step(0.5);

        Assert.Equal(0, placed);
        Assert.Equal(2, Logged.Count(line => line.StartsWith("Unknown gacha reward type to display", StringComparison.Ordinal)));
    }

    // The room opens on its first featured hero standing whole on the stage, beside his name, for the two seconds before
    // the next is brought on, where the stage stood shrunk to nothing and only his name showed.
    [Fact]
    public void TheFirstFeaturedHeroStandsWholeOnTheStageAsTheRoomOpens()
    {
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Into(out SummonInfoPanelView panel).Spawn();
        Step();
        var preview = panel.GetComponentInChildren<FeaturedHeroPreview>(includeInactive: true)!;
        var name = panel.GetComponentInChildren<SummonDetailView>(includeInactive: true)!.featuredHeroName;
        ServiceLocator.Get<SummonListView>().RefreshData();
        // Half a second lets the model arrive and still lies well within the two seconds for which
        // the first hero stays.
        Step(0.5);

        // The click view on the stage holds the data of the hero now shown, so the name beside it
        // is compared with that and not with an id fixed here.
        var hero = preview.heroClick.StaticData!;
        Assert.Equal(UIText.Get(hero.DisplayName).ToUpperInvariant(), name.Text);
        Assert.True(preview.currentFeatureHero.Exists() && preview.stagePicture.Object.ActiveInHierarchy, "no hero on the stage");
        // The hero can exist and be active while the picture's parent is scaled to nothing, so the
        // scale is checked on its own and must be 1 to within 0.01.
        Assert.Equal(1, preview.stagePicture.Transform.Parent!.LocalScale.X, 0.01f);
    }

    // The name beside the stage changes as the next hero is brought on; at no frame of the change does it stand beside
    // the hero who is leaving.
    [Fact]
    public void TheFeaturedNameIsNeverBesideAnotherHeroThroughTheChange()
    {
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Into(out SummonInfoPanelView panel).Spawn();
        Step();
        var preview = panel.GetComponentInChildren<FeaturedHeroPreview>(includeInactive: true)!;
        var name = panel.GetComponentInChildren<SummonDetailView>(includeInactive: true)!.featuredHeroName;
        ServiceLocator.Get<SummonListView>().RefreshData();
        Step(0.5);
        var leaving = preview.heroClick.StaticData!;
        // The hero must differ from the one leaving, or the name would not change and the frames
        // below would have nothing to compare.
        var next = Gachas[1].GachaPoolId.SelectMany(pool => ServiceLocator.Get<GachaPoolDatabase>()[pool].GetRewardInfos())
            .First(reward => reward.Data is CharacterStatData hero && hero.codeName != leaving.codeName);

        // The set starts with the name now shown, so a count above 1 at the end proves that
        // another name appeared.
        var (names, misnamed) = (new HashSet<string> { name.Text }, new List<string>());
        preview.ShowFeaturedReward(next, circleHeroes: true, onFinish: null);

        // The name turns as the change starts, in the leaving hero's last frame; from the change's first step on, the two agree.
        for (var frame = 1; frame < 60; frame++)
        {
            Step();
            var shown = preview.heroClick.StaticData is { } hero ? UIText.Get(hero.DisplayName).ToUpperInvariant() : null;
            names.Add(name.Text);
            // A frame counts as misnamed only when there is a hero to compare and the stage is
            // large enough to be seen; at a scale of 0.01 or less nobody stands beside the name.
            if (shown is not null && shown != name.Text && preview.stagePicture.Transform.Parent!.LocalScale.X > 0.01f)
                misnamed.Add($"{name.Text} beside {shown} at frame {frame}");
        }

        // Guards the next check: had nothing changed, the list of misnamed frames would be empty
        // as well.
        Assert.True(names.Count > 1, "the featured rewards did not change");
        Assert.Empty(misnamed);
    }

    [Theory]
    [InlineData(2, "23:1 23:2 23:3")]
    [InlineData(3, "33:1 33:2")]
    [InlineData(1, "14:1 14:2 14:3")]
    public void ABannerFeaturesItsListedRewardsOrElseThoseOfItsRarestPool(int gachaId, string featured)
    {
        var gacha = Gachas[gachaId];
        var rewards = gacha.GachaPoolId.SelectMany(pool => ServiceLocator.Get<GachaPoolDatabase>()[pool].GetRewardInfos()).ToList();

        var chosen = SummonDetailView.FeaturedOf(gacha, rewards);

        // Each entry reads pool id, colon, reward id, so 23:1 is reward 1 of pool 23. Joining them
        // compares the order too, not only the choice.
        Assert.Equal(featured, string.Join(' ', chosen.Select(reward => $"{reward.PoolId}:{reward.Id}")));
    }

    [Fact]
    public void ThePrizePoolListsTheRarestPoolsFirstInRowsOfFour()
    {
        var rows = SummonDropChancePopup.Arrange(Gachas[3]);

        // A row's payload depends on its kind: the pool's type for a title, a list of rewards for
        // an items row. The casts hold only after the check of IsItemsRow.
        var titles = rows.Where(row => !row.IsItemsRow).Select(row => (GachaPoolType)row.Payload).ToList();
        Assert.Equal([GachaPoolType.Featured, GachaPoolType.Epic, GachaPoolType.Rare], titles);
        // Items rows are filled up to four places with nulls, so their length says nothing about
        // how many rewards they hold.
        Assert.All(rows.Where(row => row.IsItemsRow), row => Assert.Equal(4, ((List<GachaRewardInfo?>)row.Payload).Count));
        Assert.Equal(4, rows.Count(row => row.IsItemsRow));
        // Row 0 is the Featured title, so row 1 holds that pool's rewards: two of them and two
        // nulls. The other two pools share the remaining three items rows.
        Assert.Equal(2, ((List<GachaRewardInfo?>)rows[1].Payload).Count(reward => reward != null));
    }

    // The cells come from the common bundle: the list stays empty until both templates are there, then shows its rows.
    [Fact]
    public void ThePrizePoolBuildsItsRowsOnceBothCellTemplatesHaveArrived()
    {
        TestBundles.Open();
        Node.Of<SummonDropChancePopup>(SummonDropChancePopup.Layout).Into(out SummonDropChancePopup popup).Spawn(PopupRoot.Transform);

        popup.FillData(3);
        Assert.Empty(popup.scrollRect.ActiveCellViews);
        Step(0.5);

        // The popup must show as many cells as Arrange makes rows for the same banner, titles
        // included: seven here, three titles and four items rows.
        Assert.Equal(SummonDropChancePopup.Arrange(Gachas[3]).Count, popup.scrollRect.NumberOfCells);
        Assert.IsType<PopupDropChanceTitle>(popup.scrollRect.ActiveCellViews[0]);
        Assert.IsType<PopupDropChanceItemsRow>(popup.scrollRect.ActiveCellViews[1]);
    }

    [Fact]
    public void AHalfBannerKeepsALongTimerWithinItsCard()
    {
        Node.Of<GachaView>(view => GachaView.Layout(view, "Half")).Into(out GachaView banner).Spawn();
        // A text longer than the frame's usual content, set past the banner's own formatting,
        // forces the frame to grow; the step then lays it out before the rectangles are read.
        banner.timeLeft.Text = "Kết thúc sau 83n 11g và thêm nữa";
        Step();

        var (card, timer) = (banner.RectTransform.ScreenRect, banner.timeFrame.RectTransform.ScreenRect);
        // Both edges of the timer's frame must lie within the card, so it may neither run out on
        // the left nor on the right.
        Assert.InRange(timer.XMin, card.XMin, card.XMax);
        Assert.InRange(timer.XMax, card.XMin, card.XMax);
        // The text itself must not begin left of its frame, which a frame of fixed width would
        // allow.
        Assert.True(banner.timeLeft.RectTransform.ScreenRect.XMin >= timer.XMin);
    }

    // A full banner's description runs across its picture's stars and crystal, so it is outlined, as its name is.
    [Fact]
    public void AFullBannersNameAndDescriptionAreOutlinedOverItsPicture()
    {
        Node.Of<GachaView>(GachaView.Layout).Into(out GachaView banner).Spawn();
        Step();

        // The object's name is the failure message, so that a failure tells which of the two
        // labels lacks its outline.
        Assert.All(new[] { banner.summonName, banner.textDescription },
            label => Assert.True(label.OutlineWidth > 0, label.Object.Name));
    }

    /// <summary>
    /// A currency that the tables do not know falls back to its raw name, so the toast still reads
    /// as amount and name instead of failing.
    /// </summary>
    [Theory]
    [InlineData(270, "Gem", "270 Gem")]
    [InlineData(5, "NoSuchCurrency", "5 NoSuchCurrency")]
    public void APriceInAToastNamesItsCurrencyByItsName(int amount, string currency, string expected)
    {
        TestBundles.Open();

        Assert.Equal(expected, SummonDetailView.PriceText(amount, currency));
    }

    [Fact]
    public void ARefilledBannerKeepsTheListenersOthersHangOnItsSummonButton()
    {
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Inactive().Into(out SummonInfoPanelView panel).Spawn();
        ServiceLocator.Set(panel);
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        Node.Of<SummonDetailView>(SummonDetailView.Layout).Into(out SummonDetailView detail).Spawn();
        var gacha = Gachas[1];
        var rewards = gacha.GachaPoolId.SelectMany(pool => ServiceLocator.Get<GachaPoolDatabase>()[pool].GetRewardInfos()).ToList();
        detail.SetData(gacha, rewards);
        var heard = 0;
        // The listener is hung between two fills, as another view might do. If a refill cleared
        // the button's listeners wholesale, instead of only its own, the count would stay at 0.
        detail.SummonButtons[0].Clicked.AddListener(() => heard++);

        detail.SetData(gacha, rewards);
        // Without a banner the summon itself refuses at once, so only the click's listeners are heard.
        detail.SetData(null, null);
        detail.SummonButtons[0].Clicked.Dispatch();

        Assert.Equal(1, heard);
    }

    [Fact]
    public void EverySummonOptionWearsTheOpenNowButton()
    {
        TestBundles.Open();
        Node.Of<SummonDetailView>(SummonDetailView.Layout).Into(out SummonDetailView detail).Spawn();
        var gacha = Gachas[1];
        var rewards = gacha.GachaPoolId.SelectMany(pool => ServiceLocator.Get<GachaPoolDatabase>()[pool].GetRewardInfos()).ToList();

        detail.SetData(gacha, rewards);

        // The banner uses one button per entry of NumberOfPulls; buttons beyond those are not
        // filled and so are left out.
        Assert.All(detail.SummonButtons.Take(gacha.NumberOfPulls.Length),
            button => Assert.Equal("UI_Btn_OpenNow", button.GetComponent<Image>()!.Sprite?.Name));
    }

    // The rarity mark is the atlas picture named after the hero's rarity, or after the pool for anything else.
    [Theory]
    [InlineData(true, GachaPoolType.Featured, "Hero")]
    [InlineData(false, GachaPoolType.Featured, "Featured")]
    [InlineData(false, GachaPoolType.Rare, "Rare")]
    public void ThePresentedRewardShowsTheRarityPictureOfItsHeroOrItsPool(bool hero, GachaPoolType pool, string picture)
    {
        TestBundles.Open();
        Node.Of<SummonDetailView>(SummonDetailView.Layout).Into(out SummonDetailView detail).Spawn();
        var rewards = Gachas[1].GachaPoolId.SelectMany(id => ServiceLocator.Get<GachaPoolDatabase>()[id].GetRewardInfos());
        // The "is" test is evaluated first and its result compared with the flag, so false picks a
        // reward that is no hero. The copy changes only the pool type, which leaves a hero's own
        // rarity untouched.
        var reward = rewards.First(reward => reward.Data is CharacterStatData == hero) with { PoolType = pool };
        // "Hero" is a marker in the test data and not a picture's name: it stands for the rarity
        // of whichever hero was found. A hero in the Featured pool thus must not show the Featured
        // picture.
        var expected = picture == "Hero" ? ((CharacterStatData)reward.Data!).rarity.ToString() : picture;

        detail.ShowFeaturedRewardUI(reward);

        Assert.Equal($"UI_Icon_Rarity_{expected}", detail.imgPoolRarity.Sprite?.Name);
    }

    // A presented hero's element reads as the element's own name in capitals, beside the element table's picture of it.
    [Fact]
    public void ThePresentedHeroShowsItsElementByNameAndTablePicture()
    {
        TestBundles.Open();
        Node.Of<SummonDetailView>(SummonDetailView.Layout).Into(out SummonDetailView detail).Spawn();
        var rewards = Gachas[1].GachaPoolId.SelectMany(id => ServiceLocator.Get<GachaPoolDatabase>()[id].GetRewardInfos());
        // The property pattern matches only a hero whose element is Water, so the two expected
        // texts below can be written out.
        var reward = rewards.First(reward => reward.Data is CharacterStatData { element: ElementType.Water });

        detail.ShowFeaturedRewardUI(reward);
        Step(0.2);

        Assert.Equal("WATER", detail.featuredHeroElement.Text);
        Assert.Equal("UI_Icon_Element_Water", detail.featuredHeroElementIcon.Sprite?.Name);
    }

    [Fact]
    public void ARebuiltBannerListKeepsTheListenersOthersHangOnItsBanners()
    {
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Spawn();
        Step(0.1);
        var list = ServiceLocator.Get<SummonListView>();
        list.RefreshData();
        var banner = list.GachaViews[^1];
        var heard = 0;
        banner.ButtonSelect.Clicked.AddListener(() => heard++);

        list.RefreshData();
        Step();
        // The banner is fetched again after the rebuild. The listener was hung on the earlier
        // view, so hearing this click means that the rebuild kept that view's listener on the
        // banner now in the last place.
        var again = list.GachaViews[^1];
        again.ButtonSelect.Clicked.Dispatch();

        Assert.Equal(1, heard);
        // The list's own handler must work beside the added one: the same click has to select the
        // banner in the panel.
        Assert.Equal(again.Data!.Id, ServiceLocator.Get<SummonInfoPanelView>().CurrentSelectedGacha.Value);
    }

    // A rebuilt list starts again at its top, with a cell per row of the height of its kind, and scrolls only when its
    // rows do not fit.
    [Fact]
    public void ARebuiltBannerListStartsAtItsTopAndScrollsOnlyWhenItsRowsDoNotFit()
    {
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Spawn();
        Step();
        var list = ServiceLocator.Get<SummonListView>();
        list.RefreshData();
        Step();
        // Scrolls to the last row first, so that the position of 0 checked after the rebuild is
        // the rebuild's doing and not merely where the list began.
        list.JumpTo(list.GetNumberOfCells() - 1);

        list.RefreshData();

        Assert.Equal(list.GachaViewIds.Count, list.GetNumberOfCells());
        // A row with one banner id is a full row and gets the full height; a row with more holds
        // half banners and gets the half height.
        Assert.All(Enumerable.Range(0, list.GetNumberOfCells()), index => Assert.Equal(
            list.GachaViewIds[index].Count == 1 ? SummonListView.FullRowHeight : SummonListView.HalfRowHeight,
            list.GetCellViewSize(index)));
        Assert.Equal(0, list.Scroller.Content.AnchoredPosition.Y);
        // The expected value is worked out from the two heights, so the check holds whether or not
        // the banners of the data happen to fit.
        Assert.Equal(list.Scroller.Content.Size.Y > list.Scroller.RectTransform.Size.Y, list.Scroller.Enabled);

        // The training list is short enough to fit, so filling it has to switch the scroller off.
        list.Fill(showsTraining: true);
        Assert.False(list.Scroller.Enabled);
    }

    // A banner's badge counts the pulls that the player can pay, however many.
    [Theory]
    [InlineData(400, 2)]
    [InlineData(19_999, 99)]
    [InlineData(1_157_803, 5789)]
    public void ABannersBadgeCountsThePullsThePlayerCanPay(int gold, int pulls)
    {
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        // The sample player's own gold is taken away first, so that he holds exactly the amount of
        // the case.
        player.TryMinusResources("Gold", player.GetResourceValue("Gold"));
        player.AddResources("Gold", gold, isForce: true);
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Inactive().Into(out SummonInfoPanelView panel).Spawn();
        ServiceLocator.Set(panel);
        Node.Of<GachaView>(GachaView.Layout).Into(out GachaView banner).Spawn();

        // A pull of this banner costs 200 gold and the count is rounded down: 400 pays 2, 19,999
        // pays 99 with 199 left over, and 1,157,803 pays 5789 with 3 left over.
        banner.SetData(Gachas[1]);

        // The expected count goes through the same formatter as the badge, so the test follows
        // however large numbers are shortened.
        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(pulls), banner.textNotification.Text);
    }

    // The banner's range reads three stars, the dash and five: the least hero's two missing stars are there, unseen.
    [Fact]
    public void ABannersStarRangeShowsThreeOfItsLeastStarsAndAllFiveOfItsMost()
    {
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Inactive().Into(out SummonInfoPanelView panel).Spawn();
        ServiceLocator.Set(panel);
        Node.Of<GachaView>(GachaView.Layout).Into(out GachaView banner).Spawn();

        banner.SetData(Gachas[1]);
        Step();

        // A star that is switched off reads as -1, one that is there but transparent as 0. The
        // last two must be 0: they keep their places in the row without being seen.
        Assert.Equal([1, 1, 1, 0, 0], banner.minStars.Select(star => star.Object.ActiveInHierarchy ? star.Color.A : -1));
        Assert.All(banner.maxStars, star => Assert.Equal(1, star.Color.A));
    }

    // The training summon costs nothing, which its banner and its button read as a price of 0.
    [Theory]
    [InlineData(100, "/0", "0")]
    [InlineData(1, "/200", "200")]
    public void ABannerAndItsButtonShowThePriceOfItsFirstPull(int gachaId, string bannerPrice, string buttonPrice)
    {
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Inactive().Into(out SummonInfoPanelView panel).Spawn();
        ServiceLocator.Set(panel);
        Node.Of<SummonDetailView>(SummonDetailView.Layout).Into(out SummonDetailView detail).Spawn();
        Node.Of<GachaView>(GachaView.Layout).Into(out GachaView banner).Spawn();
        var gacha = Gachas[gachaId];

        banner.SetData(gacha);
        detail.SetData(gacha, ServiceLocator.Get<GachaPoolDatabase>()[gacha.GachaPoolId[0]].GetRewardInfos());

        // Only the text from the slash on is compared, so whatever stands before it does not
        // matter here.
        Assert.EndsWith(bannerPrice, banner.priceScroll1.Text, StringComparison.Ordinal);
        Assert.Equal(buttonPrice, detail.summonCosts[0].Text);
    }

    [Fact]
    public void TheSummonButtonsReadSummonAndTheirPullsInAnyLanguage()
    {
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        TestBundles.Open();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Inactive().Into(out SummonInfoPanelView panel).Spawn();
        ServiceLocator.Set(panel);
        Node.Of<SummonDetailView>(SummonDetailView.Layout).Into(out SummonDetailView detail).Spawn();
        // The table loaded here has a Vietnamese text for the pulls, which the buttons must leave
        // unused: their label stays in English after the change of language.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!SUMMON_PULLS,Triệu hồi {0}",
        });
        Step();
        var gacha = Gachas[1];

        detail.SetData(gacha, ServiceLocator.Get<GachaPoolDatabase>()[gacha.GachaPoolId[0]].GetRewardInfos());

        // This banner offers a single pull and a pull of ten, hence the two labels; further labels
        // are not looked at.
        Assert.Equal(["Summon 1", "Summon 10"], detail.optionCount.Take(2).Select(label => label.Text));
    }

    [Fact]
    public void AHeroOfAShardResultShowsWhatTheShardsBringItTo()
    {
        // The flag tells an unlocked hero from a locked one, and the numbers are the shards held,
        // the goal and the gain. The plus sign stands outside the coloured part for an unlocked
        // hero and inside it for a locked one.
        Assert.Equal("12 / 30 + <i><color=green>5</color></i>", SummonResultShardView.ProgressText(true, 12, 30, 5));
        Assert.Equal("12 / 30 <i><color=green>+ 5</color></i>", SummonResultShardView.ProgressText(false, 12, 30, 5));
        // A locked hero who has reached the goal, 30 of 30, reads as a single word in place of the
        // count.
        Assert.Equal("UNLOCK", SummonResultShardView.ProgressText(false, 30, 30, 5));
        // An unlocked hero at his goal keeps the count. Only the held figure is formatted while
        // the goal stays plain, and Replace turns the formatter's output into "1,000" so that its
        // format does not matter here.
        Assert.Equal("1,000 / 1000 + <i><color=green>5</color></i>", SummonResultShardView.ProgressText(true, 1000, 1000, 5)
            .Replace(FormatNumberHelper.ConvertToCurrencyNumber(1000), "1,000", StringComparison.Ordinal));
    }

    [Fact]
    public void ALockedHeroWithEnoughShardsReadsUnlockInThePlayersLanguage()
    {
        // The loaded table has only this key, and its text differs from the English word, so the
        // result shows where the word comes from.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!SUMMON_SHARD_UNLOCK,MỞ KHÓA",
        });
        Step();

        // The same arguments read UNLOCK in the test above; only the language has changed, so the
        // word is taken from the table at the time of the call.
        Assert.Equal("MỞ KHÓA", SummonResultShardView.ProgressText(false, 30, 30, 5));
    }
}
