/*
 * Checks the smaller views of the summon screens: the banner scroll list, the shard rows and
 * cells, and the stage that shows a summoned hero. The constructor loads a sample player and opens
 * the test bundles, then each test spawns one view from its layout and drives it by clicks, data
 * or a signal. The shard tests draw on Results, which turns the rewards of one gacha pool into
 * summon results.
 */
namespace Cindermoor.Game.Tests;

public sealed class SummonWidgetTests : UITest
{
    private readonly PlayerGameDataMaster master;

    public SummonWidgetTests()
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
    }

    /// <summary>
    /// Rebuilt on each access, so two reads give equal content but different objects. A reward
    /// without data of its own falls back to its root data.
    /// </summary>
    private static List<GachaResultInfo> Results => [.. ServiceLocator.Get<GachaPoolDatabase>()[11].GetRewardInfos()
        .Select(reward => new GachaResultInfo(reward.Type, reward.Amount, reward.Data ?? reward.rootData, null, 1, reward.rootData,
            RarityType.Common))];

    [Fact]
    public void TheScrollListSelectsOneOfItsFourItemsAtATime()
    {
        Node.Of<SummonScrollList>(SummonScrollList.Layout).Into(out SummonScrollList list).Spawn();
        Step();
        Assert.Equal(["0_0", "0_1", "0_2", "0_3"], list.items.Select(item => item.Object.Name));

        list.items[2].button.Clicked.Dispatch();
        // A second click on the selected item must not upset the selection. Selecting item 1
        // afterwards must also clear the frame of item 2.
        list.items[2].button.Clicked.Dispatch();
        list.SelectScrollItem(1);

        Assert.Equal(1, list.currentScrollIndex);
        Assert.Equal([false, true, false, false], list.items.Select(item => item.SelectedFrame.ActiveSelf));
    }

    /// <summary>
    /// With nine results, a row starting at 0 fills five cells, one starting at 6 has only results
    /// 6, 7 and 8 left, and one starting at 9, just past the end, is empty rather than an error.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(6, 3)]
    [InlineData(9, 0)]
    public void AShardRowShowsTheResultsFromItsIndexAndEmptiesTheRest(int start, int shown)
    {
        Node.Of<CharacterShardRow>(CharacterShardRow.Layout).Into(out CharacterShardRow row).Spawn();

        row.SetData(Results, start);

        Assert.Equal(9, Results.Count);
        Assert.Equal(shown, row.cells.Count(cell => cell.otherItemView.ActiveSelf));
    }

    [Fact]
    public void APullRoomShardShowsTheLockOfAHeroNotYetUnlockedAndItsProgress()
    {
        Node.Of<PullRoomShardView>(PullRoomShardView.Layout).Into(out PullRoomShardView cell).Spawn();
        var owned = Results.First(result => result.Data is CharacterStatData hero
            && master.GetCharacterDataByStaticID(hero.id) is { Unlocked: true });
        // The pattern also matches null, so a hero the player does not have at all counts as
        // locked too.
        var stranger = Results.First(result => result.Data is CharacterStatData hero
            && master.GetCharacterDataByStaticID(hero.id) is not { Unlocked: true });
        var hero = master.GetCharacterDataByStaticID(((CharacterStatData)owned.Data!).id)!;

        cell.SetData(owned);
        Assert.False(cell.iconLock.Object.ActiveSelf);
        Assert.Equal(hero.GetCharacterProgress(), cell.unlockProgressBar.Value, 3);

        // The same cell is reused, so each call has to overwrite what the last one left. SetNodata
        // comes straight after a locked hero to prove that it hides the lock.
        cell.SetData(stranger);
        Assert.True(cell.iconLock.Object.ActiveSelf);
        cell.SetNodata();
        Assert.False(cell.iconLock.Object.ActiveSelf);
    }

    [Fact]
    public void AHeroStagesPictureMayLeaveTheGraphicsCardWhileTheViewIsHiddenSinceItsCameraDrawsWheneverItIsShown()
    {
        Register<ShowSummonedHeroSignal>();
        var view = Node.Of<SummonedHeroPreview>(FeaturedHeroPreview.Layout).Into(out SummonedHeroPreview stage).Spawn();
        Step();

        view.SetActive(false);
        // Read while the view is hidden, because the camera is enabled again by the time of the
        // asserts.
        var cameraWhileHidden = stage.previewCamera.IsActiveAndEnabled;
        view.SetActive(true);

        Assert.False(cameraWhileHidden);
        Assert.True(stage.previewCamera.IsActiveAndEnabled);
        Assert.Same(stage.previewCamera.TargetTexture, stage.stagePicture.Texture);
        // The picture is the camera's own target, which is drawn anew whenever the view is shown,
        // so its contents may be dropped in between.
        Assert.True(stage.stagePicture.Texture!.CanMakeAgain);
    }

    [Fact]
    public void TheSummonedHeroStageTakesTheSignalledHeroAndClearsForNone()
    {
        TestBundles.Open();
        Register<ShowSummonedHeroSignal>();
        Node.Of<SummonedHeroPreview>(FeaturedHeroPreview.Layout).Into(out SummonedHeroPreview stage).Spawn();
        // Only a hero with a known figure kind will do, since the test waits for a figure to
        // appear on the stage.
        var hero = ServiceLocator.Get<CharacterStatDatabase>().Values.First(row => Figures.KindIn(row.codeName) is not null);

        ServiceLocator.Get<ShowSummonedHeroSignal>().Dispatch(hero);
        Step(0.5);
        // Kept to show that signalling the same hero again replaces the figure: the first must be
        // gone and a new one present.
        var first = stage.currentFeatureHero;
        ServiceLocator.Get<ShowSummonedHeroSignal>().Dispatch(hero);
        Step(0.5);

        Assert.True(stage.currentFeatureHero.Exists());
        Assert.False(first.Exists());
        Assert.Same(hero, stage.heroClick.StaticData);
        ServiceLocator.Get<ShowSummonedHeroSignal>().Dispatch(null);
        Step();
        Assert.Null(stage.currentFeatureHero);
        // Clearing must remove the figure from the scene as well as drop the reference to it.
        Assert.Equal(0, stage.featuredHeroPosition.ChildCount);
    }
}
