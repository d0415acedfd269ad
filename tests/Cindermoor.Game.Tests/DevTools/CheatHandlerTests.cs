/*
 * Runs the cheat API handlers against a fake server and checks what each one sends and what an
 * answer does to the player's data, the toast or the log. A test sets server.Answer first,
 * resolves a handler, calls SendRaw, and then calls server.Settle before it reads anything back.
 * Handlers and tests reach the player, tables and controllers through ServiceLocator, so a change
 * made by a handler shows in the objects the test already holds. The Sent helper wraps the send,
 * settle and unpack steps for the two inbox handlers.
 */
namespace Cindermoor.Game.Tests;

public sealed class CheatHandlerTests : GameTest
{
    /// <summary>
    /// Requests keeps what was sent in order, so the tests read the newest request as Requests[^1].
    /// Answer has to be in place before Settle runs.
    /// </summary>
    private readonly FakeServer server;
    /// <summary>
    /// Spawned by the constructor so that a handler's toast has a label to write to; the tests read
    /// the outcome from that label's text.
    /// </summary>
    private readonly ToastMessage toast;

    public CheatHandlerTests()
    {
        server = new FakeServer(Host);
        SamplePlayer.Load();
        // The campaign tests read completed levels and progress marks back from this controller,
        // so it is registered before any handler runs.
        ServiceLocator.Set(new CampaignController());
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
    }

    public override void Dispose()
    {
        // The server was built on Host, so it is released before the base class cleans up.
        server.Dispose();
        base.Dispose();
    }

    // Only a failed call toasts failure; the code inside a successful answer is not read.
    [Theory]
    [InlineData(200, 0, CheatRuneLevelAPIHandler.Succeeded)]
    [InlineData(200, -1001, CheatRuneLevelAPIHandler.Succeeded)]
    [InlineData(400, 404, CheatRuneLevelAPIHandler.Failed)]
    public void TheRuneCheatToastsItsOutcome(int status, int code, string shown)
    {
        // Reply.Error takes the code first and the status second, the reverse of this test's
        // parameters. The middle row therefore sends code -1001 under status 200 and still expects
        // the success text.
        server.Answer = _ => Reply.Error(code, status);
        ServiceLocatorLazy.Instance.Resolve<CheatRuneLevelAPIHandler>().SendRaw(7, 5);
        server.Settle();

        Assert.Equal(shown, toast.label.Text);
    }

    [Fact]
    public void AResourceAnswerHandsOverTheRunesAndWorkersThatTheServerMade()
    {
        // The resources travel as packed messages of different types in one list, so the handler
        // has to tell a rune from a worker by the packed type. The id 99001 appears only in this
        // answer and not in the request, so finding it later proves that the rune came from the
        // server.
        var answer = new Vexhollow.Platform.Network.Proto.CheatUserResourceResponseProto
        {
            Resources =
            {
                Google.Protobuf.WellKnownTypes.Any.Pack(new Vexhollow.Devevez.Model.Proto.RuneResourceProto { Id = 99001, Element = 1, Rarity = 1 }),
                Google.Protobuf.WellKnownTypes.Any.Pack(new Vexhollow.Devevez.Model.Proto.WorkerResourceProto { Slot = "Slot_9" }),
            },
        };
        server.Answer = _ => Reply.Ok(answer);
        // The list itself is held, not a copy, so the count after Settle sees a worker added in
        // place.
        var workers = ServiceLocator.Get<PlayerBattleData>().listKingdomWorkers;
        var before = workers.Count;

        // Names and amounts are parallel arrays: the amount at an index belongs to the name at the
        // same index.
        ServiceLocatorLazy.Instance.Resolve<CheatResourceAPIHandler>().SendRaw(new[] { "RUNE_Fire_Common_Primary_0_*_*", "WORKER" }, new[] { 1, 1 });
        server.Settle();

        Assert.NotNull(ServiceLocator.Get<PlayerGameDataMaster>().GetRuneById(99001));
        Assert.Equal(before + 1, workers.Count);
    }

    // A success status with nothing in it: the change is confirmed but there is no body to read.
    [Fact]
    public void AnEmptySuccessfulTrophyAnswerChangesNothingAndBreaksNothing()
    {
        server.Answer = _ => Reply.Ok();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        // A tuple of plain values is taken here, so later changes to the player cannot alter it
        // and the comparison at the end is by value.
        var before = (player.GetResourceValue("Gold"), player.Trophy, player.MaxLeague.Value);

        ServiceLocatorLazy.Instance.Resolve<CheatBattleTrophyAPIHandler>().SendRaw(300);
        server.Settle();

        Assert.Equal(before, (player.GetResourceValue("Gold"), player.Trophy, player.MaxLeague.Value));
        // A read of the missing body could end up as a log line while the three values stay as
        // they were, so the log is searched as well.
        Assert.DoesNotContain(Logged, line => line.Contains("NullReference", StringComparison.Ordinal));
    }

    // Every answer with a success status is applied, whatever code it carries, and changes only what its cheat is for.
    [Theory]
    [InlineData("resource", 0)]
    [InlineData("resource", -1001)]
    [InlineData("level", -1001)]
    [InlineData("ability", -1001)]
    [InlineData("star", 0)]
    [InlineData("star", -1001)]
    [InlineData("chest", -1001)]
    [InlineData("campaign", -1001)]
    public void ASuccessfulCheatAnswerIsAppliedWhateverItsCode(string cheat, int code)
    {
        // The same 500 Gold comes back for every cheat in the table. Only the resource case
        // expects Gold to rise, so the other cases also prove that a handler ignores a body that
        // is not its concern.
        var body = new Vexhollow.Platform.Network.Proto.CheatUserResourceResponseProto
        {
            Resources = { Google.Protobuf.WellKnownTypes.Any.Pack(new Vexhollow.Platform.Model.Proto.CurrencyResourceProto { Name = "Gold", Amount = 500 }) },
        };
        server.Answer = _ => Reply.Error(code, 200, body);
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        var hero = master.listCharacter.First(hero => hero.Unlocked);
        var star = master.listChest.First(slot => slot.Type.Value == ChestType.Star);
        var chapter = ServiceLocator.Get<CampaignChapterDatabase>().Keys.First();
        master.CampaignHistoriesData.GetChapterHistoryData(chapter);
        // The record is fetched before the send, and Take reads its first level again afterwards,
        // so the handler has to update this same record.
        var history = master.CampaignHistoriesData.GetChapterHistoryDataByDifficulty(chapter, CampaignDifficulty.Normal);
        // With 10 stars needed and 2 held, adding 5 gives 7, which stays under the limit and shows
        // the plain sum.
        MiscParams.Instance[MiscParams.STAR_CHEST_STAR_REQUIRED] = "10";
        star.Star.Value = 2;
        // Starting from level 1 leaves room for the level cheat to make a visible change.
        hero.Level.Value = 1;
        // Reads the live objects each time it is called, once before the send and once after. The
        // skill levels are joined into a string because record equality would compare two lists by
        // reference.
        Snapshot Take() => new(master.playerData.GetResourceValue("Gold"), hero.Level.Value,
            string.Join(",", hero.SkillLevels.Select(level => level.Value)), star.Star.Value,
            master.listChest.Count(slot => slot.Type.Value == ChestType.Battle && slot.Status.Value == ChestState.Empty), history.GetStar(1));
        var before = Take();
        // Each case changes one field of the earlier snapshot, so equality at the end also checks
        // that the other fields stayed put. The level stops at the hero's maximum. For abilities,
        // a slot with a skill id gets 3 or that skill's total level count if lower, while slots
        // past the end of skillIds keep their level.
        var expected = cheat switch
        {
            "resource" => before with { Gold = before.Gold + 500 },
            "level" => before with { Level = Math.Min(5, hero.MaxLevel) },
            "ability" => before with
            {
                Skills = string.Join(",", hero.SkillLevels.Select((level, k) => k < hero.StaticData!.skillIds.Count
                    ? Math.Min(3, CheatHeroAbilityLevelAPIHandler.GetTotalAbilityLevel(hero.StaticData.skillIds[k]))
                    : level.Value)),
            },
            "star" => before with { Stars = 7 },
            "chest" => before with { EmptyBattleSlots = before.EmptyBattleSlots - 1 },
            _ => before with { CampaignStars = 3 },
        };

        switch (cheat)
        {
            case "resource":
                ServiceLocatorLazy.Instance.Resolve<CheatResourceAPIHandler>().SendRaw(new[] { "Gold" }, new[] { 500 });
                break;
            case "level":
                ServiceLocatorLazy.Instance.Resolve<CheatLevelUpHeroAPIHandler>().SendRaw(new[] { hero.StaticId }, 5);
                break;
            case "ability":
                ServiceLocatorLazy.Instance.Resolve<CheatHeroAbilityLevelAPIHandler>().SendRaw(new[] { hero.StaticId }, 3);
                break;
            case "star":
                ServiceLocatorLazy.Instance.Resolve<CheatStarChestAPIHandler>().SendRaw(5);
                break;
            case "chest":
                ServiceLocatorLazy.Instance.Resolve<CheatAddChestAPIHandler>().SendRaw("Common");
                break;
            default:
                ServiceLocatorLazy.Instance.Resolve<CheatPassCampaignAPIHandler>().SendRaw(CheatPassCampaignAPIHandler.LevelsUpTo(chapter, "Normal", 1, 3));
                break;
        }

        server.Settle();

        Assert.Single(server.Requests);
        // Guards against an empty proof: if the expected change were none, a handler that did
        // nothing would pass.
        Assert.NotEqual(before, expected);
        Assert.Equal(expected, Take());
    }

    [Fact]
    public void AnEventTaskAnswerWithARefusalsCodeStillTakesItsTaskOffTheQueue()
    {
        server.Answer = _ => Reply.Error(-1001, 200);
        ServiceLocatorLazy.Instance.Resolve<CheatEventTaskAPIHandler>().SendRaw("QD_WIN_3", 2);
        server.Settle();

        // The outcome is judged by absence: neither the failure line for a task nor the other
        // error line may appear, although the answer carries code -1001.
        Assert.DoesNotContain(Logged, line => line.Contains("Can't cheat task", StringComparison.Ordinal) || line == "Error here???");
    }

    [Fact]
    public void AChestCheatWithEverySlotTakenSendsNothing()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        // No battle slot is left Empty, so the handler has to stop before it sends and explain
        // itself with the toast.
        foreach (var slot in master.listChest.Where(slot => slot.Type.Value == ChestType.Battle))
            slot.Status.Value = ChestState.ReadyToOpen;

        ServiceLocatorLazy.Instance.Resolve<CheatAddChestAPIHandler>().SendRaw("Common");
        server.Settle();

        Assert.Empty(server.Requests);
        Assert.Equal("No slot to add chest", toast.label.Text);
    }

    [Fact]
    public void ARarityNameChoosesTheLeaguesBattleChestWhateverItsCase()
    {
        server.Answer = _ => Reply.Ok();
        var sent = new List<int>();
        foreach (var rarity in new[] { "epic", "Epic" })
        {
            // Each pass needs an empty battle slot. With none free nothing would be sent, and the
            // read below would pick up the previous request again.
            ServiceLocatorLazy.Instance.Resolve<CheatAddChestAPIHandler>().SendRaw(rarity);
            server.Settle();
            sent.Add(server.Requests[^1].Envelope.Data.Unpack<Vexhollow.Devevez.Network.Proto.CheatChestAddRequestProto>().ChestId);
        }

        Assert.Equal(sent[0], sent[1]);
        Assert.Equal(RarityType.Epic, ServiceLocator.Get<ChestDatabase>()[sent[0]].ChestRarityType);
    }

    // A link leaves a test message without rewards; without one, each handler sends one reward a name, at most six.
    [Theory]
    [InlineData(true, 3, 0, 0)]
    [InlineData(false, 8, 6, 6)]
    [InlineData(false, 2, 2, 2)]
    public void TestMessagesCarryTheirRewardsOnlyWithoutALink(bool withDeepLink, int rewardCount, int created, int cycled)
    {
        server.Answer = _ => Reply.Ok();

        Assert.Equal(created, Sent<CheatCreateInboxAPIHandler>(withDeepLink, rewardCount).Rewards.Count);
        // Both handlers send the same request type, which lets one helper serve them. Asking for 8
        // rewards yields 6, asking for 2 yields 2, and a link yields none even when 3 are asked
        // for.
        Assert.Equal(cycled, Sent<CheatInboxAPIHandler>(withDeepLink, rewardCount).Rewards.Count);
    }

    [Fact]
    public void ATestMessageIsWrittenAsTheInboxReadsIt()
    {
        server.Answer = _ => Reply.Ok();
        var message = Sent<CheatCreateInboxAPIHandler>(false, 6);

        // The content has to parse as XML, with the text in a content element and, when asked for,
        // a picture name in an image element.
        var body = System.Xml.Linq.XElement.Parse(message.Content);
        Assert.InRange(body.Element("content")!.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, 10, 29);
        Assert.Matches("^this is a title [0-9]{4}$", message.Title);
        // The expiry is compared with the clock as it reads now, so this holds only while the
        // stamp has not moved since the send.
        Assert.Equal(TimerManager.CurrentStamp + TestInboxMessage.SecondsToLive, message.Expiry);
        Assert.All(message.Rewards.Values, amount => Assert.InRange(amount, 50, 4999));
        // Six rewards are asked for, which uses the whole name list, and the keys have to keep its
        // order.
        Assert.Equal(TestInboxMessage.RewardNames, message.Rewards.Keys);
        Assert.Equal("INBOX_EVENT_1_BANNER", System.Xml.Linq.XElement.Parse(Sent<CheatCreateInboxAPIHandler>(false, 0, withImage: true).Content).Element("image")!.Value);
    }

    [Theory]
    [InlineData(8, 5, 10)]
    [InlineData(8, 1, 9)]
    public void StarsAddedByCheatStopAtWhatOpensTheChest(int held, int added, int after)
    {
        server.Answer = _ => Reply.Ok();
        var star = ServiceLocator.Get<PlayerGameDataMaster>().listChest.First(slot => slot.Type.Value == ChestType.Star);
        star.Star.Value = held;
        // The limit comes from this setting, so it is fixed at 10 here: 8 held plus 5 is cut from
        // 13 to 10, while 8 plus 1 stays 9.
        MiscParams.Instance[MiscParams.STAR_CHEST_STAR_REQUIRED] = "10";

        ServiceLocatorLazy.Instance.Resolve<CheatStarChestAPIHandler>().SendRaw(added);
        server.Settle();

        Assert.Equal(after, star.Star.Value);
    }

    [Fact]
    public void AFailedEventTaskCheatNamesTheTaskItWasFor()
    {
        // The first request fails, and its answer comes before the second's.
        server.Answer = request =>
            request.Envelope.Data.Unpack<Vexhollow.Platform.Network.Proto.CheatRbeTaskRequestProto>().Task == "QD_WIN_3"
                ? Reply.Error(404, 400)
                : Reply.Ok();
        var handler = ServiceLocatorLazy.Instance.Resolve<CheatEventTaskAPIHandler>();

        // Both tasks are sent through one handler before Settle, so two are waiting when the
        // failure arrives and the handler has to match it to the first.
        handler.SendRaw("QD_WIN_3", 2);
        handler.SendRaw("QD_PVP_1", 1);
        server.Settle();

        Assert.Contains("Can't cheat task QD_WIN_3 to 2", Logged);
        Assert.DoesNotContain(Logged, line => line.Contains("QD_PVP_1", StringComparison.Ordinal));
    }

    [Fact]
    public void APassedCampaignIsRecordedLevelByLevelUpToTheAskedLevel()
    {
        server.Answer = _ => Reply.Ok();
        var chapter = ServiceLocator.Get<CampaignChapterDatabase>().Keys.First();
        // The difficulty is given in lower case here and still has to match. Level 3 with 2 stars
        // expands to levels 1, 2 and 3 with 2 stars each.
        var levels = CheatPassCampaignAPIHandler.LevelsUpTo(chapter, "normal", 3, 2);
        ServiceLocator.Get<PlayerGameDataMaster>().CampaignHistoriesData.GetChapterHistoryData(chapter);

        ServiceLocatorLazy.Instance.Resolve<CheatPassCampaignAPIHandler>().SendRaw(levels);
        server.Settle();

        var record = ServiceLocator.Get<PlayerGameDataMaster>().CampaignHistoriesData
            .GetChapterHistoryDataByDifficulty(chapter, CampaignDifficulty.Normal);
        Assert.Equal([1, 2, 3], levels.Select(level => level.Level));
        Assert.Equal([2, 2, 2], Enumerable.Range(1, 3).Select(record.GetStar));
        // An unknown chapter or a negative level gives an empty list instead of an exception.
        Assert.Empty(CheatPassCampaignAPIHandler.LevelsUpTo("NoSuchChapter", "Normal", 3, 2));
        Assert.Empty(CheatPassCampaignAPIHandler.LevelsUpTo(chapter, "Normal", -1, 2));
    }

    // The server records the pass of a chapter never played before; the client records its stars, with nothing to celebrate.
    [Fact]
    public void APassedChapterNeverPlayedBeforeIsRecordedAtOnce()
    {
        server.Answer = _ => Reply.Ok();
        var chapter = ServiceLocator.Get<CampaignChapterDatabase>().Keys.Last();
        var histories = ServiceLocator.Get<PlayerGameDataMaster>().CampaignHistoriesData;
        // Removing the history makes the chapter one that was never played, whatever the sample
        // player holds.
        histories.chapterHistories.Remove(chapter);

        ServiceLocatorLazy.Instance.Resolve<CheatPassCampaignAPIHandler>().SendRaw(CheatPassCampaignAPIHandler.LevelsUpTo(chapter, "Hard", 2, 3));
        server.Settle();

        Assert.Equal(2, ServiceLocator.Get<CampaignController>().GetLastCompletedLevel(chapter, CampaignDifficulty.Hard));
        // Two levels at 3 stars each make 6.
        Assert.Equal(6, histories.GetChapterHistoryDataByDifficulty(chapter, CampaignDifficulty.Hard).TotalStar);
        var marks = ServiceLocator.Get<CampaignController>().CampaignProgressTracking.GetProgressTracking(chapter, CampaignDifficulty.Hard);
        Assert.Empty(marks.levelNewStar);
        Assert.Equal(0, marks.newLevelUnlock);
    }

    // The server's powers are set beside the client's own: only those that differ are logged.
    [Fact]
    public void ThePowerCheckLogsOnlyWhatDiffersFromTheClient()
    {
        var heroes = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Where(hero => hero.Unlocked).Take(2).ToArray();
        // The base power equals the client's own, so it adds no line, and the second hero's extra
        // 7 is the single difference expected.
        var answer = new Vexhollow.Devevez.Network.Proto.CheatPowerCrossCheckResponseProto { Base = PowerHelper.GetBaseBuildingBattlePower() };
        answer.Hero[heroes[0].StaticId] = PowerHelper.GetHeroPower(heroes[0]);
        answer.Hero[heroes[1].StaticId] = PowerHelper.GetHeroPower(heroes[1]) + 7;
        // The lambda builds its reply from the same answer object at each request, so the edits to
        // answer further down reach later replies without setting Answer again.
        server.Answer = _ => Reply.Ok(answer);
        var handler = ServiceLocatorLazy.Instance.Resolve<CheatCrossCheckPowerAPIHandler>();

        handler.SendRaw(heroes.Select(hero => hero.StaticId).ToArray(), Array.Empty<int>());
        server.Settle();

        var line = Assert.Single(handler.Differences);
        Assert.StartsWith($"Hero Id {heroes[1].StaticId} level {heroes[1].Level.Value} server power {PowerHelper.GetHeroPower(heroes[1]) + 7}", line);
        Assert.Contains(line, Logged);

        answer.Hero[heroes[1].StaticId] -= 7;
        handler.SendRaw(heroes.Select(hero => hero.StaticId).ToArray(), Array.Empty<int>());
        server.Settle();
        // Differences has to describe the latest check alone: the line from the first send must be
        // gone once the powers agree.
        Assert.Empty(handler.Differences);

        // Building lines come in the order of the server's answer.
        var cells = ServiceLocator.Get<PlayerBattleData>().baseBuildingData;
        // Both cells are missing from the client's base. The one from the 900s is added before the
        // one from the 800s, so a result sorted by cell number would fail the order check.
        var (late, early) = (Enumerable.Range(900, 100).First(cell => !cells.ContainsKey(cell)), Enumerable.Range(800, 100).First(cell => !cells.ContainsKey(cell)));
        (answer.Building[late], answer.Building[early]) = (5, 5);
        handler.SendRaw(heroes.Select(hero => hero.StaticId).ToArray(), new[] { late, early });
        server.Settle();
        // Cuts each line from "position" up to "power:", which leaves text such as "position 900 "
        // with its trailing space.
        Assert.Equal([$"position {late} ", $"position {early} "], handler.Differences.Select(diff => diff[diff.IndexOf("position", StringComparison.Ordinal)..(diff.IndexOf("power:", StringComparison.Ordinal))]));
    }

    /// <summary>
    /// As a record it compares by value, which lets a whole state be checked in one assertion and
    /// an expected state be written with "with".
    /// </summary>
    private sealed record Snapshot(int Gold, int Level, string Skills, int Stars, int EmptyBattleSlots, int CampaignStars);

    /// <summary>
    /// Sends one test message through the given handler and returns the newest request unpacked.
    /// The arguments change order on the way: SendRaw takes the image flag first, then the link
    /// flag and the count. Answer must be set before the call.
    /// </summary>
    private Vexhollow.Platform.Network.Proto.CheatInboxCreateRequestProto Sent<THandler>(
        bool withDeepLink, int rewardCount, bool withImage = false)
        where THandler : BasePlatformAPIHandler
    {
        ServiceLocatorLazy.Instance.Resolve<THandler>().SendRaw(withImage, withDeepLink, rewardCount);
        server.Settle();
        return server.Requests[^1].Envelope.Data.Unpack<Vexhollow.Platform.Network.Proto.CheatInboxCreateRequestProto>();
    }
}
