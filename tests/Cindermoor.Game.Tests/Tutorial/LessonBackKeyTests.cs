/*
 * Drives a tutorial of one task on a popup and checks what the back key does while the lesson's
 * action runs and after it has finished. The constructor loads the table rows and registers the
 * controllers before the manager that works with them. The test then shows the popup, tells the
 * manager of the new screen and steps time until the action has started. HeldAction does not
 * complete by itself, so the test decides when the lesson ends.
 */
namespace Cindermoor.Game.Tests;

public sealed class LessonBackKeyTests : UITest
{
    private readonly HeldAction action = new();
    private readonly TutorialManager manager;
    private readonly FakeServer server;

    public LessonBackKeyTests()
    {
        server = new FakeServer(Host);
        TestRoutineRunner.Register();
        TestContent.Load();
        TestContent.Parse<CMTutorialEnvironmentDatabase>(TutorialTests.HeaderOf("TutorialEnvironment") + $"1,{nameof(Lesson)},,,,,,,,,,,,,");
        TestContent.Parse<CMTutorialStepDatabase>(TutorialTests.HeaderOf("TutorialTrigger") + "11,,1,1,1,");
        TestContent.Parse<CMTutorialActionDatabase>(TutorialTests.HeaderOf("Tutorial") + "1,,1,,Wait,held,,,,,,,,,,,");
        TestContent.Parse<CMTutorialTaskDatabase>(TutorialTests.HeaderOf("TutorialTask") + "1,One,1,,11,,,,,");
        Register<TutorialTaskController>();
        Register<TutorialStepController>();
        Register<TutorialActionController>();
        // The table row above asks for a Wait action, so putting this instance under that type
        // makes the lesson run an action the test can hold.
        Register<TutorialSubActionController>().listInitedTutorialActions[TutorialActionType.Wait] = action;
        manager = Register<TutorialManager>();
        manager.LoadTutUserData(new());
        TutorialManager.IsFTUE = false;
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheBackKeyLeavesTheScreenOfARunningLessonOpenAndClosesItOnceTheLessonIsOver()
    {
        Place<Lesson>();
        Popups.ShowPopup<Lesson>(null, PopupRoot);
        manager.OnShowNewScreen(nameof(Lesson));
        Step(1);
        Assert.True(action.Running, "the lesson runs on its screen");

        PressBack();
        Assert.Equal((true, true), (Popups.GetCurrentPopupView is Lesson, action.Running));

        action.Finish();
        Step(0.1);
        PressBack();
        Assert.False(Popups.IsAnyPopupOpen);
    }

    private void PressBack()
    {
        // The key goes down and up in different steps, so the press is there for an update to see;
        // the longer step gives a popup time to close.
        InputFeed.PressKey(InputKey.Escape);
        Step();
        InputFeed.ReleaseKey(InputKey.Escape);
        Step(1);
    }

    private sealed class Lesson : BasePopupView;

    private sealed class HeldAction : ITutorialAction
    {
        private Action? onComplete;

        /// <summary>
        /// The stored callback doubles as the running flag: AddOnCompleteListener sets it, Finish
        /// and Dispose clear it.
        /// </summary>
        public bool Running => onComplete != null;

        public TutorialActionType Type => TutorialActionType.Wait;

        public string RawValue => "";

        public Action? OnComplete => onComplete;

        public void Finish()
        {
            // The field is cleared before the call, so Running is already false inside the
            // callback and a listener added there is not wiped out.
            var complete = onComplete!;
            onComplete = null;
            complete();
        }

        public void SetData(params object[] data)
        {
        }

        public void Execute()
        {
        }

        public void AddOnCompleteListener(Action callback) => onComplete = callback;

        public void Dispose() => onComplete = null;
    }
}
