using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Devevez.Model.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class RunePowerUpPopupTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly FakeServer server;
    private readonly PopupRunePowerUp popup;

    public RunePowerUpPopupTests()
    {
        master = SamplePlayer.Load(state =>
        {
            state.Rune.Rune.Add(new RuneResourceProto
            {
                Id = 1,
                Element = (int)ElementType.Fire,
                Rarity = (int)RarityType.Common,
                MainStat = new() { Stat = 3, Value = 10, Amount = 1 },
            });
            state.UserResource.Add(new ResourceProto { Name = "Rune_Dust", Amount = 100 });
        });
        TestBundles.Open();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        ServiceLocator.SetAndGet(new RuneInventoryController());
        server = new FakeServer(Host);
        popup = Node.Of<PopupRunePowerUp>(PopupRunePowerUp.Layout).Spawn(PopupRoot.Transform).GetComponent<PopupRunePowerUp>()!;
        popup.FillData(master.listRunes[1]);
        popup.Open();
        Step();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    public static TheoryData<Reply> Unanswered => new() { Reply.Ok(), Reply.Error(500) };

    [Theory]
    [MemberData(nameof(Unanswered))]
    public void APowerUpLeftWithoutAnAnswerLetsThePopupGoAndSaysSo(Reply reply)
    {
        server.Answer = _ => reply;
        Assert.True(popup.PowerUpRune());
        Assert.False(popup._groupButton.Interactable);

        Settle();
        Assert.True(popup.IsPowerUpDone);
        Assert.True(popup._groupButton.Interactable);
        Assert.Equal(UIText.Get("!!RUNE_POWER_UP_NO_ANSWER"), ServiceLocator.Get<ToastMessage>().label.Text);
        Assert.Equal((0, 100), (master.listRunes[1].Level, master.playerData.GetResourceValue("Rune_Dust")));
    }

    [Fact]
    public void AnAutomaticRunStopsAtAPowerUpWithoutAnAnswer()
    {
        server.Answer = _ => Reply.Ok();
        popup.StartAutoPowerUp(levelTarget: 5);
        Settle();

        Assert.False(popup.IsAutoPowerUpRunning);
        Assert.Single(server.Requests);
        Assert.True(popup._groupButton.Interactable);
    }

    // A run whose first step cannot start, for want of dust, ends at once: Auto and the other buttons come back.
    [Fact]
    public void AnAutomaticRunWithoutTheDustForItsFirstStepEndsAtOnce()
    {
        master.playerData.SetResources("Rune_Dust", 0);
        popup.StartAutoPowerUp(levelTarget: 5);
        Step();

        Assert.False(popup.IsAutoPowerUpRunning);
        Assert.Empty(server.Requests);
        Assert.Equal((true, false), (popup.btnAuto.Object.ActiveSelf, popup.btnCancel.Object.ActiveSelf));
        Assert.False(popup._groupButton.Grey);
    }

    [Fact]
    public void AnAutomaticRunCanBeCancelledWhileAStepRunsAndStopsOnceThatStepHasEnded()
    {
        server.Answer = _ => Reply.Ok(new RuneLevelUpResponseProto { SubType = -1 });
        popup.StartAutoPowerUp(levelTarget: 5);
        Step(0.5);
        Assert.False(popup.IsPowerUpDone);
        Assert.True(popup.btnCancel.IsInteractable);

        popup.OnClickBtnCancel();
        Settle();
        Step(3);

        Assert.False(popup.IsAutoPowerUpRunning);
        Assert.Equal((1, 1), (server.Requests.Count, master.listRunes[1].Level));
    }

    // A tap on Cancel while a step of the run animates, its bar filling or its result shown, reaches Cancel, not the
    // popup's background, which answers that the power-up must finish first.
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.6)]
    [InlineData(1.2)]
    public void ATapOnCancelWhileAStepAnimatesCancelsTheRun(double after)
    {
        server.Answer = _ => Reply.Ok(new RuneLevelUpResponseProto { SubType = -1 });
        popup.StartAutoPowerUp(levelTarget: 5);
        server.Settle();
        Step(after);
        Assert.False(popup.IsPowerUpDone);

        Tap(popup.btnCancel);
        Settle();
        Step(3);

        Assert.False(popup.IsAutoPowerUpRunning);
        Assert.Single(server.Requests);
    }

    // Both holdings show, even when the power-up and the reroll are paid in the same currency; the holding that a paid
    // step runs down shows what is left once the ending starts, and never in the colour of an amount the player lacks.
    [Fact]
    public void BothHoldingsShowAndAPaidStepLeavesThemRightAndNeverShort()
    {
        var held = popup.goldCurrencyView;
        Assert.Equal(master.listRunes[1].StaticData.LevelUpCurrency, master.listRunes[1].StaticData.RerollCurrency);
        Assert.True(popup.crystalCurrencyView.Object.ActiveInHierarchy);

        server.Answer = _ => Reply.Ok(new RuneLevelUpResponseProto { SubType = -1 });
        popup.PowerUpRune();
        server.Settle();
        var colours = new HashSet<Color>();
        for (var frame = 0; frame < 240; frame++)
        {
            Step();
            colours.Add(held.GetTextValue().Color);
        }

        var left = master.playerData.GetResourceValue("Rune_Dust");
        Assert.True(left < 100);
        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(left), held.GetTextValue().Text);
        Assert.DoesNotContain(held.missingColor, colours);
    }

    // A run shows Auto again from its first success on, as every refresh of the popup does; Cancel lies over it there.
    [Fact]
    public void AnAutomaticRunShowsAutoAgainUnderCancelAfterItsFirstSuccess()
    {
        master.playerData.AddResources("Rune_Dust", 1_000);
        server.Answer = _ => Reply.Ok(new RuneLevelUpResponseProto { SubType = -1 });
        popup.StartAutoPowerUp(levelTarget: 5);
        for (var frames = 0; frames < 600 && master.listRunes[1].Level < 1; frames++)
        {
            server.Settle();
            Step();
        }

        // Past the bar's filling and the first flash of the success.
        Step(2);
        Assert.True(popup.IsAutoPowerUpRunning);
        Assert.True(popup.btnAuto.Object.ActiveInHierarchy && popup.btnCancel.Object.ActiveInHierarchy);
        Assert.Equal(popup.btnAuto.RectTransform.ScreenRect, popup.btnCancel.RectTransform.ScreenRect);
        popup.OnClickBtnCancel();
        Settle();
    }

    // Cancel stands over Auto, which the run leaves as it was, so the popup keeps its width and place while a run goes on.
    [Fact]
    public void AnAutomaticRunShowsCancelOverAutoAndThePopupKeepsItsShape()
    {
        Step(1);
        var (actions, auto) = (popup._groupButton.RectTransform.ScreenRect, popup.btnAuto.RectTransform.ScreenRect);
        server.Answer = _ => Reply.Ok(new RuneLevelUpResponseProto { SubType = -1 });

        popup.StartAutoPowerUp(levelTarget: 5);
        Step(0.5);

        Assert.True(popup.btnCancel.Object.ActiveInHierarchy && popup.btnAuto.Object.ActiveInHierarchy);
        Assert.Equal((actions, auto), (popup._groupButton.RectTransform.ScreenRect, popup.btnCancel.RectTransform.ScreenRect));
        popup.OnClickBtnCancel();
        Settle();
        Assert.True(popup.btnAuto.Object.ActiveInHierarchy && !popup.btnCancel.Object.ActiveInHierarchy);
    }

    // A power-up tapped as soon as the popup has opened, while its bar still goes back, runs its bar in view.
    [Fact]
    public void APowerUpTappedAtOnceShowsItsBar()
    {
        server.Answer = _ => Reply.Ok(new RuneLevelUpResponseProto { SubType = -1 });
        popup.FillData(master.listRunes[1]);

        popup.PowerUpRune();
        Step(0.1);

        Assert.Equal((true, false), (popup.mainStat.powerUpProcess.Object.ActiveSelf, popup.mainStat.statItemObj.ActiveSelf));
    }

    // A success lights the frame around the bar's fill until the bar has gone back; a failure leaves it unlit.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyASuccessLightsTheBarsFrameUntilTheBarHasGoneBack(bool success)
    {
        server.Answer = _ => success ? Reply.Ok(new RuneLevelUpResponseProto { SubType = -1 }) : Reply.Error(1);
        popup.PowerUpRune();
        server.Settle();
        var lit = new List<bool>();
        for (var tenth = 0; tenth < 50; tenth++)
        {
            Step(0.1);
            lit.Add(popup.mainStat.SuccessFrame.Enabled);
        }

        Assert.True(popup.IsPowerUpDone);
        Assert.Equal((success, false), (lit.Contains(true), lit[^1]));
    }

    // The buttons take no tap while a power-up's bar fills or its result shows, and take taps again after; they keep
    // their looks throughout.
    [Theory]
    [InlineData(0.6)]
    [InlineData(1.25)]
    public void TheButtonsTakeNoTapWhileAPowerUpAnimatesAndTakeTapsOnceItIsOver(double after)
    {
        server.Answer = _ => Reply.Ok(new RuneLevelUpResponseProto { SubType = -1 });
        popup.PowerUpRune();
        server.Settle();
        Step(after);
        Assert.False(popup.IsPowerUpDone);
        Assert.Equal((false, false), (popup._groupButton.Interactable, popup._groupButton.Grey));

        Settle();
        Assert.Equal((true, false), (popup._groupButton.Interactable, popup._groupButton.Grey));
    }

    // Through an automatic run that rolls new lines, the popup's frame and its buttons stay where they were, under the
    // pointer that may press Cancel at any time.
    [Fact]
    public void AnAutomaticRunThatRollsLinesKeepsThePopupsFrameAndButtonsInPlace()
    {
        var frame = popup.GetComponent<FrameParts>()!.frame;
        Step(1);
        var before = (frame.ScreenRect, popup.btnPowerUp.RectTransform.ScreenRect, popup.btnRerollStats.RectTransform.ScreenRect);
        master.playerData.AddResources("Rune_Dust", 1_000_000);
        // The fifth level rolls a common rune's first line, as the server would.
        server.Answer = _ => Reply.Ok(new RuneLevelUpResponseProto { SubType = server.Requests.Count == 5 ? 1 : -1, SubValue = 2 });

        popup.StartAutoPowerUp(levelTarget: 6);
        for (var frames = 0; frames < 1200 && popup.IsAutoPowerUpRunning; frames++)
        {
            server.Settle();
            Step();
        }

        Assert.False(popup.IsAutoPowerUpRunning);
        Assert.Equal((6, 1), (master.listRunes[1].Level, master.listRunes[1].SubStats.Count));
        Assert.Equal(before, (frame.ScreenRect, popup.btnPowerUp.RectTransform.ScreenRect, popup.btnRerollStats.RectTransform.ScreenRect));
    }

    // Every row stands, a line that no level of this rarity brings with no level named.
    [Fact]
    public void EveryLineStillToComeIsShownWithTheLevelThatBringsIt()
    {
        var rows = popup.listSubStats.Select(row => row.Object.ActiveSelf ? row.txtRequiredLevel.Text : "hidden");

        Assert.Equal(["Lvl 5", "Lvl 15", "", ""], rows);
    }

    // The band of the odds: 50 at level 13, with 5 more for each failure on record.
    [Theory]
    [InlineData(0, "!!RUNE_DESC_SUCCESS_RATE_30")]
    [InlineData(2, "!!RUNE_DESC_SUCCESS_RATE_60")]
    [InlineData(8, "!!RUNE_DESC_SUCCESS_RATE_90")]
    public void FailedPowerUpsRaiseTheOddsIntoAHigherBand(int failures, string band)
    {
        master.playerData.CountTimePowerUpRuneFail = failures;
        popup.FillData(new Rune(new RuneResourceProto
        {
            Id = 1, Element = (int)ElementType.Fire, Rarity = (int)RarityType.Common, Level = 13,
            MainStat = new() { Stat = 3, Value = 1, Amount = 1 },
        }));

        Assert.Equal(UIText.Get(band), popup.GetPowerUpChance());
    }

    // A sub-stat reports its toggle at once and on each change, to the callback of its latest filling only, and
    // shines exactly while it is marked for the reroll.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASubStatReportsItsToggleToItsLatestFillingOnly(bool selected)
    {
        var row = popup.listSubStats[0];
        var (first, latest) = (new List<bool>(), new List<bool>());
        row.SetStatData(new RuneStat(StatsType.Attack, StatModType.Flat) { IsSelected = !selected }, first.Add);
        row.SetStatData(new RuneStat(StatsType.Attack, StatModType.Flat) { IsSelected = selected }, latest.Add);
        Assert.Equal([selected], latest);
        Assert.Equal(selected, row._shinyEffect.ActiveSelf);

        row.btnLock.IsOn = !selected;
        Assert.Equal([!selected], first);
        Assert.Equal([selected, !selected], latest);
        Assert.Equal(!selected, row._shinyEffect.ActiveSelf);
    }

    // A sub-stat that has just come fades out the level that stood for it, which a later line still to come shows
    // whole again.
    [Fact]
    public void ANewSubStatFadesOutItsLevelAndALineStillToComeShowsItWhole()
    {
        var row = popup.listSubStats[0];
        var empty = row.emptyObj.GetComponent<CanvasGroup>()!;
        row.SetStatData(new RuneStat(StatsType.Attack, StatModType.Flat) { IsNewUpdate = true }, null);
        Assert.True(row.emptyObj.ActiveSelf);

        Step(1);
        Assert.True(CanvasGroup.HidesAll(row.emptyObj.Transform));
        row.SetRequiredLevel("Lvl 5");
        Assert.Equal((true, 1f), (row.emptyObj.ActiveSelf, empty.Alpha));
    }

    /// <summary>Lets the answer arrive, then the bar run its course.</summary>
    private void Settle()
    {
        server.Settle();
        for (var frame = 0; frame < 240; frame++)
        {
            Step();
        }
    }
}
