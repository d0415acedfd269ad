/*
 * Checks the listeners that decide when a tutorial task's condition is met, and the rule manager
 * that makes them. A listener answers in two ways: IsTaskAlreadyMeetRequire looks at the present
 * state, and OnMeetRequirement fires when a signal or a data change meets a task that was added.
 * The constructor loads the sample player and registers the tutorial controllers first, since the
 * listeners are made without arguments and must find their data elsewhere. Most signal tests go
 * through Listen, change something, and then compare the ids collected in one shared list.
 */
using System.Globalization;

namespace Cindermoor.Game.Tests;

public sealed class RuleListenerTests : GameTest
{
    private readonly PlayerGameDataMaster player;
    /// <summary>
    /// Ids stay in the order they were reported and repeats are kept, so a comparison with [7] also
    /// proves that the task was reported just once.
    /// </summary>
    private readonly List<int> reported = [];

    public RuleListenerTests()
    {
        player = SamplePlayer.Load();
        ServiceLocator.SetAndGet(new BattleLogController());
        Register<TutorialTaskController>();
        Register<TutorialStepController>();
        Register<TutorialActionController>();
        Register<TutorialSubActionController>();
        Register<TutorialManager>();
    }

    /// <summary>
    /// Enum.GetValues sorts by value, so Skip(1) leaves out the lowest condition. A condition added
    /// with a higher value is tested without a change here.
    /// </summary>
    public static TheoryData<ConditionType> Conditions() => [.. Enum.GetValues<ConditionType>().Skip(1)];

    [Theory]
    [MemberData(nameof(Conditions))]
    public void EveryConditionHasAListenerThatTheRulesCanMake(ConditionType condition)
    {
        var rules = new TutorialRuleManager(ServiceLocator.Get<TutorialTaskDatabase>());

        var listener = rules.CreateTutorialRuleListenerInstance(condition);

        Assert.NotNull(listener);
        listener.Dispose();
    }

    // A report of a kind the rules do not know is a table error, whatever the task.
    [Fact]
    public void AReportOfNeitherAFinishNorAnUnlockIsLoggedForAnyTask()
    {
        var rules = new TutorialRuleManager(ServiceLocator.Get<TutorialTaskDatabase>());

        rules.OnTaskMeetRequirement(777, RequireType.None);

        Assert.Contains("[ERROR] Task 777 don't have require type None.", Logged);
    }

    /// <summary>
    /// Each building is written as id:level. With 3 required, building 1 at level 2 is lower and
    /// meets it, but at level 3 it does not, as the comparison is strict. Buildings 90 and 91 stand
    /// at level 1 and still do not count. With no buildings at all even 99 is not met.
    /// </summary>
    [Theory]
    [InlineData("1:2,90:1", 3, true)]
    [InlineData("1:3,90:1", 3, false)]
    [InlineData("90:1,91:1", 3, false)]
    [InlineData("", 99, false)]
    public void OnlyBuildingsThatCanBeRaisedCountForTheLowestLevel(string buildings, int required, bool isMet)
    {
        var records = ServiceLocator.Get<PlayerBattleData>();
        // Dropping empty entries turns "" into no pieces at all, so the last case adds no building
        // instead of failing in int.Parse.
        foreach (var (building, index) in buildings.Split(',', StringSplitOptions.RemoveEmptyEntries).Select((each, index) => (each, index)))
        {
            var (id, level) = (int.Parse(building.Split(':')[0], CultureInfo.InvariantCulture), int.Parse(building.Split(':')[1], CultureInfo.InvariantCulture));
            records.AddBuilding(index, new BaseBuildingData(level, id, index, BaseBuildingObjectType.Tower, null));
        }

        using var listener = new HasTowerLevelLowerRuleListener();

        Assert.Equal(isMet, listener.IsTaskAlreadyMeetRequire(Lower(ConditionType.HasTowerLevelLower, required)));
    }

    [Fact]
    public void ANewBuildingBringsTheLowestLevelDownButARaisedLevelAloneDoesNot()
    {
        var records = ServiceLocator.Get<PlayerBattleData>();
        records.AddBuilding(0, new BaseBuildingData(3, 1, 0, BaseBuildingObjectType.Tower, null));
        // The only building is at level 3, which is not below 3. The level 1 building added next
        // brings the lowest level to 1, and the report comes from that addition.
        using var listener = Listen(new HasTowerLevelLowerRuleListener(), 7, Lower(ConditionType.HasTowerLevelLower, 3));

        records.AddBuilding(1, new BaseBuildingData(1, 2, 1, BaseBuildingObjectType.Tower, null));

        Assert.Equal([7], reported);
    }

    [Fact]
    public void AHeroWhoJoinsBelowTheLevelMeetsTheLessonThatTheOthersDoNot()
    {
        // Zip ends with the shorter side, so a sixth hero would keep its own level; the setup
        // relies on the sample player having no more than five. Levels 6 and 7 both lie above the
        // limit of 5, which leaves the report to the level 1 hero added later.
        foreach (var (hero, level) in player.listCharacter.Zip([6, 7, 6, 7, 6]))
        {
            hero.Level.Value = level;
        }

        using var listener = Listen(new HasHeroLevelLowerRuleListener(), 7, Lower(ConditionType.HasHeroLevelLower, 5));
        Assert.Empty(reported);

        player.listCharacter.Add(new Character(staticId: 502, level: 1, star: 1));

        Assert.Equal([7], reported);
    }

    [Fact]
    public void ASkillRaisedAboveTheLevelStopsCountingAndANewHerosSkillsCountAtOnce()
    {
        // With each skill at 4, above the limit of 3, the present heroes cannot meet the task, and
        // raising one to 5 changes nothing. Only the skills of the hero who joins can bring the
        // report.
        foreach (var skill in player.listCharacter.SelectMany(hero => hero.SkillLevels))
        {
            skill.Value = 4;
        }

        using var listener = Listen(new HasHeroSkillLevelLowerRuleListener(), 7, Lower(ConditionType.HasHeroSkillLevelLower, 3));
        player.listCharacter[0].SkillLevels[0].Value = 5;
        Assert.Empty(reported);

        player.listCharacter.Add(new Character(staticId: 502, level: 1, star: 1));

        Assert.Equal([7], reported);
    }

    [Fact]
    public void ACurrencyAmountIsMetOnlyByThatCurrencyAndShowsAsAmountAndName()
    {
        var require = new TutorialCheckCurrencyRequire(RequireType.Unlock, ConditionType.HasCurrencyAmount, new Cost(3000, "Gold"));
        using var listener = Listen(new HasCurrencyAmountRuleListener(), 7, require);
        var changes = ServiceLocator.Get<CurrencyChangeSignal>();

        Assert.Equal("3000 Gold", listener.GetTaskProgress(7));
        // Both dispatches carry the 3000 that the task asks for, so only the currency's name tells
        // them apart.
        changes.Dispatch("Gem", 100, 3000);
        Assert.Empty(reported);
        changes.Dispatch("Gold", 1000, 3000);

        Assert.Equal([7], reported);
    }

    [Fact]
    public void AFullEnoughWalletMeetsTheCurrencyAmountAtOnce()
    {
        using var listener = new HasCurrencyAmountRuleListener();

        // The two amounts enclose the sample player's Gold: 1000 is covered and 1001 is not, so a
        // wallet holding exactly the amount is enough.
        var (enough, tooMuch) = (new Cost(1000, "Gold"), new Cost(1001, "Gold"));

        Assert.True(listener.IsTaskAlreadyMeetRequire(new TutorialCheckCurrencyRequire(RequireType.Unlock, ConditionType.HasCurrencyAmount, enough)));
        Assert.False(listener.IsTaskAlreadyMeetRequire(new TutorialCheckCurrencyRequire(RequireType.Unlock, ConditionType.HasCurrencyAmount, tooMuch)));
    }

    [Fact]
    public void JoiningAClanMeetsTheClanLesson()
    {
        using var listener = Listen(
            new JoinClanRuleListener(), 7, new TutorialCheckBoolRequire(RequireType.Unlock, ConditionType.JoinClan, true));

        ServiceLocator.Get<ClanJoinSuccessSignal>().Dispatch("clan-1", "Embers");

        Assert.Equal([7], reported);
    }

    [Fact]
    public void BattlesAreCountedOnFromTheSavedCountAndTheLastOneMeetsTheLesson()
    {
        // The count is saved before the listener is made, so it starts at 1 of 3 with 2 to go. The
        // first battle makes 2, and the text turns to the singular; the second makes 3, which
        // brings the report and is saved.
        SaveData.Save(1, SaveKeys.BATTLE_AMOUNT_RULE);
        using var listener = Listen(new BattleAmountRuleListener(), 7, Lower(ConditionType.BattleAmount, 3));
        var ends = ServiceLocator.Get<CountBattlePvPAmountSignal>();

        Assert.Equal("Win 2 more battles", listener.GetTaskProgress(7));
        ends.Dispatch();
        Assert.Equal(("Win 1 more battle", 0), (listener.GetTaskProgress(7), reported.Count));
        ends.Dispatch();

        Assert.Equal([7], reported);
        Assert.Equal(3, SaveData.Get(SaveKeys.BATTLE_AMOUNT_RULE, 0));
    }

    [Fact]
    public void DungeonsAndPlayerBattlesAreCountedTogetherUnderTheirOwnKey()
    {
        using var listener = Listen(new BattleAndDungeonAmountRuleListener(), 7, Lower(ConditionType.BattleAndDungeonAmount, 2));

        ServiceLocator.Get<CountBattlePvPAmountSignal>().Dispatch();
        ServiceLocator.Get<CountBattlePvBAmountSignal>().Dispatch();

        Assert.Equal([7], reported);
        // One battle of each kind adds up to 2 under the shared key. The key for player battles
        // alone stays at the default 0, so the two counts do not mix.
        Assert.Equal((2, 0), (SaveData.Get(SaveKeys.BATTLE_AND_DUNGEON_AMOUNT_RULE, 0), SaveData.Get(SaveKeys.BATTLE_AMOUNT_RULE, 0)));
    }

    // The listener offers a hero's id to every lesson that waits for that id or a lower one; the hub checks the heroes
    // themselves before it counts the lesson as met.
    [Theory]
    [InlineData(9001, true)]
    [InlineData(9500, true)]
    [InlineData(9000, false)]
    public void AnUnlockedHeroIsOfferedToTheLessonsThatWaitForItsIdOrALowerOne(int unlocked, bool isMet)
    {
        using var listener = Listen(new HasUnlockedHeroRuleListener(), 7, Lower(ConditionType.HasUnlockedHero, 9001));

        ServiceLocator.Get<CharacterUnlockSignal>().Dispatch(unlocked);

        Assert.Equal(isMet, reported.Contains(7));
    }

    // Completing a task offers its id to the lessons that wait for that task or a lower one.
    [Theory]
    [InlineData(2, new[] { 7 })]
    [InlineData(3, new[] { 7, 8 })]
    public void ACompletedTaskIsOfferedToTheLessonsThatWaitForItsIdOrALowerOne(int completed, int[] expected)
    {
        using var listener = Listen(new FinishTutorialTaskRuleListener(), 7, Lower(ConditionType.FinishTutorialTask, 2));
        // Task 8 goes in directly because Listen has already subscribed to this listener, and a
        // second subscription would collect each id twice. Completing 2 reaches only the lesson
        // waiting for 2; completing 3 reaches both, in the order they were added.
        Assert.True(listener.TryAddTask(8, Lower(ConditionType.FinishTutorialTask, 3)));

        TutorialManager.ForceCompleteTask(completed);

        Assert.Equal(expected, reported);
    }

    // Runes still new from an earlier session count from the start, before the inventory is first opened.
    [Fact]
    public void TheNewRunesOfAnEarlierSessionCountBeforeTheInventoryIsOpened()
    {
        // The set is saved before the controller is created, so the controller can find it from
        // the start. Its two runes meet an amount of 2 but not 3.
        SaveData.Save(new HashSet<int> { 41, 42 }, "new_gained_rune");
        ServiceLocator.SetAndGet(new RuneInventoryController());
        using var listener = new RuneAmountRuleListener();

        Assert.True(listener.IsTaskAlreadyMeetRequire(Lower(ConditionType.RuneAmount, 2)));
        Assert.False(listener.IsTaskAlreadyMeetRequire(Lower(ConditionType.RuneAmount, 3)));
    }

    /// <summary>
    /// Serves the counting conditions too, despite its name. The object only carries the number,
    /// and the listener decides how to compare: HasTowerLevelLower 3 wants a level below 3, while
    /// BattleAmount 3 wants a count that reaches 3.
    /// </summary>
    private static TutorialCheckAmountRequire Lower(ConditionType condition, int level) => new(RequireType.Unlock, condition, level);

    // Each comma-separated piece of the table's cell is a feature as it stands: an empty one is the feature "".
    [Theory]
    [InlineData("hero", new[] { "hero" })]
    [InlineData("hero, summon", new[] { "hero", " summon" })]
    [InlineData("hero,", new[] { "hero", "" })]
    [InlineData("hero,,summon", new[] { "hero", "", "summon" })]
    [InlineData("", new string[0])]
    public void ATaskLocksEachPieceOfItsLockCellAsItStands(string cell, string[] locked) =>
        Assert.Equal(locked, TutorialRuleManager.LockedFeatures(new TutorialTaskData { LockFeature = cell }));

    /// <summary>
    /// The task is added before the subscription, so a report raised during the adding would not be
    /// collected; conditions already met are tested through IsTaskAlreadyMeetRequire instead. The
    /// caller owns the returned listener and must dispose it.
    /// </summary>
    private T Listen<T>(T listener, int task, ITutorialRequire require) where T : ITutorialRuleListener
    {
        Assert.True(listener.TryAddTask(task, require));
        listener.OnMeetRequirement.AddListener((id, _) => reported.Add(id));
        return listener;
    }
}
