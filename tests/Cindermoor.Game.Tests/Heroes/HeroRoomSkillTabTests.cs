using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class HeroRoomSkillTabTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly HeroRoomSkillTabView tab;
    private readonly List<int> raised = [];

    public HeroRoomSkillTabTests()
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        Register<HeroRoomCharacterItemSelectedSignal>();
        Register<HeroRoomUpdateCharacterDataSignal>();
        Register<LevelUpSkillResponseSignal>();
        Register<LevelUpSkillFailResponseSignal>();
        Register<HeroRoomLevelUpSkillSuccessSignal>().AddListener(skill => raised.Add(skill.Level.Value));
        tab = Node.Of<HeroRoomSkillTabView>(HeroRoomSkillTabView.Layout).Spawn().GetComponent<HeroRoomSkillTabView>()!;
        tab.Init();
    }

    private Character Hero => master.listCharacter.First(hero => hero.Unlocked);

    // The burst and the dot's glow of a level-up stand at the places given for the slot, and the burst over the slot.
    [Fact]
    public void ALevelUpsBurstsStandOverTheSelectedSlot()
    {
        const int slot = 1;
        Kit.Canvas("Canvas", 0, Kit.Rect("Panel").Size(620, 600).Into(out SceneObject panel)).Spawn();
        tab.Transform.SetParent(panel.Transform, worldPositionStays: false);
        tab.OnDataReady(Hero);
        Step();
        tab.OnSelectSkill(slot);

        tab.BindButtonSkillToTimeline();
        Step();

        Assert.Equal((new Vector2(-155, 0), new Vector2(-125, -30)),
            (tab.powerUpParticleRect.AnchoredPosition, tab.effectDotGlow.AnchoredPosition));
        Assert.Equal(tab.lstSkills[slot - 1].RectTransform.ScreenRect.Center.X, tab.powerUpParticleRect.ScreenRect.Center.X, 1);
    }

    [Fact]
    public void ASkillUpTurnsTheSlotsNumberOverAndGivesTheTabBackOnceAtTheEnd()
    {
        tab.OnDataReady(Hero);
        Step();
        var level = Hero.SkillLevels[0].Value + 1;

        RaiseFirstSkill();
        Step(0.6);
        Assert.False(tab.CanvasGroup.Interactable);
        Assert.Empty(raised);

        Step(2);
        Assert.True(tab.CanvasGroup.Interactable);
        Assert.Equal([level], raised);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), tab.lstSkills[0].lbSkillLevel.Text);
        Assert.False(tab.powerUpParticleRect.Object.ActiveSelf);
    }

    // A raised skill adds to the hero's power, which the room's list and its info tab show: once the turn-over has
    // played, the room hears that the hero changed, and not before, so that the animation runs undisturbed.
    [Fact]
    public void OnceASkillUpHasPlayedTheRoomHearsThatTheHeroChanged()
    {
        var heard = new List<Character>();
        ServiceLocator.Get<HeroRoomUpdateCharacterDataSignal>().AddListener(hero => heard.Add(hero));
        tab.OnDataReady(Hero);
        Step();

        RaiseFirstSkill();
        Step(0.6);
        Assert.Empty(heard);

        Step(2);
        Assert.Equal([Hero], heard);
    }

    [Theory]
    [InlineData(3, 3, 5, "Current - Level 3")]
    [InlineData(4, 3, 5, "Next - Level 4")]
    [InlineData(2, 3, 5, "Level 2")]
    [InlineData(5, 4, 5, "Next - Level 5")]
    [InlineData(5, 6, 5, "Max - Level 5")]
    public void ALevelsTitleMarksWhereTheSkillStands(int level, int current, int total, string title) =>
        Assert.Equal(title, HeroRoomSkillItemView.TitleOf(level, current, total));

    [Fact]
    public void ATabHiddenInTheMiddleOfTheAnimationTakesTapsAgain()
    {
        tab.OnDataReady(Hero);
        Step();

        RaiseFirstSkill();
        Step(0.7);
        tab.Object.SetActive(false);
        Step();

        Assert.True(tab.CanvasGroup.Interactable);
        Assert.Single(raised);
    }

    // The server's refusal undoes the raise and redraws the list under the jump to the new level, whose end never comes:
    // the tab must take the next press of its button all the same, which here tells that the points fall short.
    [Fact]
    public void ARefusedSkillUpLeavesTheButtonTakingPresses()
    {
        tab.OnDataReady(Hero);
        Step();
        RaiseFirstSkill();
        Step(0.1);
        ServiceLocator.Get<LevelUpSkillFailResponseSignal>().Dispatch(Hero.StaticId);
        Hero.SkillLevels[0].Value--;
        ServiceLocator.Get<HeroRoomUpdateCharacterDataSignal>().Dispatch(Hero);
        Step(3);

        master.playerData.SetResources(tab.skillUpCurrency.CurrencyName, 0);
        tab.btnLevelUp.Clicked.Dispatch();
        Step();

        Assert.True(tab.CanvasGroup.Interactable);
        Assert.Equal(UIText.Get("!!NOT_ENOUGH_SKILL_POINTS"), ServiceLocator.Get<ToastMessage>().label.Text);
    }

    // The old level's row dims while the new one swells; the list recycles its rows, so a row left dimmed would show
    // some other level dimmed the next time the tab is drawn.
    [Fact]
    public void NoLevelRowStaysDimmedOnceASkillUpHasPlayed()
    {
        tab.OnDataReady(Hero);
        Step();

        RaiseFirstSkill();
        Step(2.6);
        tab.RefreshData(Hero);
        Step();

        var rows = tab._skillListView.GetComponentsInChildren<HeroRoomSkillItemView>(includeInactive: true);
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Equal(1f, row.Object.GetComponent<CanvasGroup>()?.Alpha ?? 1f));
    }

    // A skill in the saved list of those already seen raisable is no news: it carries no badge until it can no longer be
    // raised, when it leaves the list, and a raise takes it off the list too.
    [Fact]
    public void ASkillSeenRaisableCarriesNoBadgeAndLeavesTheListOnceItCannotBeRaisedOrIsRaised()
    {
        tab.OnDataReady(Hero);
        Step();
        var skill = tab.lstSkills[0].SkillData!.Id.Value;
        var currency = tab.skillUpCurrency.CurrencyName;
        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        List<int> Seen() => SaveData.Get(SaveKeys.OLD_UPGRADABLE_SKILLS, new List<int>());
        master.playerData.SetResources(currency, 100_000);
        SaveData.Save(new List<int> { skill, 999 }, SaveKeys.OLD_UPGRADABLE_SKILLS);

        tab.CheckSkillBadge();
        Assert.Equal((0, 0), (tab.lstSkills[0].LevelUpAble.Value, badges.NewSkillUpgradable.Value));

        master.playerData.SetResources(currency, 0);
        tab.CheckSkillBadge();
        Assert.Equal([999], Seen());

        master.playerData.SetResources(currency, 100_000);
        SaveData.Save(new List<int> { skill }, SaveKeys.OLD_UPGRADABLE_SKILLS);
        RaiseFirstSkill();
        Step(2.6);
        Assert.Empty(Seen());
        Assert.Equal((1, 1), (tab.lstSkills[0].LevelUpAble.Value, badges.NewSkillUpgradable.Value));
    }

    // The skills tab's badge counts the shown hero's skills that the player's points can raise now.
    [Fact]
    public void TheSkillsTabsBadgeCountsTheSkillsThatCanBeRaisedNow()
    {
        var badge = Node.Of<HeroRoomSkillTabNotification>(HeroRoomSkillTabNotification.Layout).Spawn()
            .GetComponent<HeroRoomSkillTabNotification>()!;
        tab.OnDataReady(Hero);
        Step();
        var currency = tab.skillUpCurrency.CurrencyName;

        master.playerData.SetResources(currency, 0);
        tab.CheckSkillBadge();
        Step();
        Assert.False(badge.Container.ActiveSelf);

        master.playerData.SetResources(currency, 100_000);
        tab.CheckSkillBadge();
        Step();
        Assert.Equal((true, "1"), (badge.Container.ActiveSelf, badge.Text!.Text));
    }

    // A level's row grows with the lines of its description, real breaks and written ones alike, from 120 to at most 150;
    // the empty row after the last level stands 120 high.
    [Theory]
    [InlineData("Burns", 120)]
    [InlineData("Burns\\nharder", 120)]
    [InlineData("Burns\\nharder\\nlonger", 150)]
    [InlineData("\"Burns\nharder\\nlonger\\nstill\\nmore\"", 150)]
    public void ALevelsRowIsAsTallAsItsDescriptionsLines(string description, float height)
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.EN, new DumpBlueprintData
        {
            Raw = $"Key,EN\n!!HA_EMBERSLASH_BH_LVL_1,{description}",
        });
        var ability = ServiceLocator.Get<HeroAbilityDatabase>().GetValueOrDefault(1011)!;
        var skill = new CharacterSkillDynamicData(1011, new(1), 1) { StaticData = ability };
        var list = tab._skillListView;
        list.SetSkillLevelData(skill, false);
        Step();

        Assert.Equal(height, list.GetCellViewSize(list.Scroller, 0));
        Assert.Equal(120, list.GetCellViewSize(list.Scroller, ability.TotalLevel));
        Assert.DoesNotContain("\\n", HeroRoomSkillItemView.DescriptionOf(skill, 1));
    }

    private void RaiseFirstSkill()
    {
        Hero.SkillLevels[0].Value++;
        ServiceLocator.Get<LevelUpSkillResponseSignal>().Dispatch(Hero.StaticId);
    }
}
