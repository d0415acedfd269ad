using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class HeroCollectionTests : UITest
{
    private readonly PlayerGameDataMaster master;

    public HeroCollectionTests()
    {
        // Locked, beside the unlocked squad.
        master = SamplePlayer.Load(state => state.UserData.Heroes.Add(new[] { 103, 105, 104, 501, 605 }.Select(id =>
            new UserDataProto.Types.HeroProto { StaticId = id, Level = 1, Star = 0 })));
        TestBundles.Open();
    }

    // Legendary 103, Common 105, Epic 104 (twice), Legendary 501 and Common 605: the rarest first, a hero as rare as the
    // head goes before it, any other behind those of its own rarity; a hero already waiting is neither sent nor queued again.
    [Fact]
    public void UnlockedHeroesWaitRarestFirstAndOnceEach()
    {
        using var server = new FakeServer(Host);
        using var presentations = new CharacterUnlockCommand();
        var signal = ServiceLocator.Get<CharacterUnlockSignal>();
        signal.BindSignalCommand(presentations);

        foreach (var id in new[] { 103, 105, 104, 104, 501, 605 })
        {
            signal.Dispatch(id);
        }

        server.Settle();
        Assert.Equal([501, 103, 104, 105, 605], CharacterUnlockCommand.CharactersQueue.Select(hero => hero.StaticId));
        Assert.Equal(5, server.Requests.Count(request => request.Code == "106005"));
    }

    // With nobody waiting, the presentation ends at once, and a callback given twice in one run is called once.
    [Fact]
    public void APresentationWithNobodyWaitingCallsItsCallbackOnce()
    {
        using var presentations = ServiceLocator.SetAndGet(new CharacterUnlockCommand());
        var calls = 0;
        Action onFinish = () => calls++;

        presentations.ShowCharacterUnlockInternal();
        CharacterUnlockCommand.ShowCharacterUnlock(onFinish);
        CharacterUnlockCommand.ShowCharacterUnlock(onFinish);

        Assert.Equal(2, calls);
        ServiceLocator.Withdraw(presentations);
    }

    // A locked hero's card is grey, shows the stars it will have as the next stars, a grey bar of shards and no power.
    [Theory]
    [InlineData(103, true)]
    [InlineData(101, false)]
    public void ALockedHerosCardIsGreyWithTheStarsToComeAndNoPower(int id, bool locked)
    {
        var hero = master.GetCharacterDataByStaticID(id)!;
        var card = Kit.Canvas("Cards", 10, Node.Of<CharacterCardView>(view =>
                CharacterCardView.Face(view, PowerOf(view), ShardsOf(view))))
            .Spawn().GetComponentInChildren<CharacterCardView>()!;

        card.SetData(hero);
        Step();

        Assert.Equal(locked, hero.Unlocked == false);
        Assert.Equal(locked, card.avatar.Grey);
        Assert.Equal(!locked, card.powerBackground!.Object.ActiveSelf);
        var lit = locked ? "UI_HERO_CARD_STAR_NEXT" : $"UI_HERO_CARD_STAR_{hero.StaticData.rarity.ToString().ToUpperInvariant()}";
        var stars = locked ? hero.StaticData.baseStar : hero.Star.Value;
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < stars ? lit : "UI_HERO_CARD_STAR_EMPTY"),
            card.stars.Select(star => star.Sprite?.Name));
        Assert.Equal(ColorShardBarCollection.GetColorByState(locked ? ShardBarState.Lock : ShardBarState.Normal),
            card.shardProgress!.FillRect!.GetComponent<Image>()!.Color);
    }

    // The card draws itself anew at every change of the hero's shards.
    [Fact]
    public void ACardFollowsTheHerosShards()
    {
        var hero = master.GetCharacterDataByStaticID(103)!;
        var card = Kit.Canvas("Cards", 10, Node.Of<CharacterCardView>(view => CharacterCardView.Face(view, ShardsOf(view))))
            .Spawn().GetComponentInChildren<CharacterCardView>()!;
        card.SetData(hero);
        var before = card.shardAmount!.Text;

        master.playerData.AddResources([new Cost(7, hero.StaticData.ShardCurrency)], isForce: true);

        Assert.NotEqual(before, card.shardAmount.Text);
        Assert.Equal(hero.GetCharacterProgressInfo(), card.shardAmount.Text);
    }

    // A squad card of no hero is hidden; one of a hero the player lacks shows its base stars and no power.
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1701, true, "0")]
    public void ASquadCardOfNoHeroIsHiddenAndOneNotOwnedHasNoPower(int id, bool shown, string power)
    {
        var card = Kit.Canvas("Cards", 10, Node.Of<CommonCharacterCardView>(CommonCharacterCardView.Layout))
            .Spawn().GetComponentInChildren<CommonCharacterCardView>(includeInactive: true)!;

        card.SetData(id);
        Step();

        Assert.Equal(shown, card.Object.ActiveSelf);
        Assert.Equal(power, card.textPower.Text);
    }

    // Crystals add up by currency in the order they first came; an entry that falls below one goes, and the next moves up.
    // A skill item marks its choice with its frame, or, where its layout has none, with its icon's shadow.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASkillItemShowsItsChoiceByItsFrameOrElseByItsIconsShadow(bool framed)
    {
        var item = Kit.Canvas("Skills", 10, Node.Of<CharacterSkillView>(CharacterSkillView.Layout))
            .Spawn().GetComponentInChildren<CharacterSkillView>()!;
        var frame = item.frameSelected!;
        if (!framed)
            item.frameSelected = null;
        Step();

        item.isSelected.Value = true;
        Assert.Equal((framed, !framed), (frame.ActiveSelf, item.imgSkillShadow!.Object.ActiveSelf));
        item.isSelected.Value = false;
        Assert.False(frame.ActiveSelf || item.imgSkillShadow.Object.ActiveSelf);
    }

    // The info button turns the cell to its front even when it faces the player already, which is what puts up the
    // squad mark of a hero in the squad; the turn runs on the shared runner.
    [Fact]
    public void ACellsInfoButtonTurnsItToItsFrontWithTheMarkOfAHeroInTheSquad()
    {
        TestRoutineRunner.Register();
        var cell = Kit.Canvas("Cells", 10, Node.Of<CharacterView>(CharacterView.Layout))
            .Spawn().GetComponentInChildren<CharacterView>()!;
        cell.SetData(0, SamplePlayer.Squad[0]);
        Step();
        Assert.False(cell.goSelectMark.ActiveSelf);

        cell.buttonInfo.Clicked.Dispatch();
        Step(0.1);

        Assert.True(cell.goSelectMark.ActiveSelf, "the squad hero's cell shows no squad mark");
        Assert.False(cell.goButtons.ActiveSelf);
        Assert.Equal(0, cell.Transform.LocalEulerAngles.Y);
    }

    [Fact]
    public void CrystalsAddUpByCurrencyAndAnEmptiedOneGoes()
    {
        var crystals = Kit.Canvas("Crystals", 10, Node.Of<ListElementCrystalView>(ListElementCrystalView.Layout))
            .Spawn().GetComponentInChildren<ListElementCrystalView>()!;
        crystals.RefreshData();

        crystals.AddCrystals([new Cost(5, "Crystal_Fire"), new Cost(3, "Crystal_Water"), new Cost(2, "Crystal_Fire")]);
        Assert.Equal([new Cost(7, "Crystal_Fire"), new Cost(3, "Crystal_Water")], crystals.ListElementCrystalData);

        crystals.SubCrystal(new Cost(4, "Crystal_Earth"));
        crystals.SubCrystal(new Cost(7, "Crystal_Fire"));
        Assert.Equal([new Cost(3, "Crystal_Water")], crystals.ListElementCrystalData);
        Assert.Equal([true, false], crystals.listCrystalViews.Take(2).Select(view => view.Object.ActiveSelf));
    }

    // Only an unlocked hero short of its last star who can tier up gets the green bar, and the shine sweeping it.
    [Theory]
    [InlineData(false, false, true, ShardBarState.Lock, false)]
    [InlineData(true, true, true, ShardBarState.MaxRank, false)]
    [InlineData(true, false, false, ShardBarState.Normal, false)]
    [InlineData(true, false, true, ShardBarState.CanTierUp, true)]
    public void OnlyAHeroWhoCanTierUpHasItsBarShine(bool unlocked, bool maxRank, bool canTierUp, ShardBarState state, bool shines)
    {
        var bar = Kit.Canvas("Shards", 10, Node.Of<PlayerShardProgressView>(ShardProgressView.Layout))
            .Spawn().GetComponentInChildren<PlayerShardProgressView>()!;
        bar.SetColorShardBar(true, false, true);

        bar.SetColorShardBar(unlocked, maxRank, canTierUp);

        Assert.Equal(ColorShardBarCollection.GetColorByState(state), bar.ShardBar.FillRect!.GetComponent<Image>()!.Color);
        Assert.Equal(shines, bar.IsShining);
    }

    private static Node PowerOf(CharacterCardView view) =>
        Kit.Picture("Power").Into(out view.powerBackground).Children(Kit.Number().Into(out view.txtPower));

    private static Node ShardsOf(CharacterCardView view) =>
        Kit.Bar(Tone.Neutral, 0, Kit.Number().Into(out view.shardAmount)).Into(out view.shardProgress);
}
