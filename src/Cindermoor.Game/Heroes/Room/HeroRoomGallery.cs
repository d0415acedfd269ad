using Vexhollow.Devevez.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>The hero room and its rune screens, for a player who has a few runes.</summary>
internal static class HeroRoomGallery
{
    private static ScreenCanvasGroupManager Screens => ServiceLocator.Get<ScreenCanvasGroupManager>();

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    [Gallery("hero-room", Boot = true, Seconds = 3)]
    private static void Room() => Screens.ShowScreen<HeroRoomScreen>();

    /// <summary>The room while its guide has something to say: his mark bobs over his head, in front of the window.</summary>
    [Gallery("hero-room-guide-mark", Boot = true, Seconds = 3)]
    private static void GuideMark()
    {
        Screens.ShowScreen<HeroRoomScreen>();
        Scenes.FindComponent<HeroRoomZadiNarrative>()?.exclamationGameObject.SetActive(true);
    }

    /// <summary>The room on the hero whom the video offer gives a free level, with the time the offer has left.</summary>
    [Gallery("hero-room-free-level", Boot = true, Seconds = 4)]
    private static IEnumerator FreeLevel()
    {
        var offer = (FreeUpgradeHeroAdData)ServiceLocator.Get<AdsController>().GetAdsData(AdsKey.FREE_UPGRADE_HERO)!;
        // A hero offered both kinds of upgrade takes one by a coin, so the offer is drawn again until it is a level.
        for (var draw = 0; draw < 20 && offer.FreeUpGradeType != HeroFreeUpgradeType.Level; draw++)
            offer.RandomHeroAndType();
        var hero = Master.GetCharacterDataByStaticID(offer.HeroIdFreeUpgrade)!;
        Screens.ShowScreen<HeroRoomScreen>();
        yield return Wait.Seconds(1.5f);
        ServiceLocator.Get<HeroRoomCharacterListView>().JumpToCharacterItem(hero.StaticId);
        yield return ChooseCard(hero);
    }

    /// <summary>The tip of the hero's shard bar, as a tap on it shows it: what the hero holds and what it needs.</summary>
    [Gallery("hero-room-shards-tip", Boot = true, Seconds = 3)]
    private static IEnumerator ShardsTip()
    {
        Screens.ShowScreen<HeroRoomScreen>();
        yield return Wait.Seconds(2);
        ServiceLocator.Get<HeroRoomInfoTabView>()._playerShardProgressView.GetComponent<UITipElement>()!.RequestShowTip();
    }

    /// <summary>A player far on, with a hero whose level, cap and power take the most room in their row.</summary>
    [Gallery("hero-room-veteran", Boot = true, Seconds = 3)]
    private static void Veteran()
    {
        Master.playerData.level.Value = ServiceLocator.Get<PlayerLevelDatabase>().Count;
        var hero = Master.listCharacter.First(each => each.Unlocked);
        (hero.Star.Value, hero.Level.Value) = (4, hero.MaxLevel - 6);
        hero.TierUpEntityStat();
        Screens.ShowScreen<HeroRoomScreen>();
    }

    /// <summary>The rank-up's celebration over the room, as a tier-up from the info tab plays it.</summary>
    [Gallery("hero-room-tier-up", Boot = true, Seconds = 3)]
    private static IEnumerator TierUp() => TierUp(grid: false);

    /// <summary>The same over the list's grid, whose cards recede with the hero's panel.</summary>
    [Gallery("hero-room-tier-up-grid", Boot = true, Seconds = 3)]
    private static IEnumerator TierUpOverGrid() => TierUp(grid: true);

    /// <summary>Tapped on: the new star on its way to its place among the stars of the hero's panel.</summary>
    [Gallery("hero-room-tier-up-star", Boot = true, Seconds = 0.6f)]
    private static IEnumerator TierUpStarFlies()
    {
        yield return TierUp(grid: false);
        var celebration = Scenes.FindComponent<HeroRoomInfoTabView>()!._upgradePanelView!;
        while (!celebration.btnOutSide.IsInteractable)
            yield return null;
        celebration.OnTapToContinue();
    }

    private static IEnumerator TierUp(bool grid)
    {
        Screens.ShowScreen<HeroRoomScreen>();
        yield return Wait.Seconds(1.5f);
        if (grid)
            ServiceLocator.Get<HeroRoomCharacterListView>().ShowFullList();

        // The room comes back on the tab that it was left on.
        ServiceLocator.Get<CharacterInfoPanelView>().tabInfo.IsOn = true;
        yield return null;
        var hero = ServiceLocator.Get<HeroRoomCharacterListView>().currentChosenCharacterData!;

        // Each showing ranks the hero up once more, from the first rank again once he has the last, which has no stats beyond.
        if (hero.isMaxStar)
            hero.Star.Value = 1;
        hero.Star.Value++;
        hero.TierUpEntityStat();
        Scenes.FindComponent<HeroRoomInfoTabView>()!._upgradePanelView!.ShowPanel(HeroRoomUpUpgradePanelView.TypePresentHeroPopup.TierUp, hero);
    }

    /// <summary>With points enough to raise the hero's skill, the skills tab carries the count of skills that can rise.</summary>
    [Gallery("hero-room-skill-badge", Boot = true, Seconds = 3)]
    private static void SkillBadge()
    {
        Master.playerData.AddResources("Ability_Point_Tier_1", 50, isForce: true);
        Screens.ShowScreen<HeroRoomScreen>();
    }

    /// <summary>With gold enough for the shown hero's next level, the info tab carries its badge.</summary>
    [Gallery("hero-room-info-badge", Boot = true, Seconds = 3)]
    private static void InfoBadge()
    {
        Master.playerData.AddResources("Gold", 100_000, isForce: true);
        Screens.ShowScreen<HeroRoomScreen>();
    }

    [Gallery("hero-room-skills", Boot = true, Seconds = 3)]
    private static IEnumerator Skills()
    {
        Screens.ShowScreen<HeroRoomScreen>();
        yield return Wait.Seconds(1.5f);
        ServiceLocator.Get<CharacterInfoPanelView>().tabSkills.IsOn = true;
    }

    /// <summary>The skills tab on the skill that the video offer gives a free level, with the time the offer has left.</summary>
    [Gallery("hero-room-free-skill", Boot = true, Seconds = 4)]
    private static IEnumerator FreeSkill()
    {
        var offer = (FreeUpgradeHeroAdData)ServiceLocator.Get<AdsController>().GetAdsData(AdsKey.FREE_UPGRADE_HERO)!;
        for (var draw = 0; draw < 20 && offer.FreeUpGradeType != HeroFreeUpgradeType.Skill; draw++)
            offer.RandomHeroAndType();
        var hero = Master.GetCharacterDataByStaticID(offer.HeroIdFreeUpgrade)!;
        Screens.ShowScreen<HeroRoomScreen>();
        yield return Wait.Seconds(1.5f);
        ServiceLocator.Get<HeroRoomCharacterListView>().JumpToCharacterItem(hero.StaticId);
        yield return ChooseCard(hero);
        ServiceLocator.Get<CharacterInfoPanelView>().tabSkills.IsOn = true;
        yield return null;
        ServiceLocator.Get<HeroRoomSkillTabView>().OnSelectSkill(hero.StaticData.skillIds.IndexOf(offer.SkillHeroFreeUpgrade) + 1);
    }

    [Gallery("hero-room-list", Boot = true, Seconds = 3)]
    private static IEnumerator FullList()
    {
        Screens.ShowScreen<HeroRoomScreen>();
        yield return Wait.Seconds(1.5f);
        // As the toggle does: the rows are laid out again for the grid.
        var list = ServiceLocator.Get<HeroRoomCharacterListView>();
        list.ShowFullList();
        list.JumpToCurrentChosenCharacterItem();
    }

    [Gallery("hero-room-runes-locked", Boot = true, Seconds = 3)]
    private static IEnumerator LockedRunes()
    {
        Screens.ShowScreen<HeroRoomScreen>();
        yield return Wait.Seconds(1.5f);
        ServiceLocator.Get<CharacterInfoPanelView>().tabRune.IsOn = true;
    }

    [Gallery("hero-room-runes", Boot = true, Seconds = 3)]
    private static IEnumerator Runes()
    {
        yield return OpenRunes(choose: 4);
    }

    [Gallery("hero-room-runes-tree", Boot = true, Seconds = 4)]
    private static IEnumerator FullTree()
    {
        var runes = GiveSampleRunes();
        var hero = ServiceLocator.Get<SquadData>().Heroes().First(hero => hero.StaticData.element == ElementType.Fire);
        hero.Star.Value = 5;
        foreach (var rune in runes.Where(rune => rune.Slot > 0))
            hero.TryEquipRune(rune, force: true);
        yield return OpenRunes(choose: null);
        var tree = ServiceLocator.Get<RuneTreePreviewController>();
        tree.OnRequestSelectSlot(tree.RuneSlotViews[2]);
    }

    [Gallery("hero-room-runes-filter", Boot = true, Seconds = 4)]
    private static IEnumerator RuneFilter()
    {
        yield return OpenRunes(choose: null);
        Scenes.FindComponents<RuneFilterView>().First().OnClickBtnFilter();
    }

    [Gallery("hero-room-runes-sell", Boot = true, Seconds = 4)]
    private static IEnumerator SellMode()
    {
        // The tree's picture puts samples on a hero, and a rune that is worn is neither listed nor sold.
        foreach (var hero in Master.listCharacter)
        {
            foreach (var rune in hero.GetAllRunes().Where(rune => rune.Id > 9000))
                hero.TryUnEquipRune(rune, force: true);
        }

        yield return OpenRunes(choose: 2);
        ServiceLocator.Get<RuneInventorySwitchSellModeSignal>().Dispatch(true);
        yield return null;
        ServiceLocator.Get<RuneInventoryController>().RequestSelectRune(
            Scenes.FindComponents<RuneInventoryItemView>().First(item => item.RuneData?.Id == 9004));
    }

    /// <summary>Chooses the hero's card once the list has laid out the row that the jump scrolled to.</summary>
    private static IEnumerator ChooseCard(Character hero)
    {
        HeroRoomCharacterListItemView? card = null;
        for (var frame = 0; frame < 120 && card == null; frame++)
        {
            yield return null;
            card = Scenes.FindComponents<HeroRoomCharacterListItemView>().FirstOrDefault(item => item.heroData == hero);
        }

        (card ?? throw new InvalidOperationException($"The list never showed the card of hero {hero.StaticId}")).Choose(true);
    }

    /// <summary>The rune tab of a fire hero who wears the first sample rune, with its first slot open and a rune chosen.</summary>
    /// <param name="wears">The hero wears the first sample in the first slot; without, the slot is empty, as in the lesson.</param>
    internal static IEnumerator OpenRunes(int? choose, bool wears = true)
    {
        Master.playerData.SetPlayerLevel(MiscParams.GetInt("RuneSystemPlayerLevelRequire"));
        var runes = GiveSampleRunes();
        var hero = ServiceLocator.Get<SquadData>().Heroes().First(hero => hero.StaticData.element == ElementType.Fire);
        if (wears)
            hero.TryEquipRune(runes[0], force: true);
        Screens.ShowScreen<HeroRoomScreen>();
        yield return Wait.Seconds(1.5f);
        ServiceLocator.Get<CharacterInfoPanelView>().tabRune.IsOn = true;
        yield return null;
        var list = ServiceLocator.Get<HeroRoomCharacterListView>();
        list.JumpToCharacterItem(hero.StaticId);
        yield return ChooseCard(hero);
        yield return null;
        var tree = ServiceLocator.Get<RuneTreePreviewController>();
        tree.OnRequestSelectSlot(tree.RuneSlotViews[0]);
        yield return null;
        if (choose is { } index)
        {
            ServiceLocator.Get<RuneInventoryController>().RequestSelectRune(
                Scenes.FindComponents<RuneInventoryItemView>().First(item => item.RuneData?.Id == runes[index].Id));
        }
    }

    [Gallery("popup-rune-power-up", Boot = true)]
    private static void PowerUp() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupRunePowerUp>(GiveSampleRunes()[1]);

    /// <summary>A rune of the first slot, whose element's effect is told apart from its stats.</summary>
    [Gallery("popup-rune-power-up-first-slot", Boot = true)]
    private static void PowerUpFirstSlot() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupRunePowerUp>(GiveSampleRunes()[0]);

    /// <summary>While an automatic run goes on, as its Cancel stands in Auto's place.</summary>
    [Gallery("popup-rune-power-up-running", Boot = true)]
    private static IEnumerator PowerUpRunning()
    {
        PowerUp();
        PopupRunePowerUp? popup;
        while ((popup = ServiceLocator.Find<PopupRunePowerUp>()) is null)
            yield return null;
        popup.btnAuto.Object.SetActive(false);
        popup.btnCancel.Object.SetActive(true);
    }

    /// <summary>A power-up that took, as its bar flashes in the lit frame.</summary>
    [Gallery("popup-rune-power-up-success", Boot = true, Seconds = 1.5f)]
    private static IEnumerator PowerUpSuccess()
    {
        PowerUp();
        PopupRunePowerUp? popup;
        while ((popup = ServiceLocator.Find<PopupRunePowerUp>()) is not { Object.ActiveInHierarchy: true })
            yield return null;

        popup.mainStat.PrepareProcessEffect(0.1f);
        popup.mainStat.SuccessProcessEffect(null, null);
    }

    [Gallery("popup-rune-auto-power-up", Boot = true)]
    private static void AutoPowerUp() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupRuneAutoPowerUp>(GiveSampleRunes()[1]);

    /// <summary>Start with no level chosen: the toast that says so stands below the popup, clear of its title.</summary>
    [Gallery("popup-rune-auto-power-up-no-level", Boot = true, Seconds = 0.6f)]
    private static IEnumerator AutoPowerUpWithoutLevel()
    {
        AutoPowerUp();
        PopupRuneAutoPowerUp? popup;
        while ((popup = Scenes.FindComponent<PopupRuneAutoPowerUp>()) is not { IsOpened: true })
            yield return null;
        popup.OnClickBtnSubmit();
    }

    [Gallery("popup-rune-auto-power-up-result", Boot = true)]
    private static void AutoPowerUpResult()
    {
        var rune = GiveSampleRunes()[1];
        var before = rune.Clone();
        rune.PowerUp(new Network.Proto.RuneLevelUpResponseProto { SubType = -1 });
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupRuneAutoPowerUpResult>(new[] { before, rune });
    }

    [Gallery("popup-sell-runes", Boot = true)]
    private static void SellRunes() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupConfirmSellSelectedRune>(GiveSampleRunes().Select(rune => rune.Id).ToList());

    /// <summary>A secondary rune for a hero whose three secondary slots are all taken: which of them should it replace?</summary>
    [Gallery("popup-replace-rune", Boot = true)]
    private static void ReplaceRune()
    {
        var runes = GiveSampleRunes();
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<HeroRoomPopupReplaceRuneView>(new ReplaceRuneData(
            runes[1], Master.listCharacter.First(hero => hero.Unlocked), [.. runes.Where(rune => rune.Slot > 0)]));
    }

    /// <summary>What the next awakening star would give a hero: the faded card of the awakened hero, its bonuses and skill.</summary>
    [Gallery("hero-room-awakening", Boot = true)]
    private static IEnumerator Awakening()
    {
        UIGallery.Place(Kit.Panel(Node.Of<HeroRoomAwakeningTabView>(HeroRoomAwakeningTabView.Layout).Into(out HeroRoomAwakeningTabView tab))
            .Size(560, 560).At(Anchor.Center));
        yield return null;
        tab.Redraw(Master.listCharacter.First(hero => hero.Unlocked));
    }

    /// <summary>Runes of the client alone, which a gallery may show but never sends.</summary>
    private static List<Rune> GiveSampleRunes()
    {
        const int CriticalDamage = 8;
        (ElementType Element, RarityType Rarity, int Slot, int Level)[] samples =
        [
            (ElementType.Fire, RarityType.Legendary, 0, 15), (ElementType.Fire, RarityType.Legendary, 1, 7),
            (ElementType.Water, RarityType.Epic, 2, 0), (ElementType.Earth, RarityType.Common, 3, 12),
            (ElementType.Dark, RarityType.Epic, 0, 5),
        ];
        foreach (var (index, sample) in samples.Index())
        {
            var proto = new RuneResourceProto
            {
                Id = 9001 + index, Element = (int)sample.Element, Rarity = (int)sample.Rarity, Type = sample.Slot == 0 ? 0 : 1,
                Slot = sample.Slot, Level = sample.Level, Effect = sample.Slot == 0 ? (int)sample.Element + 1 : 0,
                // The worn rune carries the longest stat name of either language, which its narrow panel must still show
                // whole beside a value of two decimals.
                MainStat = new() { Stat = index == 0 ? CriticalDamage : 3 + index, Value = index == 0 ? 1.75f : 4.5f, Amount = 1 },
            };

            // As many sub-stats as a rune of that rarity has at that level.
            var lines = ServiceLocator.Get<RuneStatAmountDatabase>().GetDataById(sample.Rarity)?.ListStatAmountBaseLevel
                .LastOrDefault(row => row.Key <= sample.Level).Value ?? 0;
            proto.SubStat.AddRange(Enumerable.Range(0, lines).Select(line =>
                new RuneResourceProto.Types.StatProto { Stat = 1 + line, Value = 24 - (6 * line), Amount = line == 0 ? 2 : 1 }));
            if (!Master.listRunes.ContainsKey(proto.Id))
            {
                Master.AddRune(new Rune(proto), isNewGained: index == 2);
            }
        }

        return [.. Master.listRunes.Values.Where(rune => rune.Id > 9000)];
    }
}
