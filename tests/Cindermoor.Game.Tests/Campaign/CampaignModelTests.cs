/*
 * Checks the campaign's state and rules without a real server: stars and unlocks, milestones,
 * fast-forward runs and refills, login data, trait texts, reward ranges and the milestone strip.
 * Most tests go through the controller that the constructor puts in the locator after loading the
 * sample player; SaveStar is their usual way to make progress, and the histories, tracking marks
 * and claimable counts are read afterwards. Others build one data object directly, so that its
 * starting stars or refills can be chosen freely.
 */
using System.Reflection;
using Vexhollow.Devevez.Blueprint.Proto;
using Campaign.Model.Dynamic;
using DifficultyProto = Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.CampaignProto.Types.ChapterProto.Types.DifficultyProto;

namespace Cindermoor.Game.Tests;

public sealed class CampaignModelTests : GameTest
{
    private const CampaignDifficulty Normal = CampaignDifficulty.Normal;

    private readonly CampaignController campaign;

    public CampaignModelTests()
    {
        SamplePlayer.Load();
        ServiceLocator.Replace(new CampaignHasClaimableMilestoneSignal());
        ServiceLocator.Replace(campaign = new CampaignController());
    }

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    // Every successful refill gives the runs back; only code 0 charges, and code 1, the runs being full, is logged.
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void ARefillResetsTheRunsChargesOnlyOnCodeZeroAndLogsFullRuns(int code, bool isCharged, bool isLogged)
    {
        using var server = new FakeServer(Host);
        // The HTTP status is 200 in both cases, so the handler has to tell them apart by the code
        // in the answer and not by a failed request.
        server.Answer = _ => Reply.Error(code, status: 200);
        ServiceLocator.Replace(new CampaignRefillSuccessSignal());
        // Two runs are used first; otherwise a refill that reset nothing would also end at the
        // full amount.
        campaign.CampaignFastForwardLimitData.UseFastForward("Forest", Normal, 1, 2);
        Player.SetResources("Gem", 100);

        ServiceLocatorLazy.Instance.Resolve<CampaignRefillAPIHandler>().SendRaw("Forest", Normal, 1, "Gem", 30);
        // The answer must be handled before the checks, or the runs and the gems would still be
        // those from before the refill.
        server.Settle();

        Assert.Equal(campaign.CampaignFastForwardLimitData.MaxAmount, campaign.CampaignFastForwardLimitData.GetRemainingTime("Forest", Normal, 1));
        Assert.Equal(isCharged ? 70 : 100, Player.GetResourceValue("Gem"));
        Assert.Equal(isLogged, Logged.Contains("Fast-forward remain is max\t"));
    }

    [Fact]
    public void LevelsAreWonInOrderAndKeepTheirBestStars()
    {
        var forest = campaign.CampaignHistoriesData.GetChapterHistoryData("Forest");
        // Level 1 keeps its 3 stars when replayed with 1. Level 3 comes before level 2 is won and
        // is dropped, then level 2 is added with 2, which leaves [3, 2].
        foreach (var (level, stars) in new[] { (1, 3), (1, 1), (3, 3), (2, 2) })
        {
            campaign.SaveStar("Forest", Normal, level, stars);
        }

        Assert.Equal([3, 2], forest.TryGetChapterDifficultyData(Normal).LevelStars);
        // Two levels won open the third but not the fourth, and Hard stays shut while Normal is
        // unfinished.
        Assert.True(forest.CheckUnlock(3, Normal, out _));
        Assert.False(forest.CheckUnlock(4, Normal, out _));
        Assert.False(forest.CheckUnlock(1, CampaignDifficulty.Hard, out _));
        Assert.Equal(1, campaign.GetClaimableMilestoneAmount("Forest", Normal));
    }

    // Each case: stars stored before, one result stored, the last completed level, total stars and claimable milestones.
    public static TheoryData<int[], int, int, int, int, int> Results => new()
    {
        { [3], 2, 0, 2, 3, 1 },
        { [3, 0], 2, 1, 1, 4, 2 },
        { [1], 1, 3, 1, 3, 1 },
        { [1, 1], 4, 1, 2, 2, 0 },
    };

    // A milestone of 4 stars, already collected, and one of 3 stars that is not.
    [Theory]
    [MemberData(nameof(Results))]
    public void AStoredResultMovesTheLastLevelAndTheTotalAndOpensMilestonesToClaim(
        int[] before, int level, int stars, int lastLevel, int total, int claimable)
    {
        // The second argument lists the milestones already collected, by id. In the second case
        // the total of 3 + 1 = 4 meets both milestones and both count as claimable, the collected
        // one included.
        var progress = new ChapterDifficultyData(before, [1]);
        progress.InitMilestones([new(1, 4, []), new(2, 3, [])]);

        progress.SetStar(level, stars);

        // Only a result for the level right after the stored ones moves the last level: [3] with
        // level 2 gives 2, even with 0 stars. Level 4 after [1, 1] is dropped, so the total stays
        // 2.
        Assert.Equal((lastLevel, total, claimable), (progress.LastCompletedLevel, progress.TotalStar, progress.ClaimableMilestoneAmount));
        Assert.All(progress.MilestoneDatas.Where(each => each.StaticData.Star <= total),
            each => Assert.Equal(ChapterMilestoneState.Claimable, each.State.Value));
    }

    [Fact]
    public void AClaimCountsOneMilestoneLessToClaim()
    {
        var progress = new ChapterDifficultyData([3, 3], []);
        progress.InitMilestones([new(1, 3, []), new(2, 6, [])]);

        // Six stars meet both milestones, so two are open before the claim and one after it.
        progress.ClaimMilestone(1);

        Assert.Equal((1, ChapterMilestoneState.Claimed), (progress.ClaimableMilestoneAmount, progress.MilestoneDatas[0].State.Value));
    }

    // A difficulty key is a name in any case; a number or an unknown name is Normal.
    [Theory]
    [InlineData("nightmare", CampaignDifficulty.Nightmare)]
    [InlineData("HARD", CampaignDifficulty.Hard)]
    [InlineData("2", CampaignDifficulty.Normal)]
    [InlineData("7", CampaignDifficulty.Normal)]
    [InlineData("Epic", CampaignDifficulty.Normal)]
    public void TheLoginReadsADifficultyKeyByItsNameAlone(string key, CampaignDifficulty read)
    {
        var history = new CampaignHistoriesData();
        var campaign = new Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.CampaignProto();
        var progress = new DifficultyProto();
        // Level 2 is put in ahead of level 1, so the expected [3, 1] also shows that levels are
        // ordered by their id and not as they arrive.
        progress.Level.Add(new DifficultyProto.Types.LevelProto { Id = 2, Star = 1 });
        progress.Level.Add(new DifficultyProto.Types.LevelProto { Id = 1, Star = 3 });
        campaign.Chapter["Forest"] = new() { Difficulty = { [key] = progress } };

        history.LoadData(campaign);

        var chapter = history.GetChapterHistoryData("Forest");
        // .NET's enum parsing accepts numbers as text, so "2" would pass as a value if the key
        // were parsed without a check of its own.
        Assert.Equal([read], chapter.chapterHistoryData.Keys);
        Assert.Equal([3, 1], chapter.TryGetChapterDifficultyData(read).LevelStars);
    }

    [Fact]
    public void TheLoginKeepsAnEmptyRunCountForEveryChapterAndDifficultyAndARefillMakesNone()
    {
        var history = new CampaignHistoriesData();
        var campaign = new Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.CampaignProto();
        campaign.Chapter["Forest"] = new() { Difficulty = { ["Hard"] = new() } };
        campaign.Chapter["Marsh"] = new();

        history.LoadData(campaign);
        // Neither the chapter Cave nor Marsh's Normal difficulty was in the login data, so a reset
        // has to leave both out and not create an entry for them.
        history.CampaignFastForwardLimitData.Reset("Cave", Normal, 1);
        history.CampaignFastForwardLimitData.Reset("Marsh", Normal, 1);

        Assert.Equal(
            [("Forest", [CampaignDifficulty.Hard]), ("Marsh", [])],
            history.CampaignFastForwardLimitData.FastForwardedTimesHistory.Select(each => (each.Key, each.Value.Keys.ToArray())));
        Assert.Empty(history.CampaignFastForwardLimitData.FastForwardedTimesHistory["Forest"][CampaignDifficulty.Hard]);
    }

    // The chapter's lines and the squad's line name the trait by the language's own word, and by the table's name in
    // lower case only where the language has no word for it.
    [Theory]
    [InlineData("\n!!FIGHTER_TRAIT,đấu sĩ", ">đấu sĩ</color>")]
    [InlineData("", ">fighter</color>")]
    public void ATraitLineNamesTheTraitInThePlayersLanguage(string traitRow, string named)
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!CAMPAIGN_REQUIRE_TRAIT,Mang anh hùng <color={0}>{1}</color>"
                + "\n!!CAMPAIGN_REQUIRE_TRAIT_SINGLE,{0} anh hùng <color={1}>{2}</color>" + traitRow,
        });
        Step();
        var overview = Node.Of<CampaignChapterOverview>(CampaignChapterOverview.Layout).Spawn()
            .GetComponent<CampaignChapterOverview>()!;
        var requirement = campaign.CampaignChapterDatabase["Forest"].CampaignChapterRequirement;

        overview.FillData("Forest");

        // Both rows of the table close the trait in a colour tag, so one expected ending fits
        // either text. It begins with ">" to make sure that the name fills the whole tag.
        Assert.Contains(named, overview.traitRequire.Text, StringComparison.Ordinal);
        Assert.Contains(named, new CampaignCheckHeroFormation(1, 1, requirement).GetFullRequirement(), StringComparison.Ordinal);
    }

    // The line only states the trait and the rank its first level asks for, with one star each, whether or not the
    // player's heroes already meet it.
    [Theory]
    [InlineData(CampaignDifficulty.Normal)]
    [InlineData(CampaignDifficulty.Nightmare)]
    public void AChaptersTraitLineStatesTheTraitAndTheStarsOfItsFirstLevel(CampaignDifficulty difficulty)
    {
        var overview = Node.Of<CampaignChapterOverview>(CampaignChapterOverview.Layout).Spawn()
            .GetComponent<CampaignChapterOverview>()!;
        // FillData takes the chapter alone, so the difficulty has to be selected before it is
        // called.
        campaign.DifficultySelecting.Value = difficulty;
        var stars = campaign.CampaignChapterDatabase.TryGetChapterLevelData("Forest", 1, difficulty)!.StarHeroRequire;

        overview.FillData("Forest");

        var line = overview.traitRequire.Text;
        // The row is filled with empty values and cut at its first tag, which leaves the fixed
        // words that come before the colour and the trait's name.
        Assert.StartsWith(UIText.Get("!!CAMPAIGN_REQUIRE_TRAIT", "", "").Split('<')[0], line, StringComparison.Ordinal);
        // The space in front makes the count exact: with one star too many, another tag would
        // stand where the space is expected.
        Assert.EndsWith(" " + string.Concat(Enumerable.Repeat("<sprite=\"CMFontSprites\" name=\"star\">", stars)), line, StringComparison.Ordinal);
    }

    // The whole chapter is celebrated when its last level is first won; stars that fill it later are weighed against the
    // total from before they were stored, which was short of full, and bring no celebration of their own.
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 3, true)]
    [InlineData(1, 3, false)]
    [InlineData(2, 3, false)]
    public void OnlyTheFirstWinOfAChaptersLastLevelCelebratesTheWholeChapter(int starsBefore, int stars, bool celebrated)
    {
        var levels = campaign.CampaignChapterDatabase["Forest"].CampaignLevel.Count;
        // All levels but the last are won with full stars, so the result under test alone decides
        // whether the chapter is complete.
        foreach (var level in Enumerable.Range(1, levels - 1))
        {
            campaign.SaveStar("Forest", Normal, level, 3);
        }

        if (starsBefore > 0)
        {
            campaign.SaveStar("Forest", Normal, levels, starsBefore);
        }

        var marks = campaign.CampaignProgressTracking.GetProgressTracking("Forest", Normal);
        // The wins above have left marks of their own; cleared here, the marks show only what the
        // next result does.
        marks.Reset();
        campaign.SaveStar("Forest", Normal, levels, stars);

        // Each case improves on the stars before it, so the level is always marked as new. Going
        // from 2 to 3 fills the chapter's stars, yet celebrates nothing.
        Assert.Equal((celebrated, true), (marks.JustCompleteWholeChapter, marks.levelNewStar.Contains(levels)));
    }

    // A refill that the player cannot pay offers the gems and stops there: a purchase of them sends nothing on its own.
    [Fact]
    public void ARefillShortOfItsPriceOffersTheUpSellWithNothingWaitingOnItsSale()
    {
        var asked = new List<(string Currency, int Price, Action? Sold)>();
        var upSell = new UpSellSignal();
        // Keeps the callback that would run after a sale, since its absence is what the test is
        // about.
        upSell.AddListener((currency, price, _, sold, _) => asked.Add((currency, price, sold)));
        ServiceLocator.Replace(upSell);
        var refill = campaign.CampaignRefillFastForwardData;
        var price = refill.GetCurrentRefillCost();
        // One short of the price is the largest amount that still cannot pay, which pins the
        // comparison at its edge.
        Player.SetResources(refill.RefillCurrency, price - 1);
        campaign.SelectChapter("Forest");

        campaign.RequestRefillFastForwardCurrentChapter(1);

        Assert.Equal([(refill.RefillCurrency, price, null)], asked);
    }

    // The shop's tables are read first, as its controller starts with the login; the campaign's are read with the rest.
    [Theory]
    [InlineData(typeof(CampaignChapterDatabase), false)]
    [InlineData(typeof(CampaignMileStoneDatabase), false)]
    [InlineData(typeof(CampaignRewardPoolDatabase), false)]
    [InlineData(typeof(CampaignLayoutDatabase), false)]
    [InlineData(typeof(ShopPackageDatabase), true)]
    public void OnlyTheTablesThatTheStartNeedsAreReadAheadOfTheOthers(Type table, bool isNeeded)
    {
        // Only the attribute on the type is read, by reflection; no table is loaded here.
        var marker = table.GetCustomAttribute<BlueprintReaderAttribute>()!;
        Assert.Equal((isNeeded, false), (marker.isNeeded, marker.isLocal));
    }

    [Fact]
    public void AClearedChapterIsAnnouncedOnceAndTheNewsOutlastsARestart()
    {
        // The last level is won twice, so a second announcement for the same clear would show up
        // as an extra entry.
        foreach (var level in Enumerable.Range(1, 8).Append(8))
        {
            campaign.SaveStar("Forest", Normal, level, 1);
        }

        campaign.CampaignProgressTracking.SaveLocalData();

        // A new tracking object has only the saved data to go on, so the list proves that the news
        // was stored and not just kept in memory.
        Assert.Equal(
            [new("Forest", Normal), new("Forest", CampaignDifficulty.Hard), new("Marsh", Normal)],
            new CampaignProgressTracking().ChaptersUnlockTracking);
        campaign.SaveStar("Marsh", Normal, 1, 1);
        Assert.Equal("Marsh", campaign.GetFeatureCampaign());
    }

    /// <summary>
    /// Three refills raise the price from 20 to 50, and thirty bring it to 100. With the last
    /// refill's stamp one day (86,400 seconds) back, the count no longer matters and the price is
    /// 20 again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20)]
    [InlineData(3, 0, 50)]
    [InlineData(30, 0, 100)]
    [InlineData(3, 1, 20)]
    public void ARefillCostsMoreEachTimeUntilTheCycleEnds(int refills, int daysAgo, int price) => Assert.Equal(
        price, new CampaignRefillFastForwardData(refills, TimerManager.CurrentStamp - (daysAgo * 86400L)).GetCurrentRefillCost());

    [Fact]
    public void OnlyAPoolWithoutAChoiceRaisesTheLeastThatALevelGives()
    {
        // A row without an Id belongs to the pool above it. A can only give Gold, so it adds its
        // least, 5, and its most, 30. B gives either Gold or Gem, so it raises only the upper
        // ends, by 5 and 1: Gold is 5 to 35 and Gem 0 to 1. The unknown pool is passed over.
        TestContent.Parse<CampaignRewardPoolDatabase>("""
            Id,ItemId,Reward,MinAmount,MaxAmount,Weight,Feature
            A,1,Gold,5,10,1,
            ,2,Gold,8,30,1,
            B,1,Gold,5,5,1,
            ,2,Gem,1,1,1,
            """);

        var ranges =
            CampaignPossibleRewardListView.GetPossibleCampaignChapterReward(new() { RewardPoolIds = ["A", "Missing", "B"] });

        Assert.Equal(
            [("Gold", 5, 35), ("Gem", 0, 1)], ranges.Values.Select(range => (range.name, range.valueMin, range.valueMax)));
    }

    [Fact]
    public void ABattlesRewardsAreSummedByName()
    {
        var merged = BattleEndPopup.MergeRewards(
            [new CurrencyResourceItem("Gold", 10), new CurrencyResourceItem("Gem", 0), new CurrencyResourceItem("Gold", 5)]);

        // 10 and 5 of Gold become one entry, and the Gem of 0 is left out rather than listed as
        // nothing.
        Assert.Equal([("Gold", 15)], merged.Select(reward => (reward.GetName(), reward.GetValue())));
    }

    [Fact]
    public void OnlyThePathToTheEndOfTheClaimedRunBrightensTowardsIt()
    {
        TestBundles.Open();
        campaign.SelectChapter("Forest");
        foreach (var level in Enumerable.Range(1, 5))
        {
            campaign.SaveStar("Forest", Normal, level, 3);
        }

        foreach (var milestone in new[] { 1, 2, 3 })
        {
            campaign.OnClaimMilestone(milestone, "Forest", Normal, []);
        }

        var strip = new Node("Strip").Spawn();
        // ToArray matters: a lazy query would spawn new cells each time it is read, and the
        // animations below would play on other cells than the ones checked.
        var cells = campaign.GetCurrentChapterMilestonesData().Take(4).Select(data =>
        {
            var cell = Node.Of<CampaignChapterMilestoneItemView>(CampaignChapterMilestoneItemView.Layout).Spawn(strip.Transform)
                .GetComponent<CampaignChapterMilestoneItemView>()!;
            cell.SetData(data, lastClaimedMilestoneId: 3, isUpdateByAnim: false);
            return cell;
        }).ToArray();

        // The first cell has no path leading to it, so its bar is hidden. The third is the last
        // one claimed and its gradient rests at 0, while the second, further back, rests at 1. The
        // fourth is unclaimed, with an empty bar and no gradient.
        Assert.Equal(
            [(false, 1f, 1f), (true, 1, 1), (true, 1, 0), (true, 0, null)],
            cells.Select(cell => (cell.progress.Object.ActiveSelf, cell.progress.Value, cell.pathGradient.Gradient?.Offset)));

        // The distances are given the other way round from the run drawn above, so the offsets
        // swap. This shows that the animation goes by the distance passed in: 0 is the end of the
        // run.
        cells[1].PlayClaimAnimation(distance: 0);
        cells[2].PlayClaimAnimation(distance: 1);
        Assert.Equal([0f, 1f], cells[1..3].Select(cell => cell.pathGradient.Gradient?.Offset));
    }
}
