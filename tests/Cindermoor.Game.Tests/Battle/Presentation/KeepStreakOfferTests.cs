/*
 * Follows the keep-streak button of the defeat popup from tap to restored streak, paid for by a
 * video or by gems. The constructor loads a sample player, a fake server and the advert service,
 * then ends a streak of 4 so that there is something to win back. Each test shows the defeat
 * popup, taps through the choice popup, steps the video or settles the server, and then compares
 * the streak, the gems and the requests sent.
 */
using System.Runtime.CompilerServices;

namespace Cindermoor.Game.Tests;

/// <summary>The defeat popup's offer to keep the streak that the defeat ended.</summary>
public sealed class KeepStreakOfferTests : UITest
{
    private const string Keep = "104008";

    private readonly PlayerGameDataMaster master;
    private readonly FakeServer server;
    private readonly WinningStreakManager streaks;

    public KeepStreakOfferTests()
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
        TestRoutineRunner.Register();
        server = new FakeServer(Host);
        Register<BattleKeepWinningStreakSignal>();
        ServiceLocator.Replace<IBattleTargetMode>(new BattleTargetMode());
        ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value = BattleTargetModeEnum.OpponentBase;
        Create<GoogleSingleAdService>();
        Create<StandInPrompts>();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        Step();
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
        streaks = ServiceLocator.Get<WinningStreakManager>();
        // The order matters: the streak has to stand at 4 before it drops to 0, or the defeat
        // would have nothing to offer back.
        streaks.UpdateWinningStreak(4);
        streaks.UpdateWinningStreak(0);
    }

    private int Gems => master.playerData.GetResourceValue(CurrencyData.GEM);

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void KeepTappedAgainWhileTheVideoPlaysOrOnceTheStreakIsBackAsksForNothingMore()
    {
        var gems = Gems;
        var keep = ShowDefeat();

        Press(keep);
        Press(ChoicePopup()!.Transform.FindDescendant("WatchAd")!.Object.GetComponent<Button>()!);
        Assert.True(Scenes.Find("StandInPrompt").Exists());
        Assert.False(keep.Interactable);
        // The press goes straight to the click event, so it gets past the disabled button and
        // shows that the handler itself ignores a second tap.
        Press(keep);
        Assert.Null(ChoicePopup());

        // Waiting a second longer than the advert lets it finish, and settling the server then
        // brings its answer in.
        Step(LocalAdNetwork.AdvertSeconds + 1);
        server.Settle();
        Press(keep);
        Assert.Null(ChoicePopup());
        server.Settle();

        Assert.Single(server.Requests, request => request.Code == Keep);
        Assert.Equal((4, gems, false), (streaks.WinningStreak, Gems, keep.Object.ActiveInHierarchy));
    }

    [Fact]
    public void AKeepThatIsRefusedCanBeTriedAgain()
    {
        // The refusal must leave the button usable and the gems untouched; the second try is
        // accepted and costs 10.
        server.Answer = _ => Reply.Error(-1004);
        var (gems, keep) = (Gems, ShowDefeat());

        Press(keep);
        Press(ChoicePopup()!.currencyView.GetComponentInParent<Button>()!);
        server.Settle();
        Assert.Equal((0, gems, true), (streaks.WinningStreak, Gems, keep.Interactable));

        server.Answer = _ => Reply.Ok();
        Press(keep);
        Press(ChoicePopup()!.currencyView.GetComponentInParent<Button>()!);
        server.Settle();
        Assert.Equal((4, gems - 10), (streaks.WinningStreak, Gems));
    }

    [Fact]
    public void AVideoThatEndsAfterItsPopupWentStillBringsTheStreakBackAndKeepsNoHoldOnThePopup()
    {
        var popup = WatchAndLeave();
        Step(LocalAdNetwork.AdvertSeconds + 1);
        server.Settle();
        ObjectCensus.CollectGarbage();

        Assert.Equal(4, streaks.WinningStreak);
        Assert.False(popup.IsAlive);
    }

    // A defeat that took no streak, as a friendly battle's, which leaves it as it stood, offers none back.
    [Fact]
    public void ADefeatThatLeftTheStreakStandingOffersNoneBack()
    {
        streaks.UpdateWinningStreak(4);
        // The first update lifts the streak from 0 back to 4; this one reports 4 again, so the
        // latest result took nothing away.
        streaks.UpdateWinningStreak(4);

        Assert.False(ShowDefeat().Object.ActiveInHierarchy);
    }

    /// <summary>
    /// Kept out of line so that its locals, which refer to the popup, are gone from the stack when
    /// the caller collects garbage. Inlined, they could keep the popup alive and fail the check.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference WatchAndLeave()
    {
        var keep = ShowDefeat();
        Press(keep);
        Press(ChoicePopup()!.Transform.FindDescendant("WatchAd")!.Object.GetComponent<Button>()!);
        var popup = keep.GetComponentInParent<PopupDefeatView>()!;
        // The popup goes while the video is still playing, so the reward has to arrive without it.
        EngineObject.Destroy(popup.Object);
        Step(1);
        return new WeakReference(popup);
    }

    private Button ShowDefeat()
    {
        var popup = (BasePopupView)Node.Prototype(() => PopupCatalog.Build(typeof(PopupDefeatView))).Inactive()
            .Spawn(PopupRoot.Transform).GetComponent(typeof(PopupDefeatView))!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, new EndBattleData(94, 82, [], 0, streaks.WinningStreak), PopupRoot);
        Step(5);
        return popup.Transform.FindDescendant("ButtonKeepStreak")!.Object.GetComponent<Button>()!;
    }

    /// <summary>What a tap on the button does, whether or not it would take taps now.</summary>
    private void Press(Button button)
    {
        button.Clicked.Dispatch();
        Step(1);
    }

    private PopupAdsOrGemOption? ChoicePopup()
    {
        // A step gives a popup just asked for time to appear. Closed ones are passed over, null
        // means none is open, and two open at once would throw.
        Step(1);
        return Scenes.FindComponents<PopupAdsOrGemOption>().SingleOrDefault(popup => !popup.IsClosed);
    }
}
