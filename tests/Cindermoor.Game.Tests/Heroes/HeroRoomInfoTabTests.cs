using System.Globalization;

namespace Cindermoor.Game.Tests;

public sealed class HeroRoomInfoTabTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly FakeServer server;
    private readonly HeroRoomInfoTabView tab;
    private readonly List<bool> topBarHeld = [];

    public HeroRoomInfoTabTests()
    {
        master = SamplePlayer.Load(state => state.UserData.Heroes.Add(
            new Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.UserDataProto.Types.HeroProto { StaticId = 102 }));
        TestBundles.Open();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        Register<HeroRoomUnlockOrTireUp>().AddListener(topBarHeld.Add);
        Register<HeroRoomUnlockCharacterResponseSignal>();
        Register<HeroRoomUpdateCharacterDataSignal>();
        Register<RuneSwitchEquipSuccessSignal>();
        server = new FakeServer(Host);
        tab = Node.Of<HeroRoomInfoTabView>(HeroRoomInfoTabView.Layout).Spawn().GetComponent<HeroRoomInfoTabView>()!;
        tab.Init();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnUnlockFromTheTabLetsTheTopBarGoOnceItIsApplied()
    {
        var hero = master.GetCharacterDataByStaticID(102)!;
        master.playerData.AddResources(hero.StaticData.UnlockCost, isForce: true);
        tab.FillData(hero);
        server.Answer = _ => Reply.Ok();

        tab.buttonUnlock.Clicked.Dispatch();
        server.Settle();
        Step();

        Assert.True(hero.Unlocked);
        Assert.Equal([true, false], topBarHeld);
    }

    // At the last level the notice takes the place of the level-up button, so that a tap meant for it, made as the
    // last level comes, finds no other button there to lead off to the shards.
    [Fact]
    public void AtTheLastLevelTheNoticeStandsWhereTheLevelUpButtonStood()
    {
        var hero = master.listCharacter.First(hero => hero.Unlocked);
        tab.FillData(hero);
        Step();
        var levelUp = tab.buttonLevelUp.RectTransform.ScreenRect.Center;

        hero.Level.Value = hero.StaticData.CountStatLevelData;
        tab.FillData(hero);
        Step();

        Assert.False(tab.buttonLevelUp.Object.ActiveInHierarchy);
        Assert.True(tab.txtMaxLevelNotify.ActiveInHierarchy);
        Assert.False(tab.buttonFindShard.RectTransform.ScreenRect.Contains(levelUp), "find shards stands where level up stood");
    }

    // A hero at the level that the player's own level allows counts as at its cap, even with level rows beyond it.
    [Theory]
    [InlineData(false, true, "MaxLevelAndRank")]
    [InlineData(true, true, "MaxLevelAndRank")]
    [InlineData(false, false, "ButtonLevelUp ButtonFindShards")]
    [InlineData(true, false, "MaxLevel ButtonFindShards")]
    public void AHeroAtItsLevelCapWithAllItsStarsShowsOnlyTheNoticeOfBoth(bool atLastRow, bool allStars, string shown)
    {
        var hero = Owned();
        hero.Level.Value = atLastRow ? hero.StaticData.CountStatLevelData : hero.MaxLevel;
        hero.Star.Value = allStars ? MiscParams.GetInt("MaxHeroStar") : hero.Star.Value;
        Assert.True(hero.isMaxLevel && (atLastRow || hero.Level.Value < hero.StaticData.CountStatLevelData));

        tab.FillData(hero);

        Assert.Equal(shown, string.Join(' ', tab.groupButton.Transform.Children.Select(child => child.Object)
            .Where(part => part.ActiveSelf).Select(part => part.Name)));
    }

    // Each of the hero's marks explains itself when tapped: its element, its power, each role and its shards.
    [Fact]
    public void TheHerosMarksCarryTheirTips()
    {
        var hero = Owned();
        tab.FillData(hero);

        var role = hero.StaticData.Role[0].ToString();
        Assert.Equal(
            [
                ("Hero_Element", hero.StaticData.element.ToString(), ""), ("Hero_Power", "", tab.txtPower.Text),
                ("Hero_Role", role, ""), ("Hero_Shards", "", hero.GetCharacterProgressInfo()),
            ],
            new[] { tab.imgElement.Object, tab.txtPower.Object, tab.Roles[0].Object, tab._playerShardProgressView.Object }
                .Select(mark => mark.GetComponent<UITipElement>()!)
                .Select(tip => (tip.Key, string.Join(',', tip.SubKey ?? []), string.Join(',', tip.param))));
    }

    [Fact]
    public void ALevelUpCountsLevelStatsAndPowerInTurnWithCloserOverlapsAndEndsOnce()
    {
        var hero = Owned();
        tab.FillData(hero);
        hero.FreeLevelUp();
        var changed = tab.GetListStatsChange(hero);
        Assert.True(changed.Count >= 3, "a level raises at least health, attack and defence");
        var done = 0;
        changed[^1].CountAnimation.DelayTimeToNextStep = 0.4f;

        tab.PlayLevelUpAnimation(hero, () => done++);

        // The last count keeps the delay it had.
        Assert.Equal(
            [.. Enumerable.Range(0, changed.Count - 1).Select(index => -0.25f - (0.05f * index)), 0.4f],
            changed.Select(row => row.CountAnimation.DelayTimeToNextStep));
        Step(0.05);
        Assert.True(tab.sequenceLevelUpHeroAniamtion.isPlaying);
        Assert.Equal(0, done);

        Step(4);
        Assert.Equal(1, done);
        Assert.Equal(hero.Level.Value.ToString(CultureInfo.InvariantCulture), tab.txtCurLevel.Text);
        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(PowerHelper.GetHeroPower(hero)), tab.txtPower.Text);
        Assert.Empty(tab.GetListStatsChange(hero));
    }

    // The level is raised as the request goes; one that the server refused, as for want of room on its disk, stood on the
    // tab with its power and the next level's price while the hero and the gold were back as the server holds them.
    [Fact]
    public void ALevelUpThatTheServerRefusesLeavesTheTabShowingTheLevelTheHeroKeeps()
    {
        Register<LevelUpCharacterResponseSignal>();
        Register<LevelUpCharacterFailResponseSignal>();
        var hero = Owned();
        master.playerData.AddResources("Gold", 1000);
        tab.FillData(hero);
        var (level, power, price) = (tab.txtCurLevel.Text, tab.txtPower.Text, tab.levelUpCurrencyView.value.Text);
        server.Answer = _ => Reply.Error(BasePlatformAPIHandler.NoRoom, status: 507);

        tab.buttonLevelUp.Clicked.Dispatch();
        Step(0.2);
        server.Settle();
        Scenes.FindComponents<PopupCommonView>().Single(dialog => dialog.AwaitsAnswer).EventNo();
        Step(4);

        Assert.Equal((level, power, price), (tab.txtCurLevel.Text, tab.txtPower.Text, tab.levelUpCurrencyView.value.Text));
    }

    [Fact]
    public void ALevelUpDuringAnotherStopsTheFirstWithoutItsEnd()
    {
        var hero = Owned();
        tab.FillData(hero);
        var ends = new List<string>();

        hero.FreeLevelUp();
        tab.PlayLevelUpAnimation(hero, () => ends.Add("first"));
        Step(0.2);
        hero.FreeLevelUp();
        tab.PlayLevelUpAnimation(hero, () => ends.Add("second"));
        Step(4);

        Assert.Equal(["second"], ends);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARuneSwitchCountsTheChangedBonusesAndOnlyAPutOnRuneMakesThemJump(bool isEquip)
    {
        var hero = Owned();
        tab.FillData(hero);
        var attack = tab.lstStatItems.Single(row => row.StatType == StatsType.Attack);
        attack.oldAddValue += 7;

        ServiceLocator.Get<RuneSwitchEquipSuccessSignal>().Dispatch(new Rune(), isEquip);

        Assert.Equal(isEquip ? attack.TxtBonusNumber.Object : null, Bound("RuneBonus1 (0)"));
        Assert.Same(attack.TxtBonusNumber, Bound("BonusCounter (0)"));
        Assert.All(Enumerable.Range(1, 7), slot => Assert.Null(Bound($"BonusCounter ({slot})")));
        Step(2);
        Assert.Empty(tab.GetListStatsChange(hero));
    }

    private object? Bound(string track) =>
        tab.bonusStatAnim.GetBinding(tab.bonusStatAnim.Timeline!.FindTrack(track)!);

    // The representative wears the selected frame and his mark takes no press; any other hero's mark is pressable.
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void OnlyTheRepresentativeWearsTheFrameAndHisMarkTakesNoPress(bool isRepresentative, bool framed, bool pressable)
    {
        var hero = Owned();
        master.playerData.RepCharacterId.Value = isRepresentative ? hero.Id : hero.Id + 1000;
        tab.FillData(hero);

        Assert.Equal((framed, pressable), (tab.frameSelectedRepresentative.ActiveSelf, tab.btnRepresentative.Interactable));
    }

    // The info tab's button carries a badge while either upgrade of the shown hero is within reach, and keeps it while
    // the level-up drops out of reach with the tier-up still in it.
    [Fact]
    public void TheInfoTabsBadgeStaysWhileEitherUpgradeIsWithinReach()
    {
        var badge = Node.Of<HeroRoomInfoTabNotification>(HeroRoomInfoTabNotification.Layout).Spawn()
            .GetComponent<HeroRoomInfoTabNotification>()!;
        var hero = Owned();
        tab.FillData(hero);
        var shown = new List<bool>();
        foreach (var (level, tier) in new[] { (1, 1), (0, 1), (0, 0), (1, 0) })
        {
            (hero.Levelupable.Value, hero.Enhancable.Value) = (level, tier);
            Step();
            shown.Add(badge.Container.ActiveSelf);
        }

        Assert.Equal([true, true, false, true], shown);
    }

    private Character Owned() => master.listCharacter.First(hero => hero.Unlocked && !hero.isMaxLevel);
}
