using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class TutorialTests : GameTest
{
    private readonly FakeServer server;
    private readonly FakeAction action = new();
    private readonly TutorialManager manager;

    public TutorialTests()
    {
        server = new FakeServer(Host);
        TestRoutineRunner.Register();
        TestContent.Load();
        ReadLessons();
        Register<TutorialTaskController>();
        Register<TutorialStepController>();
        Register<TutorialActionController>();
        Register<TutorialSubActionController>().listInitedTutorialActions[TutorialActionType.Wait] = action;
        manager = Register<TutorialManager>();
    }

    private IEnumerable<int> Reported => server.Requests
        .Where(sent => sent.Code == "109001")
        .Select(sent => sent.Envelope.Data.Unpack<FTUEStepRequestProto>().Step);

    public static string HeaderOf(string table) =>
        File.ReadLines(Path.Combine(ContentFolder.Root, "tables", table + ".csv")).First() + "\n";

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ATaskRunsItsStepsScreenByScreenAndThenStartsItsSuccessor()
    {
        LogIn("1,One,1,,\"11,12,13\",,,,,\n2,Two,2,1,11,,,,,");

        Show("A");
        action.Finish();
        action.Finish();
        Step(0.1);
        Assert.False(TutorialManager.CheckTaskActivated(2));
        Show("B");
        action.Finish();
        server.Settle();

        Assert.Equal(["first", "second", "third"], action.Ran);
        Assert.Equal([1], Reported);
        Assert.Equal((false, true), (TutorialManager.CheckTaskActivated(1), TutorialManager.CheckTaskActivated(2)));
    }

    [Fact]
    public void BackOnAScreenWhoseLessonIsStillOnNoOtherLessonStartsThere()
    {
        LogIn("1,One,1,,11,,,,,\n2,Two,2,,11,,,,,");

        Show("A");
        Show("B");
        Show("A");
        Assert.Equal(["first"], action.Ran);

        // The lesson goes on where it was, and the other one follows it.
        action.Finish();
        action.Finish();
        Step(0.1);
        Assert.Equal(["first", "second", "first"], action.Ran);
        Assert.True(TutorialManager.CheckCompletedTask(1));
    }

    // The tap that ends a lesson's step on one screen opens the screen of its next step a moment later; no other lesson
    // may start in between on the screen that is going under.
    [Fact]
    public void ALessonOnItsWayToItsNextScreenStartsNoOtherLessonBehindIt()
    {
        LogIn("1,One,1,,\"11,13\",,,,,\n2,Two,2,,11,,,,,");

        Show("A");
        action.Finish();
        action.Finish();
        Step(0.1);
        Assert.Equal(["first", "second"], action.Ran);

        Show("B");
        action.Finish();
        Show("A");
        Assert.Equal(["first", "second", "third", "first"], action.Ran);
    }

    // A step whose control is gone, as when the player used it before a restart, ends as it begins: no tap of it opens its
    // task's next screen, so the task goes on at the screen in view instead of waiting there for one that never comes.
    [Fact]
    public void AStepWithNothingToPointAtLetsItsTaskGoOnAtTheScreenInView()
    {
        LogIn("1,One,1,,\"16,13,17\",,,,,");

        Show("A");
        Step(0.1);
        Assert.Equal(["gone", "third"], action.Ran);
    }

    // A hero won a moment before a lesson began on the screen in view is not presented over its control until the lesson is
    // over there; the lesson about the presentation itself holds nothing back.
    [Fact]
    public void NewHeroesWaitForTheLessonOnTheScreenInView()
    {
        var hero = new Character();
        LogIn("1,One,1,,\"11,15\",,,,,");
        CharacterUnlockCommand.CharactersQueue.Add(hero);
        CharacterUnlockCommand.pause = false;
        using var presentations = new CharacterUnlockCommand();

        Show("A");
        presentations.CheckUnlockCharacter();
        Assert.Equal([hero], CharacterUnlockCommand.CharactersQueue);
        Show("B");
        Assert.False(CharacterUnlockCommand.IsLessonOnScreen, "the lesson waits on a screen out of view");

        Show("A");
        Assert.True(CharacterUnlockCommand.IsLessonOnScreen);
        action.Finish();
        action.Finish();
        Step(0.1);
        Assert.False(CharacterUnlockCommand.IsLessonOnScreen);
        Show("PopupUnlockCharacter");
        Assert.Equal(["first", "second", "third"], action.Ran);
        Assert.False(CharacterUnlockCommand.IsLessonOnScreen);
        CharacterUnlockCommand.pause = true;
    }

    // The tap that ends a lesson's step opens the screen of its next step a moment later, and that step only runs at the end
    // of the frame its screen shows: a hero won meanwhile waits for it, unless it is the lesson about the presentation, and
    // is free to come as soon as the player turns elsewhere.
    [Theory]
    [InlineData(13, "B", true)]
    [InlineData(15, "PopupUnlockCharacter", false)]
    public void NewHeroesWaitForALessonOnItsWayToItsNextScreen(int next, string nextScreen, bool waits)
    {
        var hero = new Character();
        LogIn($"1,One,1,,\"11,{next}\",,,,,");
        CharacterUnlockCommand.CharactersQueue.Add(hero);
        CharacterUnlockCommand.pause = false;
        using var presentations = new CharacterUnlockCommand();

        Show("A");
        action.Finish();
        action.Finish();
        Step(0.1);
        Assert.Equal(waits, CharacterUnlockCommand.IsLessonOnScreen);
        Show(PopupCommonView.DialogScreenId);
        Assert.Equal(waits, CharacterUnlockCommand.IsLessonOnScreen);

        manager.OnShowNewScreen(nextScreen);
        Assert.Equal(waits, CharacterUnlockCommand.IsLessonOnScreen);
        if (waits)
            presentations.CheckUnlockCharacter();
        Assert.Equal([hero], CharacterUnlockCommand.CharactersQueue);

        Show("A");
        Assert.False(CharacterUnlockCommand.IsLessonOnScreen, "the lesson waits on a screen out of view");
        CharacterUnlockCommand.pause = true;
    }

    // A dialog about a lost answer comes over the screen of a lesson and goes again without taking the player anywhere: the
    // lesson stays in view behind it, and a hero won meanwhile waits, while it is up and after it is answered, until the
    // lesson is over. A dialog over a screen that the lesson is not on holds nothing back.
    [Fact]
    public void NewHeroesWaitForALessonBehindADialog()
    {
        var hero = new Character();
        LogIn("1,One,1,,11,,,,,");
        CharacterUnlockCommand.CharactersQueue.Add(hero);
        CharacterUnlockCommand.pause = false;
        using var presentations = new CharacterUnlockCommand();

        Show("A");
        Show(PopupCommonView.DialogScreenId);
        Assert.True(CharacterUnlockCommand.IsLessonOnScreen, "the lesson stands behind the dialog");
        presentations.CheckUnlockCharacter();
        Assert.Equal([hero], CharacterUnlockCommand.CharactersQueue);
        Show(PopupCommonView.DialogScreenId);
        Assert.True(CharacterUnlockCommand.IsLessonOnScreen, "a second dialog over the first hides the same lesson");

        Show("A");
        Assert.True(CharacterUnlockCommand.IsLessonOnScreen);
        Show("B");
        Show(PopupCommonView.DialogScreenId);
        Assert.False(CharacterUnlockCommand.IsLessonOnScreen, "the dialog stands over a screen without the lesson");

        Show("A");
        action.Finish();
        action.Finish();
        Step(0.1);
        Show(PopupCommonView.DialogScreenId);
        Assert.False(CharacterUnlockCommand.IsLessonOnScreen, "the lesson is over");
        CharacterUnlockCommand.pause = true;
    }

    [Theory]
    [InlineData(3, 5, "third")]
    [InlineData(5, 3, "late")]
    [InlineData(3, 3, "late")]
    public void TheSmallestPriorityWinsAndThenTheLaterTask(int first, int second, string expected)
    {
        LogIn($"1,One,{first},,13,,,,,\n2,Two,{second},,14,,,,,");

        Show("B");
        Step(1.1);

        Assert.Equal([expected], action.Ran);
    }

    [Fact]
    public void ASubActionThatEndsDuringItsDelayStartsNothing()
    {
        LogIn("1,One,1,,14,,,,,");

        Show("B");
        ServiceLocator.Get<NotificationAuthorizationSignal>().Dispatch();
        Step(2);

        Assert.True(TutorialManager.CheckCompletedTask(1));
        Assert.Empty(action.Ran);
    }

    // A step cut short while its sub-action waits out its delay, then begun again: only the new run's delay counts.
    [Fact]
    public void ASubActionCutShortDuringItsDelayLeavesNoWaitBehindForItsNextRun()
    {
        LogIn("1,One,1,,14,,,,,");
        var late = ServiceLocator.Get<TutorialActionDatabase>().GetDataById(3)!.subActions[0];
        var subActions = ServiceLocator.Get<TutorialSubActionController>();

        subActions.SetData(late, () => { });
        Step(0.6);
        subActions.RefreshStepData();
        subActions.SetData(late, () => { });
        Step(0.6);
        Assert.Empty(action.Ran);
        Step(0.5);

        Assert.Equal(["late"], action.Ran);
    }

    // Outside the player's turn the skill's action starts all the same; a refused tap leaves it waiting for the cast.
    [Fact]
    public void ASkillLessonStartsItsActionAfterItsDelayWhateverTheTurn()
    {
        var subActions = ServiceLocator.Get<TutorialSubActionController>();
        subActions.listInitedTutorialActions[TutorialActionType.HighlightActiveHeroSkill] = action;

        subActions.SetData(new TutorialSubActionData { ActionType = TutorialActionType.HighlightActiveHeroSkill, actionValue = "skill" }, () => { });
        Step(0.1);

        Assert.Equal(["skill"], action.Ran);
    }

    [Fact]
    public void TasksSkippedByTheEndOfTheFirstTimeExperienceNeverStart()
    {
        LogIn("16,End,5,,13,,,,,\n2,Skipped,4,16,11,,,,,\n3,Later,6,16,11,,,,,");

        TutorialManager.ForceCompleteTask(16);
        server.Settle();

        Assert.False(TutorialManager.IsFTUE || SaveData.Get("FTUE_process", true));
        Assert.Equal([2, 16], Reported.Order());
        Assert.Equal((false, true), (TutorialManager.CheckTaskActivated(2), TutorialManager.CheckTaskActivated(3)));
    }

    // The offers' buttons at home appear during the first steps; their fetch waits for the end of them, or the offers
    // would first pop up at some later visit home, over whatever the player went there for.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheLimitedOffersAreFetchedWhenTheFirstTimeExperienceEnds(bool isGoneFirst, int fetches)
    {
        SamplePlayer.Load();
        ReadLessons();
        ServiceLocator.SetAndGet<ILimitedOfferSlotsData>(new LimitedOfferSlotsData());
        Register<LimitedOfferController>();
        server.Answer = request => request.Code == "115001" ? Reply.Ok(new OfferGetResponseProto()) : Reply.Ok();
        LogIn("16,End,5,,13,,,,,");
        var buttons = new SceneObject("Offers");
        buttons.AddComponent<SendLimitedOfferRequestHandler>();
        server.Settle();
        Assert.DoesNotContain(server.Requests, sent => sent.Code == "115001");

        if (isGoneFirst)
            EngineObject.DestroyImmediate(buttons);
        Step(0.1);
        TutorialManager.ForceCompleteTask(16);
        server.Settle();

        Assert.Equal(fetches, server.Requests.Count(sent => sent.Code == "115001"));
        Assert.Equal(fetches == 1, ServiceLocator.Get<ILimitedOfferSlotsData>().FirstLimitedOfferLoaded.Value);
    }

    [Fact]
    public void OnlyUnconfirmedCompletionsAreSentAgainAtLogin()
    {
        SaveData.Save(new HashSet<int> { 1, 2 }, SaveKeys.CACHE_UNSYNC_COMPLETED_TASKS);

        LogIn("1,One,1,,11,,,,,\n2,Two,2,,11,,,,,", completed: 1);
        server.Settle();

        Assert.Equal([2], Reported);
        Assert.Empty(SaveData.Get<HashSet<int>>(SaveKeys.CACHE_UNSYNC_COMPLETED_TASKS)!);
    }

    [Fact]
    public void AFeatureWaitsForEveryRuleOfItsTaskAndThenForTheTask()
    {
        ReadTasks("1,One,1,,11,,,\"hero,summon\",PlayerLevel:5&BattleAmount:3,");
        var rules = ServiceLocator.SetAndGet(new TutorialRuleManager(ServiceLocator.Get<TutorialTaskDatabase>()));
        var (level, battles) = (new Counter(), new Counter());
        rules._listenerLookup[ConditionType.PlayerLevel] = level;
        rules._listenerLookup[ConditionType.BattleAmount] = battles;
        ((LocalizationManager)ServiceLocator.Get<ILocalizationManager>()).Merge(
            new Dictionary<string, string> { ["!!CONDITION_UNLOCK_HERO_BATTLEAMOUNT"] = "Win {0}" });
        manager.LoadTutUserData(new());

        level.Report(5);
        Assert.False(TutorialManager.CheckTaskActivated(1));
        Assert.Equal("Win 3", rules.GetFeatureUnlockDetail(FeatureType.hero));
        battles.Report(3);
        Assert.True(TutorialManager.CheckTaskActivated(1));
        Assert.False(rules.CheckFeatureUnlocked(FeatureType.summon));
        TutorialManager.ForceCompleteTask(1);
        server.Settle();

        Assert.True(rules.CheckFeatureUnlocked(FeatureType.summon));
        var triggers = server.Requests.Where(sent => sent.Code == "109005");
        Assert.Equal([true, false], triggers.Select(sent => sent.Envelope.Data.Unpack<FTUETriggerRequestProto>().Add));
    }

    [Fact]
    public void ATaskThatWaitsForAnotherTaskUnlocksOnlyWhenThatVeryTaskIsDone()
    {
        LogIn("1,One,1,,11,,,,,\n2,Two,2,,11,,,,,\n3,Three,3,,11,,,,,\n9,Nine,9,,11,,,x,FinishTutorialTask:2,");
        var rules = ServiceLocator.Get<TutorialRuleManager>();

        TutorialManager.ForceCompleteTask(3);
        Assert.False(TutorialManager.CheckTaskActivated(9));
        Assert.False(rules.CheckFeatureUnlocked("x"));
        TutorialManager.ForceCompleteTask(2);

        Assert.True(TutorialManager.CheckTaskActivated(9));
    }

    // The lesson's screen is B. A rule met on it begins the lesson there; one met elsewhere waits for B to be shown.
    [Theory]
    [InlineData("B", new[] { "third" })]
    [InlineData("A", new string[0])]
    public void ALessonUnlockedByARuleBeginsAtOnceOnlyOnItsOwnScreen(string screen, string[] expected)
    {
        ReadTasks("1,One,1,,13,,,,PlayerLevel:5,");
        var level = ListenTo(ConditionType.PlayerLevel);
        manager.LoadTutUserData(new());

        Show(screen);
        level.Report(5);
        Step(0.1);
        Assert.Equal(expected, action.Ran);

        Show("B");
        Assert.Equal(["third"], action.Ran);
    }

    [Fact]
    public void ALessonUnlockedByARuleStartsNothingUnderTheScreenThatATapIsOpening()
    {
        ReadTasks("1,One,1,,\"11,13\",,,,,\n2,Two,0,,11,,,,PlayerLevel:5,");
        var level = ListenTo(ConditionType.PlayerLevel);
        manager.LoadTutUserData(new());

        Show("A");
        action.Finish();
        action.Finish();
        level.Report(5);
        Step(0.1);
        Assert.Equal(["first", "second"], action.Ran);

        Show("B");
        Assert.Equal(["first", "second", "third"], action.Ran);
    }

    // Every task that login leaves aside, finished or still locked, leaves its screens as its lessons left them, the later
    // task of the table deciding; a lesson that undoes itself leaves its screen with nothing remembered.
    [Theory]
    [InlineData("1,One,1,,11,,,,,\n2,Two,2,,12,,,,PlayerLevel:5,", new[] { 1 }, 2)]
    [InlineData("1,One,1,,12,,,,,\n2,Two,2,,11,,,,,", new[] { 2, 1 }, 1)]
    [InlineData("16,End,5,,12,,,,,\n2,Two,3,,11,,,,,", new[] { 16 }, 1)]
    [InlineData("1,One,1,,11,,,,,\n2,Two,2,,12,,,,PlayerLevel:5,\n3,Three,3,,13,,,,,", new[] { 1, 3 }, -1)]
    public void LoginRemembersTheLessonsOfTheTasksItLeavesAside(string taskRows, int[] completed, int remembered)
    {
        TutorialCanvas.Layout().Spawn();
        TestContent.Parse<CMTutorialEnvironmentDatabase>(HeaderOf("TutorialEnvironment") + "1,A,,,,,,,,,,,,,\n2,A,,,,,,,,,,,,,\n3,A,,,1,,,,,,,,,,");
        TestContent.Parse<CMTutorialStepDatabase>(HeaderOf("TutorialTrigger") + "11,,1,,1,\n12,,2,,1,\n13,,3,,1,");

        LogIn(taskRows, completed);

        Assert.Equal(remembered, ServiceLocator.Get<TutorialEnvController>().GetLatestVerOfLocation("A"));
    }

    private static void ReadLessons()
    {
        TestContent.Parse<CMTutorialEnvironmentDatabase>(HeaderOf("TutorialEnvironment") + "1,A,,,,,,,,,,,,,\n2,B,,,,,,,,,,,,,\n3,PopupUnlockCharacter,,,,,,,,,,,,,");
        TestContent.Parse<CMTutorialStepDatabase>(HeaderOf("TutorialTrigger") + "11,,1,1,1,\n12,,1,,1,\n13,,2,2,,\n14,,2,3,,\n15,,3,2,,\n16,,1,4,1,\n17,,1,2,1,");
        TestContent.Parse<CMTutorialActionDatabase>(HeaderOf("Tutorial") + """
            1,,1,,Wait,first,,,,,,,,,,,
            ,,2,,Wait,second,,,,,,,,,,,
            2,,1,,Wait,third,,,,,,,,,,,
            3,,1,,Wait,late,,1,UpdateData,Vexhollow.Devevez.NotificationAuthorizationSignal,,,,,,,
            4,,1,,Wait,gone,,,,,,,,,,,
            """);
    }

    private Counter ListenTo(ConditionType condition)
    {
        var rules = ServiceLocator.SetAndGet(new TutorialRuleManager(ServiceLocator.Get<TutorialTaskDatabase>()));
        return (Counter)(rules._listenerLookup[condition] = new Counter());
    }

    private void LogIn(string taskRows, params int[] completed)
    {
        ReadTasks(taskRows);
        manager.LoadTutUserData(new() { Step = { completed } });
    }

    private static void ReadTasks(string taskRows) => TestContent.Parse<CMTutorialTaskDatabase>(HeaderOf("TutorialTask") + taskRows);

    private void Show(string screen)
    {
        manager.OnShowNewScreen(screen);
        Step(0.1);
    }

    private sealed class Counter : BaseTutorialRuleListener<int>
    {
        public void Report(int value) => OnUpdateValue(value);

        public override string? GetTaskProgress(int taskId) =>
            (listTaskRequiredByRule.GetValueOrDefault(taskId) as TutorialCheckAmountRequire)?.requireValue.ToString();
    }

    private sealed class FakeAction : ITutorialAction
    {
        private Action? onComplete;
        private string value = "";

        public List<string> Ran { get; } = [];

        public TutorialActionType Type => TutorialActionType.Wait;

        public string RawValue => value;

        public Action? OnComplete => onComplete;

        public void Finish() => onComplete!();

        public void SetData(params object[] data) => value = (string)data[0];

        /// <summary>A control named "gone" is not on the screen, and the action ends at once.</summary>
        public void Execute()
        {
            Ran.Add(value);
            if (value == "gone")
                onComplete?.Invoke();
        }

        public void AddOnCompleteListener(Action callback) => onComplete = callback;

        public void Dispose() => onComplete = null;
    }
}
