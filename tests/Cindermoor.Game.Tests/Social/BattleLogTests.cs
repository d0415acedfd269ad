/*
 * Checks the battle log from parsed data to what the player sees. BattleLogController is
 * registered anew for each test and takes lists of BattleLogData; it ranks heroes, counts new
 * raids in the badges and may open the popup. The view tests spawn a log or a single row from its
 * layout, hand it data and read its texts, colours and active objects. New raids are tracked in
 * two places that must agree, the NewLog flag on each raid and the badge count. Where a view needs
 * time to settle, the test calls Step before it reads.
 */
using System.Globalization;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class BattleLogTests : UITest
{
    private readonly BattleLogController logs;

    public BattleLogTests()
    {
        SamplePlayer.Load();
        logs = ServiceLocator.SetAndGet(new BattleLogController());
    }

    /// <summary>
    /// The player has won when isAttack equals attackerWon: a defence against an attacker who lost,
    /// false and false, reads as a win.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void TheServersFlagIsTheAttackersWinSoADefenceReadsItTheOtherWay(bool isAttack, bool attackerWon, bool won)
    {
        var log = new BattleLogData();

        log.ParseData(new BattleLogProto { Result = attackerWon, Player = new(), Opponent = new() }, isAttack);

        Assert.Equal(won, log.result);
    }

    [Fact]
    public void HeroesAreRankedByTheirAttacksTheFirstMetFirstAmongEquals()
    {
        // Heroes 202 and 101 are both in all three attacks and 303 in one. The tie goes to 202,
        // which comes first in the first attack, and 404, never used, has no rank.
        logs.UpdateBattleLogAttack([Attack(202, 101), Attack(101, 202), Attack(202, 101, 303)]);

        Assert.Equal([0, 1, 2, null], new[] { 202, 101, 303, 404 }.Select(logs.RankOf));
    }

    [Fact]
    public void RaidsSinceTheLastFetchAreNewAndOpenTheLogOnlyUntilItHasBeenSeen()
    {
        SaveData.Save(Now - 100, BattleLogController.LastTimeDefenseLog);
        // One raid lies after the saved time, one exactly on it and one before. The comparison
        // below is strict, so the raid at Now - 100 is not new.
        var raids = new[] { Now - 50, Now - 100, Now - 500 }.Select(start => new BattleLogData { start = start }).ToList();
        // The flags are set here by the test; the controller is then expected to count them and
        // leave them as they are.
        raids.ForEach(log => log.NewLog.Value = log.start > logs.LastTimeUpdateDefenseLog);
        // Marks the log as already seen, so the new raid raises the badge to 1 but opens no popup.
        logs.acceptShowFirstTimeShowDefenseLog = false;

        logs.UpdateBattleLogDefense(raids);

        Assert.Equal([true, false, false], raids.Select(log => log.NewLog.Value));
        Assert.Equal(1, ServiceLocator.Get<BadgeNotificationsManager>().NewDefenseLogCount.Value);
        Assert.Null(Popups.GetCurrentPopupView);
    }

    // A fetch records its own time as the last one, whatever time was recorded before.
    [Theory]
    [InlineData(-100)]
    [InlineData(604800)]
    public void AFetchRecordsNowAsTheTimeOfTheLastFetch(long saved)
    {
        // The second case saves a time ahead of Now, so the fetch has to move the record back as
        // well as forward.
        SaveData.Save(Now + saved, BattleLogController.LastTimeDefenseLog);

        logs.UpdateLastTimeGetDefenseLog();

        // The controller's own value and the saved one are read separately, since either could be
        // left stale.
        Assert.Equal((Now, Now), (logs.LastTimeUpdateDefenseLog, SaveData.Get(BattleLogController.LastTimeDefenseLog, 0L)));
    }

    [Fact]
    public void NewRaidsOpenTheBattleLogAtOnceWhileItHasNotBeenSeen()
    {
        // Requests get no answer, so the popup has to open on the raid given below and not on
        // fetched data.
        using var server = new FakeServer(Host) { Answer = _ => Reply.Dropped };
        var popup = Place<PopupInboxAndBattleLog>(_ => Node.Of<PopupInboxAndBattleLog>(PopupInboxAndBattleLog.Layout).Inactive());
        var raid = new BattleLogData { start = Now };
        raid.NewLog.Value = true;

        logs.UpdateBattleLogDefense([raid]);
        // The popup needs time to open before IsOpened is true.
        Step(0.5);

        Assert.True(popup.IsOpened);
    }

    // The inbox and battle-log titles read in capitals in the player's language, like the tabs beside them.
    [Theory]
    [InlineData(GameLanguage.EN, "INBOX", "BATTLE LOG")]
    [InlineData(GameLanguage.VI, "HỘP THƯ", "NHẬT KÝ TRẬN ĐẤU")]
    public void TheInboxAndBattleLogTitlesReadInThePlayersLanguage(GameLanguage language, string inbox, string battleLog)
    {
        ((LocalizationManager)ServiceLocator.Get<ILocalizationManager>()).Merge(ShippedTexts.Shipped(language));
        TestBundles.Open();
        using var server = new FakeServer(Host) { Answer = _ => Reply.Dropped };
        var popup = Place<PopupInboxAndBattleLog>(_ => Node.Of<PopupInboxAndBattleLog>(PopupInboxAndBattleLog.Layout).Inactive());
        // The popup is switched on directly, as the titles are under test and not the way it
        // opens.
        popup.Object.SetActive(true);

        popup.ForceOpenInbox();
        // Kept in a variable because both pages write to the same title, which the next call
        // overwrites.
        var inboxTitle = popup.title.ShownText;
        popup.ForceOpenBattleLog();

        Assert.Equal((inbox, battleLog), (inboxTitle, popup.title.ShownText));
    }

    // The raids not seen yet add up what they won or lost; a sum of nothing reads as a loss, and raids already seen count
    // for nothing.
    [Theory]
    [InlineData("+10 -25 -5", "-20", "Red", "You lost:")]
    [InlineData("+10 -10", "0", "Red", "You lost:")]
    [InlineData("+10 -4 (-40)", "+6", "Yellow", "You gained:")]
    public void TheRaidedPanelSumsTheTrophiesOfTheRaidsNotSeenYet(string raids, string net, string colour, string caption)
    {
        var view = BattleLog();

        // In the last case 10 - 4 gives +6; the bracketed 40 is left out because that raid has
        // been seen, and counting it would give -34 and a loss.
        view.OnBattleLogDefenseLoaded(Raids(raids));

        Assert.True(view.raidedInfoHolder.ActiveInHierarchy);
        Assert.Equal(net, view.trophyLost.Text);
        // The colour comes as a word because a Color can't be written in an attribute; anything
        // but "Red" stands for yellow.
        Assert.Equal(colour == "Red" ? Color.Red : Color.Yellow, view.trophyLost.Color);
        Assert.Equal(caption, view.lostOrGainTrophy.Text);
    }

    [Fact]
    public void OnceTheLogHasBeenSeenTheRaidedPanelNeverShows()
    {
        // Cleared before the view is built, so no step of its opening can still show the panel.
        logs.acceptShowFirstTimeShowDefenseLog = false;
        var view = BattleLog();

        view.OnBattleLogDefenseLoaded(Raids("-25"));

        Assert.False(view.raidedInfoHolder.ActiveSelf);
    }

    // Turning to the attacks hides the panel and clears the attacks' badge; the raids become seen only because their list
    // had been shown before the turn.
    // Raids already held when the log opens stay new as it settles on its first tab, until the player turns from them.
    [Fact]
    public void RaidsHeldWhenTheLogOpensStayNewUntilThePlayerTurnsFromThem()
    {
        var raids = Raids("-25 +10");
        // Given to the controller before the view exists; the other panel tests hand their raids
        // to a view that is already open.
        logs.UpdateBattleLogDefense(raids);

        _ = BattleLog();
        Step();

        Assert.All(raids, raid => Assert.True(raid.NewLog.Value));
        Assert.Equal(2, Badges.NewDefenseLogCount.Value);
    }

    [Fact]
    public void TurningToTheAttacksHidesThePanelAndMarksTheRaidsShownBeforeAsSeen()
    {
        var view = BattleLog();
        var raids = Raids("-25 +10");
        // The raids must be shown before the tab changes, since turning away marks only the raids
        // that were on show.
        view.OnBattleLogDefenseLoaded(raids);
        // Raised by hand so that the zero expected below proves that the turn cleared it.
        Badges.NewBattleAttackLog.Value = 1;

        Assert.Equal(2, Badges.NewDefenseLogCount.Value);
        view.CurrentTab = BattleLogTab.Attack;
        Step();

        Assert.False(view.raidedInfoHolder.ActiveSelf);
        Assert.Equal((0, 0), (Badges.NewBattleAttackLog.Value, Badges.NewDefenseLogCount.Value));
        Assert.All(raids, raid => Assert.False(raid.NewLog.Value));
        // Both tab images are mirrored for the attacks, at -1, and turned back to 1 for the
        // defences; they flip together.
        Assert.All(new[] { view.imageTabDefense, view.imageTabAttack }, image => Assert.Equal(-1, image.Transform.LocalScale.X));

        view.CurrentTab = BattleLogTab.Defense;
        Step();
        Assert.All(new[] { view.imageTabDefense, view.imageTabAttack }, image => Assert.Equal(1, image.Transform.LocalScale.X));
    }

    [Fact]
    public void OkPutsThePanelAwayAndTheRaidsBehindIt()
    {
        var view = BattleLog();
        var raids = Raids("-25 +10");
        view.OnBattleLogDefenseLoaded(raids);

        // No Step follows, so the panel, badge and flags must all change within the click itself.
        view.okButton.Clicked.Dispatch();

        Assert.False(view.raidedInfoHolder.ActiveSelf);
        Assert.Equal(0, Badges.NewDefenseLogCount.Value);
        Assert.All(raids, raid => Assert.False(raid.NewLog.Value));
    }

    [Fact]
    public void ATabBeyondTheTwoIsRefused()
    {
        var view = BattleLog();

        // C# lets any number be cast to an enum, so the setter itself has to turn the value away.
        // The tabs are 0 and 1, and the first stays on.
        view.CurrentTab = (BattleLogTab)2;

        Assert.True(view.listBattleLogTabs[0].IsOn);
        Assert.Contains(Logged, line => line.Contains("Cant set battle log tab to 2 index 2. There is only 2 tabs", StringComparison.Ordinal));
    }

    private BadgeNotificationsManager Badges => ServiceLocator.Get<BadgeNotificationsManager>();

    /// <summary>
    /// Spawns the log under the popup root and steps once, so the view has settled on its first tab
    /// before a test acts on it.
    /// </summary>
    private PopupBattleLogView BattleLog()
    {
        var view = Node.Of<PopupBattleLogView>(PopupBattleLogView.Layout).Spawn(PopupRoot.Transform).GetComponent<PopupBattleLogView>()!;
        Step();
        return view;
    }

    /// <summary>Raids by the trophies that each won (+) or lost (-) the base; one in brackets has been seen.</summary>
    private static List<BattleLogData> Raids(string raids) => [.. raids.Split(' ').Select(raid =>
    {
        // Brackets are stripped before parsing, so "(-40)" gives -40; the leading plus of "+10" is
        // accepted as it is.
        var trophies = int.Parse(raid.Trim('(', ')'), CultureInfo.InvariantCulture);
        // The sign moves into result and trophy keeps the size: "-25" becomes a loss with 25
        // trophies.
        var log = new BattleLogData { result = trophies > 0, trophy = Math.Abs(trophies) };
        log.NewLog.Value = !raid.StartsWith('(');
        return log;
    })];

    [Fact]
    public void AnOpponentsHeroCardKeepsItsFiveStarsInsideItsFaceSoTheyDoNotRunOntoTheNextCard()
    {
        Node.Of<BattleLogRowView>(BattleLogRowView.Layout).Into(out BattleLogRowView row).Spawn();
        // One hero has its stars set and the other only an id, so the stars' place is checked on
        // both kinds of card.
        row.SetData(new BattleLogData { opponent = new() { name = "Raider", heroes = [new() { id = 101, power = 300, star = 2 }, new() { id = 102 }] } });
        Step(0.1);

        // The row also holds cards that are switched off, and these are left out before counting.
        var cards = row.listOpponentHeroes.Where(card => card.Object.ActiveSelf).ToList();
        Assert.Equal(2, cards.Count);
        Assert.All(cards, card =>
        {
            var face = card.RectTransform.ScreenRect;
            var stars = card.Transform.Find("Stars")!.RectTransform.ScreenRect;
            // Only left and right are compared, with half a unit to spare for rounding.
            Assert.True(stars.XMin >= face.XMin - 0.5f && stars.XMax <= face.XMax + 0.5f, $"stars {stars} outside card {face}");
        });
    }

    // A raid's revenge button wears the main atlas's red face while revenges are left, and its locked face, grey, after.
    [Theory]
    [InlineData(1, true, "UI_Btn_Red")]
    [InlineData(0, false, "UI_Btn_Unlock")]
    public void ARaidsRevengeButtonTakesItsFaceFromTheMainAtlas(int revengesLeft, bool usable, string face)
    {
        // Opened before the row is built, because the button's face is looked up in the atlas.
        TestBundles.Open();
        Node.Of<BattleLogRowView>(BattleLogRowView.Layout).Into(out BattleLogRowView row).Spawn();
        row.SetData(new BattleLogData { isAttackLog = false, revenge_remain = revengesLeft, opponent = new() { name = "Raider", level = 7 } });
        Step(0.1);

        var revenge = row.buttonRevenge!;
        // The button stays visible when no revenge is left and only stops taking clicks.
        Assert.Equal((true, usable), (revenge.Object.ActiveSelf, revenge.Interactable));
        Assert.Equal(face, revenge.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal("7", row.OpponentLevel.Text);
    }

    /// <summary>
    /// The sign of the stored number is ignored: -12 in a win shows "+12" and 12 in a loss shows
    /// "-12". Zero has no sign but still takes its colour from the result.
    /// </summary>
    [Theory]
    [InlineData(-12, true, "+12", "White")]
    [InlineData(12, false, "-12", "Red")]
    [InlineData(0, false, "0", "Red")]
    [InlineData(0, true, "0", "White")]
    public void ARowsTrophiesShowTheirMagnitudeSignedByTheResultInWhiteForAWinAndRedForALoss(
        int trophy, bool won, string text, string colour)
    {
        Node.Of<BattleLogRowView>(BattleLogRowView.Layout).Into(out BattleLogRowView row).Spawn();
        row.SetData(new BattleLogData { isAttackLog = true, result = won, trophy = trophy, opponent = new() { name = "Raider" } });

        Assert.Equal((text, colour == "Red" ? Color.Red : Color.White), (row.textGameTrophy.Text, row.textGameTrophy.Color));
    }

    /// <summary>
    /// The heroes go on the player's side, where ranking looks for them, and keep the order given,
    /// which settles ties.
    /// </summary>
    private static BattleLogData Attack(params int[] heroes)
    {
        var log = new BattleLogData();
        log.player.heroes.AddRange(heroes.Select(id => new BattleLogHeroData { id = id }));
        return log;
    }
}
