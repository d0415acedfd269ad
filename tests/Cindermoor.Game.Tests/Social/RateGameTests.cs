/*
 * Drives the rate-game flow from saved flags and a set clock to the popup on show. The controller
 * reads the triggers, the completed mark and the cooldown expiry from SaveData, and each test
 * writes these before calling it. Later tests answer the question popup or send written feedback
 * directly on the views. Links are replaced by a recorder for the length of a test, so a sent
 * message can be checked by its address and nothing is opened.
 */
namespace Cindermoor.Game.Tests;

/// <summary>When the enjoyment question comes, where its answers lead, and when written feedback may be sent.</summary>
public sealed class RateGameTests : UITest
{
    /// <summary>
    /// Must equal the RateGameCycleDuration set in the constructor, because the expected expiry is
    /// computed as Now + Cycle.
    /// </summary>
    private const long Cycle = 100;

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the links that were in
    /// place before the recorder replaces them.
    /// </summary>
    private readonly ILinks links = PlatformServices.Links;
    private readonly HeldLinks opened = new();
    private readonly RateGameController controller = new();

    public RateGameTests()
    {
        SamplePlayer.Load();
        (MiscParams.Instance["RateGameCycleDuration"], MiscParams.Instance["MinimumFeedbackLetter"]) = ("100", "10");
        MiscParams.Instance["SupportEmail"] = "help@example.com";
        PlatformServices.Links = opened;
        // All three popups are registered up front, inactive, because answers to the question lead
        // from one to another.
        foreach (var type in new[] { typeof(PopupFeedbackView), typeof(PopupRateUsView), typeof(PopupFeedbackWriteView) })
            Popups.AddBasePopupView((BasePopupView)PopupCatalog.Build(type).Inactive().Spawn(PopupRoot.Transform).GetComponent(type)!);
    }

    /// <summary>
    /// Both values are static and would carry over into later tests, so they are put back before
    /// the base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        PlatformServices.Links = links;
        TutorialManager.IsFTUE = false;
        base.Dispose();
    }

    /// <summary>
    /// The expiry and the clock are offsets from Now. In the fourth row both are 0, so the stamp
    /// equals the expiry and nothing is asked: the time must be past it. In the fifth, Now + (-1 -
    /// Now) gives a stamp of -1.
    /// </summary>
    [Theory]
    [InlineData(false, false, -1L, 0L, true, true)]
    [InlineData(true, false, -1L, 0L, true, false)]        // the first steps
    [InlineData(false, true, -1L, 0L, true, false)]        // answered for good
    [InlineData(false, false, 0L, 0L, true, false)]        // the cooldown ends only after its time
    [InlineData(false, false, -1L, -1L - Now, true, false)] // no server time yet
    [InlineData(false, false, -1L, 0L, false, false)]      // nothing to celebrate
    public void TheQuestionComesOnlyAfterATriggerOutsideTheCooldown(bool ftue, bool completed, long expireFromNow, long clock, bool trigger, bool asked)
    {
        TutorialManager.IsFTUE = ftue;
        TimerManager.CurrentStamp = Now + clock;
        SaveData.Save(completed, RateGameController.COMPLETED_RATE_US);
        SaveData.Save(Now + expireFromNow, RateGameController.EXPIRE_TIME_SHOW_RATE_US);
        SaveData.Save(trigger, RateGameController.HAS_HIGH_LEAGUE);

        controller.OpenRateGamePopup(false);
        Step(1);

        Assert.Equal(asked, Popups.GetCurrentPopupView is PopupFeedbackView);
        // Asking moves the expiry to Now + 100, while a refused call leaves it as it was.
        Assert.Equal(asked ? Now + Cycle : Now + expireFromNow, SaveData.Get(RateGameController.EXPIRE_TIME_SHOW_RATE_US, 0L));
        // A trigger is used up only by a question that was asked; one that was held back stays
        // saved for a later call.
        Assert.Equal(trigger && !asked, SaveData.Get(RateGameController.HAS_HIGH_LEAGUE, false));
    }

    // The first call clears every trigger; a trigger set again once the cooldown is over finds the question still up.
    [Fact]
    public void TheSecondCallInARowAsksNothing()
    {
        foreach (var trigger in new[] { RateGameController.HAS_LEGEND_OR_EPIC_HERO, RateGameController.HAS_HIGH_LEAGUE, RateGameController.HAS_TOP_TEN })
            SaveData.Save(true, trigger);
        controller.OpenRateGamePopup(true);
        // The default is true, so a flag passes only if false was really stored for it.
        Assert.False(SaveData.Get(RateGameController.HAS_LEGEND_OR_EPIC_HERO, true) || SaveData.Get(RateGameController.HAS_TOP_TEN, true));

        controller.OpenRateGamePopup(true);
        // Now + 101 is past the expiry of Now + 100, so the cooldown no longer holds the third
        // call back. Had it asked, the expiry would be Now + 201 and the trigger would be cleared.
        TimerManager.CurrentStamp = Now + Cycle + 1;
        SaveData.Save(true, RateGameController.HAS_TOP_TEN);
        controller.OpenRateGamePopup(true);

        Assert.Equal((Now + Cycle, true), (SaveData.Get(RateGameController.EXPIRE_TIME_SHOW_RATE_US, 0L), SaveData.Get(RateGameController.HAS_TOP_TEN, false)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnswerOnTheOpenQuestionLeadsToItsNextPopup(bool yes)
    {
        SaveData.Save(true, RateGameController.HAS_LEGEND_OR_EPIC_HERO);
        controller.OpenRateGamePopup(true);
        Step(1);
        var question = (PopupFeedbackView)Popups.GetCurrentPopupView!;

        if (yes)
            question.OnClickYes();
        else
            question.OnClickNo();
        Step(1);

        var next = Popups.GetCurrentPopupView;
        Assert.IsType(yes ? typeof(PopupRateUsView) : typeof(PopupFeedbackWriteView), next);
        Assert.True(next!.Object.ActiveSelf);
        Assert.False(question.Object.ActiveSelf);
        // Declining ends the question for good, whether or not anything is written.
        Assert.Equal(!yes, SaveData.Get(RateGameController.COMPLETED_RATE_US, false));
        // Closing the follow-up popup must not change the mark: after a yes it is still unset,
        // after a no still set.
        next.CloseMe();
        Step(1);
        Assert.Equal(!yes, SaveData.Get(RateGameController.COMPLETED_RATE_US, false));
    }

    /// <summary>
    /// The minimum is 10 characters, counted without the outer spaces: the third text is 13 long
    /// but counts as 9 and fails, while the last counts as 10 and is sent. Three spaces get the
    /// length message, since only a truly empty text counts as empty.
    /// </summary>
    [Theory]
    [InlineData("", "!!INPUTTEXT_ERROR_EMPTY")]
    [InlineData("   ", "!!INPUTTEXT_WRONG_LENGTH")]
    [InlineData("  123456789  ", "!!INPUTTEXT_WRONG_LENGTH")]
    [InlineData("  1234567890  ", "")]
    public void FeedbackShorterThanTheMinimumStaysWithItsMessage(string text, string error)
    {
        Popups.ShowPopup<PopupFeedbackWriteView>();
        Step(1);
        var write = (PopupFeedbackWriteView)Popups.GetCurrentPopupView!;
        write.inputField.Text = text;
        Assert.Equal(text == "", write.txtPlaceHold.Object.ActiveSelf);

        write.OnClickSend();
        Step(1);

        var message = error == "" ? "" : UIText.Get(error);
        // The validator is also called on its own, so its message can be compared with the one the
        // popup shows.
        Assert.Equal(message, write.ValidateUsername(text, out var why) ? "" : why);
        Assert.Equal(error == "", !write.Object.ActiveSelf);
        Assert.Equal(error != "", write.txtError.Object.ActiveSelf);
        if (error != "")
            Assert.Equal(message, write.txtError.Text);
        // Only the part before the question mark is compared, which leaves the rest of the mail
        // link free to vary.
        Assert.Equal(error == "" ? ["mailto:help@example.com"] : [], opened.Urls.Select(url => url.Split('?')[0]));
    }

    /// <summary>Keeps the addresses that would have been opened.</summary>
    private sealed class HeldLinks : ILinks
    {
        /// <summary>
        /// The empty accessors satisfy the interface without keeping subscribers, so no deep link
        /// is ever raised here.
        /// </summary>
        public event Action<string>? DeepLinkActivated { add { } remove { } }

        public string? LaunchLink => null;

        public List<string> Urls { get; } = [];

        public void Open(string url) => Urls.Add(url);
    }
}
