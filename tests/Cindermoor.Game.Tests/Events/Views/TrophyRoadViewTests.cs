/*
 * Spawns trophy road cells from their preloaded templates, binds milestones to them, and checks
 * what the cells show, where the markers stand and what a click sets off. The constructor prepares
 * a player, a three-row milestone table and the preloaded templates. Tests then pick a milestone
 * by its trophy count, put it in a state, and let Bind instantiate the matching cell and advance
 * time so it can settle. State, progress and friends are set before Bind wherever the first
 * binding has to show them.
 */
using League.Model.Dynamic;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The cells of the trophy road as the road screen binds and animates them, on the real templates.</summary>
public sealed class TrophyRoadViewTests : UITest
{
    private readonly LeagueSystemController road;
    private readonly LeagueProgressServices services;

    public TrophyRoadViewTests()
    {
        // Order matters: the player, bundles and table must be in place before the road is
        // initialised and the services preload. xUnit builds a new instance for each case, so this
        // setup runs again every time.
        SamplePlayer.Load();
        TestBundles.Open();
        // Tests look milestones up by the Trophy column (30, 60, 80), while claim requests carry
        // the ID column.
        TestContent.Parse<TrophyMileStoneDatabase>("""
            ID,Trophy,Type,Reward
            1,30,Normal,Gold:1
            2,60,Vip,Gem:1
            3,80,Normal,"Gold:2,Gem:2,Dust:2"
            """);
        road = ServiceLocator.Get<LeagueSystemController>();
        road.Init(trophyRewarded: [1], maxTrophy: 60);
        services = ServiceLocator.SetAndGet(new LeagueProgressServices());
        // Gives the preload time to answer; Bind takes its templates from the services and would
        // find none before that.
        Step(0.5);
    }

    [Fact]
    public void EveryKindOfMilestoneHasItsCellOnceThePreloadHasAnswered()
    {
        Assert.True(services.isPreLoadDone.Value);
        Assert.Equal(5, services.PreloadedPaths.Count);
        Assert.IsType<TrophyMilestoneNormalView>(LeagueProgressServices.GetTrophyMileStonePrefab(TrophyMilestoneType.Normal));
        Assert.IsType<TrophyMilestoneNormalView>(LeagueProgressServices.GetTrophyMileStonePrefab(TrophyMilestoneType.Vip));
        Assert.IsType<TrophyMilestoneLeagueUpView>(LeagueProgressServices.GetTrophyMileStonePrefab(TrophyMilestoneType.LeagueUp));
        Assert.IsType<TrophyMilestoneLeaderView>(LeagueProgressServices.GetTrophyMileStonePrefab(TrophyMilestoneType.Leader));
    }

    [Theory]
    [InlineData(TrophyMilestoneState.Claimed, false, true, true)]
    [InlineData(TrophyMilestoneState.Claimable, true, false, false)]
    [InlineData(TrophyMilestoneState.Locked, false, false, false)]
    public void ARewardShowsItsClaimButtonTickAndGreyByTheMilestonesState(TrophyMilestoneState state, bool button, bool tick, bool grey)
    {
        var milestone = road.GetTrophyMilestone(80)!;
        milestone.ChangeState(state);
        // The milestone at 80 pays three rewards, and each item must show the same button, tick
        // and grey, because the state belongs to the milestone and not to a single reward.
        var cell = Bind<TrophyMilestoneNormalView>(milestone, 1);

        Assert.Equal(3, cell.RewardItems.Count);
        Assert.All(cell.RewardItems, item =>
            Assert.Equal((button, tick, grey), (item.btnAction.Object.ActiveSelf, item.imgClaimed.ActiveSelf, item.IsGrey)));
    }

    [Fact]
    public void AnyRewardsClaimButtonClaimsTheWholeMilestone()
    {
        using var server = new FakeServer(Host) { Answer = _ => Reply.Ok(new TrophyMilestoneClaimResponseProto()) };
        var milestone = road.GetTrophyMilestone(80)!;
        milestone.ChangeState(TrophyMilestoneState.Claimable);
        var cell = Bind<TrophyMilestoneNormalView>(milestone, 1);

        // The last of the three items is clicked to show that the claim does not depend on the
        // first one.
        cell.RewardItems[2].btnAction.Clicked.Dispatch();
        server.Settle();

        // The 3 is the ID of the table row for 80 trophies, not a position among the rewards.
        // Assert.Single also proves that one click sends one request.
        Assert.Equal(3, Assert.Single(server.Requests).Envelope.Data.Unpack<TrophyMilestoneClaimRequestProto>().RewardId);
        Assert.Equal(TrophyMilestoneState.Claimed, milestone.State.Value);
        Assert.All(cell.RewardItems, item => Assert.False(item.btnAction.Object.ActiveSelf));
    }

    [Fact]
    public void ARecycledCellKeepsItsFirstItemsForFewerRewardsAndReturnsTheRest()
    {
        var cell = Bind<TrophyMilestoneNormalView>(road.GetTrophyMilestone(80)!, 1);
        var first = cell.RewardItems[0];
        var spare = cell.RewardItems[2];

        // Rebinds the same cell from three rewards to the single Gold of the milestone at 30. The
        // first item must be the same object refilled, and the third must be inactive and no
        // longer a direct child of the cell.
        cell.SetData(Data(road.GetTrophyMilestone(30)!, 1));
        Step();

        Assert.Same(first, Assert.Single(cell.RewardItems));
        Assert.Equal("Gold", first.Reward!.Value.Name);
        Assert.False(spare.Object.ActiveSelf);
        Assert.NotSame(cell.Transform, spare.Transform.Parent);
    }

    [Fact]
    public void ACellThePlayerIsShortOfHidesItsGlowAndCheckPoint()
    {
        // A progress just below zero means the player has not entered this stretch; 0.5 is the
        // contrasting case, where glow and check point both show.
        var normal = Bind<TrophyMilestoneNormalView>(road.GetTrophyMilestone(80)!, -0.01f);
        var leader = Bind<TrophyMilestoneLeaderView>(road.ListTrophyMilestones[^1], -0.01f);
        var halfway = Bind<TrophyMilestoneNormalView>(road.GetTrophyMilestone(80)!, 0.5f);

        Assert.False(normal.ProgressBar.lightObj.Object.ActiveSelf);
        Assert.False(normal.ProgressBar.checkPointObj.ActiveSelf);
        Assert.False(leader.checkPointObj.ActiveSelf);
        Assert.Equal((true, true), (halfway.ProgressBar.lightObj.Object.ActiveSelf, halfway.ProgressBar.checkPointObj.ActiveSelf));
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 45)]
    public void TheFillRunsTheMarkerOnAndOpensAReachedMilestoneAfterItsCheckPoint(float real, int trophies)
    {
        // The marker must end on the player's own count, so it is set to fit the progress: the
        // stretch runs from 30 to 60, and 30 + 0.5 * 30 = 45.
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.Trophy = trophies;
        var milestone = road.GetTrophyMilestone(60)!;
        var data = Data(milestone, real);
        (data.UpdateStateByAnimation, data.fakeProgress) = (true, 0);
        var cell = Bind<TrophyMilestoneNormalView>(milestone, data);
        var marker = Node.Of<PlayerTrophyIndicatorView>(PlayerTrophyIndicatorView.Layout).Spawn().GetComponent<PlayerTrophyIndicatorView>()!;
        marker.SetValue(30);
        cell.SetPlayerIndicator(marker, 0);
        // Counts calls instead of setting a flag, so a second completion would fail the test.
        var done = 0;

        cell.FillProgressAnimation(data, 1, () => done++);
        Step(1.1);
        // Sampled just after the one-second fill. At full progress the check point still has to
        // play, so completion is pending; at 0.5 no milestone is reached and completion has
        // already come.
        var waitsForCheckPoint = done == 0;
        Step(1);

        Assert.Equal(real >= 1, waitsForCheckPoint);
        Assert.Equal(1, done);
        Assert.False(data.UpdateStateByAnimation);
        Assert.Equal(trophies, marker.Value);
        Assert.Equal(trophies.ToString(System.Globalization.CultureInfo.InvariantCulture), marker.txtPoint.ShownText);
        // With a width of 400 the marker ends at 400 for full progress and at 200 for half.
        Assert.Equal(data.viewSize * real, marker.RectTransform.AnchoredPosition.X, 1);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(40f, 0.5f)]
    [InlineData(400f, 0.25f)]
    public void MarkersStandAtTheirShareOfTheStretchAndTheBarShowsEvenInTheFirstCell(float viewSize, float progress)
    {
        var milestone = road.GetTrophyMilestone(60)!;
        var cell = Bind<TrophyMilestoneNormalView>(milestone, new TrophyMilestoneDataView(milestone) { realProgress = 0.5f, viewSize = viewSize });
        var friend = new SingleUserProgress(TypeUser.Friend, new UserData("f", "f", 1, 1, 1, 1, 0, 0, 0, 0, 0, []), 1, progress);
        var view = Node.Of<UserProgressIndicatorView>(UserProgressIndicatorView.Layout).Spawn().GetComponent<UserProgressIndicatorView>()!;
        var player = Node.Of<PlayerTrophyIndicatorView>(PlayerTrophyIndicatorView.Layout).Spawn().GetComponent<PlayerTrophyIndicatorView>()!;

        // The friend's view works out its offset from progress and width, whereas the player's
        // marker is handed the finished offset. Both must agree: 0, 40 * 0.5 = 20, and 400 * 0.25
        // = 100.
        cell.SetUserIndicator(view, friend, viewSize);
        cell.SetPlayerIndicator(player, viewSize * progress);

        Assert.Equal(viewSize * progress, view.RectTransform.AnchoredPosition.X, 1);
        Assert.Equal(viewSize * progress, player.RectTransform.AnchoredPosition.X, 1);
        Assert.True(cell.ProgressBar.Object.ActiveSelf);
    }

    [Fact]
    public void TheMarkerLightsThoseItPassesInTheirOrderButNotThoseAtEitherEnd()
    {
        var milestone = road.GetTrophyMilestone(60)!;
        // Added before Bind so that the cell has markers for them. The run goes from 0.2 to 0.8,
        // so "start" and "end" sit exactly on its ends and must stay unlit.
        foreach (var (name, progress) in new[] { ("start", 0.2f), ("past", 0.4f), ("near", 0.41f), ("end", 0.8f) })
            milestone.AddUserProgressData(new SingleUserProgress(TypeUser.Friend, new UserData(name, name, 1, 1, 1, 1, 0, 0, 0, 0, 0, []), 1, progress));
        var data = Data(milestone, 0.8f);
        (data.UpdateStateByAnimation, data.fakeProgress) = (true, 0.2f);
        var cell = Bind<TrophyMilestoneNormalView>(milestone, data);
        var marker = Node.Of<PlayerTrophyIndicatorView>(PlayerTrophyIndicatorView.Layout).Spawn().GetComponent<PlayerTrophyIndicatorView>()!;
        cell.SetPlayerIndicator(marker, data.viewSize * 0.2f);
        var lit = new List<string>();

        cell.FillProgressAnimation(data, 1, null);
        // Looks after every step, since an effect may be over by the end of the run. Except keeps
        // only the first sighting of each name, which makes the list the order of lighting.
        for (var frame = 0; frame < 80; frame++)
        {
            Step();
            lit.AddRange(cell.Markers.Where(view => view.surpassEffect.ActiveSelf).Select(view => ((ISingleUserProgress)view.Data!).UserData.InGameId)
                .Except(lit));
        }

        Assert.Equal(["past", "near"], lit);
    }

    [Theory]
    [InlineData(TrophyMilestoneState.Locked, true, null)]
    [InlineData(TrophyMilestoneState.Claimed, false, CMDeeplinkParam.SUMMON)]
    public void AHeroTileIsGreyWithoutButtonUntilTheLeagueIsReachedThenLeadsToTheSummons(
        TrophyMilestoneState state, bool grey, string? link)
    {
        var links = new List<string>();
        // Replaced before the cell is bound, so that the button's link lands in the list and can
        // be compared.
        ServiceLocator.Replace<IDeepLinkService>(new Links(links));
        var league = StepWithBothTiles();
        league.State.Value = state;
        var cell = Bind<TrophyMilestoneLeagueUpView>(league, 1);

        var hero = cell.UnlockItems[LeagueUnlockRewardItemView.HERO];
        Assert.Equal(0, hero.Transform.SiblingIndex);
        Assert.Equal(1, cell.UnlockItems[LeagueUnlockRewardItemView.BUILDING].Transform.SiblingIndex);
        // Grey and button are opposites: a locked league offers nothing to click, so its expected
        // list of links is empty.
        Assert.Equal((grey, !grey), (hero.IsGrey, hero.btnUnlock.Object.ActiveSelf));
        if (!grey)
            hero.btnUnlock.Clicked.Dispatch();
        Assert.Equal(link is null ? [] : [link], links);
    }

    // A league's step holds its tiles and its rewards in one row over one threshold; the threshold's line spans that
    // whole row, so that no reward stands beside it as if it had no threshold of its own.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMilestonesThresholdLineSpansEveryTileAndRewardOfItsRow(bool league)
    {
        var cell = league
            ? Bind<TrophyMilestoneLeagueUpView>(StepWithBothTiles(), 1)
            : Bind<TrophyMilestoneNormalView>(road.GetTrophyMilestone(80)!, 1);

        var shown = cell.rewardHolder.Children.Where(child => child.Object.ActiveSelf).Select(child => ((RectTransform)child).ScreenRect)
            .ToList();
        // Guards the comparison below: the league step has two tiles and at least one reward, the
        // plain milestone three rewards. With a single item, a line under just that one would
        // pass.
        Assert.True(shown.Count >= 3, $"{shown.Count} items shown");
        var span = cell.thresholdSpan.ScreenRect;
        var (left, right) = (shown.Min(rect => rect.XMin), shown.Max(rect => rect.XMax));
        Assert.True(Math.Abs(span.XMin - left) < 1 && Math.Abs(span.XMax - right) < 1, $"the line {span} leaves the row {left}..{right}");
        Assert.InRange(((RectTransform)cell.txtTrophyPoint.Transform.Parent!).ScreenRect.Center.X, span.XMin, span.XMax);
    }

    // Words read over the purple frame when they contrast with it, or with an outline that frames them.
    [Fact]
    public void AnUnlockTilesWordsStandOutFromItsFrame()
    {
        var tile = Node.Of<LeagueUnlockRewardItemView>(LeagueUnlockRewardItemView.Layout).Spawn().GetComponent<LeagueUnlockRewardItemView>()!;
        var words = tile.txtUnlock;
        // An outline, when there is one, is what borders the letters, so it replaces the frame
        // colour in the comparison.
        var against = words.OutlineWidth > 0 ? words.OutlineColor : Palette.Bright(Tone.Magic);
        Assert.True(Contrast(words.Color, against) >= 4.5f, $"{words.Color} over {against}");
    }

    /// <summary>
    /// Contrast ratio of two colours, from 1 for equal ones to 1.05 / 0.05 = 21 for white on black.
    /// The argument order does not matter, and alpha is ignored.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        static float Luminance(Color c)
        {
            // Undoes the sRGB curve, since luminance weights apply to linear light; a channel of
            // 0.5 becomes about 0.21.
            static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
            return (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));
        }

        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05f) / (dark + 0.05f);
    }

    /// <summary>The step into a league that opens both heroes and buildings, and pays rewards.</summary>
    private LeagueUpMilestone StepWithBothTiles()
    {
        TestContent.Parse<LeaguesDatabase>("""
            Id,LeagueDown,LeagueUp,Rewards,HeroId,BuildingId,GachaId
            1,0,100,"Gold:1,Gem:1",101,1,1
            2,100,999999,Gold:2,102,7,1
            """);
        // Initialised again after the leagues are parsed, so that the list read next is built with
        // them.
        road.Init(trophyRewarded: [1], maxTrophy: 60);
        return road.ListTrophyMilestones.OfType<LeagueUpMilestone>().First();
    }

    /// <summary>
    /// The fixed width of 400 turns progress into offsets that are easy to check, such as 0.5 to
    /// 200.
    /// </summary>
    private static TrophyMilestoneDataView Data(ITrophyMilestone milestone, float realProgress) =>
        new(milestone) { realProgress = realProgress, viewSize = 400 };

    private T Bind<T>(ITrophyMilestone milestone, float realProgress) where T : TrophyMilestoneBaseView =>
        Bind<T>(milestone, Data(milestone, realProgress));

    /// <summary>
    /// T must be the view type of the milestone's template, or the cast throws. The milestone only
    /// selects the template while the cell shows the data, so both should refer to the same
    /// milestone.
    /// </summary>
    private T Bind<T>(ITrophyMilestone milestone, TrophyMilestoneDataView data) where T : TrophyMilestoneBaseView
    {
        var template = LeagueProgressServices.GetTrophyMileStonePrefab(milestone.StaticData.Type)!;
        var cell = (T)EngineObject.Instantiate(template, PopupRoot.Transform);
        cell.SetData(data);
        Step(0.2);
        return cell;
    }

    /// <summary>
    /// Records opened links in the list owned by the test; only the string overload also raises
    /// Handler.
    /// </summary>
    private sealed class Links(List<string> opened) : IDeepLinkService
    {
        public event DeepLinkHandler? Handler;

        public void DeepLink(IDeepLinkData link) => opened.Add(link.Uri);

        public void DeepLink(string uri)
        {
            opened.Add(uri);
            Handler?.Invoke(new DeepLinkData(uri));
        }
    }
}
