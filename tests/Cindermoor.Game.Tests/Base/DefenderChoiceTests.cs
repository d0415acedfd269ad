/*
 * Exercises the popups that choose who guards a spot of the base and, for the boss, which buff
 * applies. The constructor registers a fake server, a path with one spot and the popup; Open then
 * records any unit already on the spot and shows the popup with the candidates and request handler
 * that fit its type. Tests pick, empty or confirm through the popup's own methods and compare what
 * it shows with what the server received. Two tests use the buff handler alone, to pin down the
 * order of its requests.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The choice of who stands on a spot of the base, its card apart from the list, and what confirming it asks of the server.</summary>
public sealed class DefenderChoiceTests : UITest
{
    private const int Spot = 1345;

    private readonly PopupSelectingDefender popup;
    private readonly ToastMessage toast;
    private readonly PlayerGameDataMaster master;
    private readonly FakeServer server;

    public DefenderChoiceTests()
    {
        TestBundles.Open();
        master = SamplePlayer.Load();
        Contexts.sharedInstance = new Contexts();
        server = new FakeServer(Host);
        master.ResetDefender();
        // The spot needs an entry in the path data, registered before the popup is opened on it.
        ServiceLocator.Set<IBaseBuildingPathData>(new BaseBuildingPathData { [Spot] = new SceneObject("1") });
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        Node.Of<PopupSelectingDefender>(PopupSelectingDefender.Layout).Inactive().Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
    }

    /// <summary>
    /// First and Second are read from the list at each use, and serve as the units on the spot and
    /// the ones picked for the hero and boss types too.
    /// </summary>
    private int First => master.listDefender[0].StaticId;

    private int Second => master.listDefender[1].StaticId;

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void APickedHeroStandsApartFromTheListAndTheOnePickedBeforeComesBack()
    {
        Open(-1, DefenderPopupType.DEFENDER);
        Assert.False(popup.selectedCard.Object.ActiveSelf);
        Assert.Equal("Add a defender", popup.txtUnitName.Text);
        Assert.False(popup.infoButton.Object.ActiveSelf);

        popup.TapOnDefender(First);
        // The second pick replaces the first without a tap on the card in between, so First has to
        // return to the list by itself.
        popup.TapOnDefender(Second);
        Step();

        Assert.Equal(Second, popup.ShownId);
        Assert.True(popup.selectedCard.Object.ActiveSelf && popup.infoButton.Object.ActiveSelf);
        Assert.Contains(First, Listed());
        Assert.DoesNotContain(Second, Listed());
    }

    /// <summary>
    /// Each row gives a label, the popup type, whether the unit stays, the buff step and the
    /// requests expected. Buff 0 touches nothing, a positive number picks that buff and -1 empties
    /// the spot. The expected requests are written in sorted order because the received ones are
    /// sorted before comparing. For example, the boss row with another unit and buff 3 starts from
    /// buff 1 and expects "101005 place 1" and "101009 buff 3".
    /// </summary>
    public static TheoryData<string, DefenderPopupType, bool, int, string[]> Confirmations => new()
    {
        { "the same unit and buff", DefenderPopupType.BOSS, true, 0, [] },
        { "the same unit, a new buff", DefenderPopupType.BOSS, true, 2, ["101009 buff 2"] },
        { "another unit and a new buff", DefenderPopupType.BOSS, false, 3, ["101005 place 1", "101009 buff 3"] },
        { "another unit", DefenderPopupType.DEFENDER, false, 0, ["101006 place 1"] },
        { "the spot emptied", DefenderPopupType.DEFENDER, true, -1, ["101006 remove"] },
        { "the spot emptied", DefenderPopupType.HERO, true, -1, ["101005 remove"] },
    };

    [Theory]
    [MemberData(nameof(Confirmations))]
    public void ConfirmingAsksTheServerOnlyForWhatChanged(string change, DefenderPopupType type, bool sameUnit, int buff, string[] sent)
    {
        // The base's buff is set before opening because the panel starts on it, which makes 1 the
        // unchanged choice.
        ServiceLocator.Get<PlayerBattleData>().buffId = 1;
        Open(First, type);
        if (!sameUnit)
            popup.TapOnDefender(Second);
        if (buff < 0)
            popup.OnSelectedCardTap();
        // The panel counts its buttons from 0 and the buffs from 1, so buff 2 is button 1.
        if (buff > 0)
            popup.buffPanel.OnBuff(buff - 1);

        // Refused, so that nothing is built on a base that this test has not laid out.
        server.Answer = _ => Reply.Error(1);
        popup.OnSelect();
        server.Settle();

        // A placing and a buff are calls of two kinds, which may arrive in either order.
        Assert.True(sent.SequenceEqual(Sent(Second).Order()), $"{change}: {string.Join(", ", Sent(Second))}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BuffsChosenInQuickSuccessionReachTheServerOneAtATimeSoTheLatestIsTheLastTaken(bool firstTaken)
    {
        var buffs = ServiceLocatorLazy.Instance.Resolve<BuffAPIHandler>();
        var unansweredAtEachArrival = new List<int>();
        server.Answer = request =>
        {
            // The count is taken as a request arrives, while it is still unanswered itself. A 1
            // therefore means that no other buff request was out at that moment.
            unansweredAtEachArrival.Add(buffs.RequestDatas.Count);
            // Buff 3 is accepted in both cases; only buff 2 is refused when firstTaken is false.
            // This shows that a refusal lets the waiting choice go just as an acceptance does.
            return BuffOf(request) == 3 || firstTaken ? Reply.Ok() : Reply.Error(1);
        };

        buffs.SendRaw(2);
        buffs.SendRaw(3);
        server.SettleUntilQuiet();

        Assert.Equal(3, server.Requests.Select(BuffOf).Last());
        // Repeats are ignored here, so the check is on the order in which the two buffs first
        // arrived.
        Assert.Equal([2, 3], server.Requests.Select(BuffOf).Distinct());
        Assert.All(unansweredAtEachArrival, count => Assert.Equal(1, count));
        Assert.Equal(3, ServiceLocator.Get<PlayerBattleData>().buffId);
    }

    [Fact]
    public void ABuffChoiceThatGotNoAnswerHoldsBackTheNextUntilItsRetryIsAnswered()
    {
        var buffs = ServiceLocatorLazy.Instance.Resolve<BuffAPIHandler>();
        server.Answer = _ => Reply.Dropped;
        buffs.SendRaw(2);
        buffs.SendRaw(3);
        server.SettleUntilQuiet();
        // Buff 3 was asked for as well but must not have reached the server, since buff 2 is still
        // without an answer.
        Assert.All(server.Requests, request => Assert.Equal(2, BuffOf(request)));

        server.Answer = _ => Reply.Ok();
        // Single also checks that exactly one request is pending. The server's answer is changed
        // before the retry, so the repeated request can succeed and release buff 3.
        buffs.Retry(buffs.RequestDatas.Keys.Single(), BasePlatformAPIHandler.NoAnswer);
        server.SettleUntilQuiet();

        Assert.Equal([2, 3], server.Requests.Select(BuffOf).Distinct());
        Assert.Equal(3, server.Requests.Select(BuffOf).Last());
        Assert.Equal(3, ServiceLocator.Get<PlayerBattleData>().buffId);
    }

    [Fact]
    public void ATapOnThePopupEmptiesTheSpotOnlyWhereItFallsOnTheCardThatStandsApart()
    {
        Open(First, DefenderPopupType.DEFENDER);

        // The title lies outside the card, so this click must leave First in place although it
        // lands on the same popup.
        popup.OnPointerClick(new PointerEvent { Position = popup.txtTitle.RectTransform.ScreenRect.Center });
        Assert.Equal(First, popup.ShownId);

        popup.OnPointerClick(new PointerEvent { Position = popup.selectedCard.RectTransform.ScreenRect.Center });
        Assert.Equal(-1, popup.ShownId);
        Assert.True(popup.emptyCard.ActiveSelf);
    }

    [Fact]
    public void TheInfoOfTheCardApartOpensUnderTheInterfaceAndClosingTheChoiceClosesItToo()
    {
        // This canvas is made before the popup opens, and the search below looks only beneath it,
        // so an info popup opened elsewhere would not be found.
        var interfaceRoot = Kit.Canvas("UI", 50).Spawn();
        Open(First, DefenderPopupType.DEFENDER);

        Tap(popup.infoButton);
        Step(1);
        var info = interfaceRoot.GetComponentInChildren<CharacterInfoPopup>(includeInactive: true);
        // The pattern fails on null as well as on a popup that is not open, so info can be used
        // safely afterwards.
        Assert.True(info is { IsOpened: true }, "the info did not open under the interface");

        // The choice is closed through its own button named Close, the way a player would, and the
        // info popup is never closed directly.
        popup.Object.GetComponentsInChildren<Button>().First(button => button.Object.Name == "Close").Clicked.Dispatch();
        Step(1);
        Assert.False(popup.IsOpened || info.IsOpened);
    }

    [Fact]
    public void TheBossSpotCannotBeEmptiedNorLeftEmpty()
    {
        Open(-1, DefenderPopupType.BOSS);
        // Nobody is on the spot, so confirming shows the toast and keeps the popup open.
        popup.OnSelect();
        Assert.Equal("The boss spot cannot be empty.", toast.label.Text);
        Assert.True(popup.IsOpened);

        popup.TapOnDefender(First);
        // On other spots this tap clears the card; for the boss the picked unit stays.
        popup.OnSelectedCardTap();

        Assert.Equal(First, popup.ShownId);
        server.Settle();
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void TheBuffPanelStartsOnTheFirstBuffForABaseWithoutOneAndOnTheBasesOwnOtherwise()
    {
        Open(-1, DefenderPopupType.BOSS);
        Assert.Equal((1, "+15% attack"), (popup.buffPanel.BuffID, popup.buffPanel._descriptions.Text));
        // The highlight marks a buff by being parented to its button, so its parent tells which
        // one is chosen.
        Assert.Same(popup.buffPanel._buffButtons[0].Transform, popup.buffPanel._hightLight.Transform.Parent);

        popup.CloseMe();
        Step(1);
        // The base's buff is changed between closing and reopening, because the panel picks its
        // starting button when the popup is opened. Buff 3 is the button at index 2.
        ServiceLocator.Get<PlayerBattleData>().buffId = 3;
        Open(-1, DefenderPopupType.BOSS);

        Assert.Same(popup.buffPanel._buffButtons[2].Transform, popup.buffPanel._hightLight.Transform.Parent);
        Assert.Equal("+20% defence and +5% health", popup.buffPanel._descriptions.Text);
    }

    [Fact]
    public void TheGuardOfAProducingBuildingShowsOnItsCardForAnyIdAndChoosingTheSameOneLeavesNothingToConfirm()
    {
        Node.Of<PopupSelectingSubObjectiveDefender>(PopupSelectingSubObjectiveDefender.Layout).Inactive()
            .Into(out PopupSelectingSubObjectiveDefender guard).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(guard);
        var hero = master.listCharacter.First(character => character.Unlocked);

        // The first number is the guard's id; 0 means nobody and is turned into a SelectedId of -1
        // with the card hidden.
        Popups.ShowPopupImmediately<PopupSelectingSubObjectiveDefender>(new[] { 0, 1 });
        Step(0.5);
        Assert.Equal((-1, false), (guard.SelectedId, guard.selectedCard.Object.ActiveSelf));
        Assert.NotNull(guard.buildingHeroApiHandler);

        // An id that was not taken from the player's heroes still has to be kept and shown on the
        // card.
        guard.FillData(new[] { 987654, 1 });
        Assert.Equal((987654, true), (guard.SelectedId, guard.selectedCard.Object.ActiveSelf));

        guard.FillData(new[] { hero.StaticId, 1 });
        Assert.Equal((hero.StaticId, true), (guard.SelectedId, guard.selectedCard.Object.ActiveSelf));

        // Picking the guard who already stands there hides the confirm button, and picking anyone
        // else brings it back.
        guard.SelectDefender.Dispatch(hero);
        Assert.False(guard.selectButton.Object.ActiveSelf);
        guard.SelectDefender.Dispatch(master.listCharacter.First(character => character != hero));
        Assert.True(guard.selectButton.Object.ActiveSelf);
    }

    /// <summary>
    /// An id of 0 or less leaves the spot without a building record. Otherwise the record is added
    /// before the popup opens, so that the popup and the player data agree on who stands there.
    /// Only the DEFENDER type uses the defender handler and list; HERO and BOSS share the hero
    /// ones.
    /// </summary>
    private void Open(int onSpot, DefenderPopupType type)
    {
        if (onSpot > 0)
            ServiceLocator.Get<PlayerBattleData>().AddBuilding(Spot, new BaseBuildingData(onSpot, Spot, BaseBuildingObjectType.Defender));
        var handler = type == DefenderPopupType.DEFENDER
            ? (BuildingBaseDefenderAPIHandler)ServiceLocatorLazy.Instance.Resolve<BuildingDefenderAPIHandler>()
            : ServiceLocatorLazy.Instance.Resolve<BuildingHeroAPIHandler>();
        var candidates = type == DefenderPopupType.DEFENDER ? master.listDefender : master.listCharacter.ToList();
        Popups.ShowPopupImmediately<PopupSelectingDefender>(new object[] { onSpot, candidates, type, handler, Spot });
        Step(0.5);
    }

    private List<int> Listed() =>
    [.. popup.Candidates.Select(hero => hero.StaticId)];

    /// <summary>Each request as its code, what it does and, for a placing, 1 when it places the second hero.</summary>
    private IEnumerable<string> Sent(int second) => server.Requests.Select(request => request.Envelope.Data switch
    {
        var data when data.Is(BuildingBuffRequestProto.Descriptor) => $"{request.Code} buff {data.Unpack<BuildingBuffRequestProto>().Id}",
        var data when data.Is(BuildingDefenderRequestProto.Descriptor) => Spotted(request.Code, data.Unpack<BuildingDefenderRequestProto>().Id, second),
        var data => Spotted(request.Code, data.Unpack<BuildingHeroRequestProto>().Id, second),
    });

    /// <summary>
    /// Valid for buff requests only: Unpack throws when the message is of another type.
    /// </summary>
    private static int BuffOf(ReceivedRequest request) => request.Envelope.Data.Unpack<BuildingBuffRequestProto>().Id;

    /// <summary>
    /// A positive id is a placing and anything else a removal. The digit is 1 for the second unit
    /// and 0 for another, so a wrong unit shows up as "place 0".
    /// </summary>
    private static string Spotted(string code, int id, int second) => id > 0 ? $"{code} place {(id == second ? 1 : 0)}" : $"{code} remove";
}
