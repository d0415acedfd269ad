using Vexhollow.Devevez.Model.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class HeroAndRuneLessonTests : UITest
{
    private int completions;

    public HeroAndRuneLessonTests()
    {
        TestRoutineRunner.Register();
        Register<TutorialSubActionController>();
        TutorialCanvas.Layout().Spawn();
    }

    // The hero of the lesson is the last unlocked one of the list, beyond the rows in view until the list scrolls to it;
    // a locked hero of a lower level comes after it and is never pointed at. Forced, the card lifted out of its row still
    // ends the lesson on its tap.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AHeroLessonScrollsToTheFirstUnlockedHeroBelowTheLevelAndEndsOnItsTapOrOnAnyFittingChoice(bool chooseAnother, bool force)
    {
        var (master, list) = HeroList();
        var unlocked = list.ListCharactersDataSorted.Where(hero => hero.Unlocked).ToList();
        foreach (var hero in master.listCharacter)
        {
            hero.Level.Value = hero.Unlocked ? 10 : 1;
        }

        var lowest = unlocked[^1];
        lowest.Level.Value = 4;
        list.currentChosenCharacterData = unlocked[0];
        Assert.DoesNotContain(Cards(list), card => card.heroData == lowest);

        var lesson = Lessons.Run<TutorialActionTapOnHeroLevelLower>("5", () => completions++, disposeOnComplete: true, force);
        Assert.Null(lesson.Target);
        Step(0.2);

        var card = Cards(list).Single(card => card.heroData == lowest);
        Assert.Equal(card.Object, lesson.Target);
        Assert.Equal(0, completions);
        if (chooseAnother)
        {
            var another = Cards(list).First(item => item.heroData is { Unlocked: true } && item != card);
            another.heroData!.Level.Value = 2;
            another.Choose(true);
        }
        else
        {
            Tap(card);
        }

        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(3, 5, 1)]
    [InlineData(7, 1, 1)]
    public void AHeroLessonEndsAtOnceWhenTheChosenHeroFitsOrNoHeroDoes(int chosenLevel, int value, int expected)
    {
        var (master, list) = HeroList();
        foreach (var hero in master.listCharacter)
        {
            hero.Level.Value = 7;
        }

        list.currentChosenCharacterData = list.ListCharactersDataSorted[0];
        list.currentChosenCharacterData.Level.Value = chosenLevel;

        var lesson = Lesson<TutorialActionTapOnHeroLevelLower>(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Step(0.2);

        Assert.Equal(expected, completions);
        Assert.Null(lesson.Target);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnElementLessonPointsAtTheFirstUnlockedHeroOfThatElementOrEndsWhenOneIsChosen(bool chooseOne)
    {
        var (master, list) = HeroList();
        var first = list.ListCharactersDataSorted.First(hero => hero.Unlocked);
        var element = first.StaticData.element;
        var other = list.ListCharactersDataSorted.First(hero => hero.Unlocked && hero.StaticData.element != element);
        list.currentChosenCharacterData = chooseOne ? first : other;

        var lesson = Lesson<TutorialActionTapOnHeroWithElement>(element.ToString().ToUpperInvariant());
        Step(0.2);

        Assert.Equal(chooseOne ? 1 : 0, completions);
        Assert.Equal(chooseOne ? null : Cards(list).Single(card => card.heroData == first).Object, lesson.Target);
    }

    [Fact]
    public void ARuneLessonPointsAtTheFirstWornRuneBelowTheLevel()
    {
        var (screens, tree) = RuneScreens(worn: [9, 4, 1, 2]);

        var lesson = Lesson<TutorialActionTapToRuneLevelLower>("3");

        Assert.Equal(tree.RuneSlotViews[2].Object, lesson.Target);
        Tap(tree.RuneSlotViews[2]);
        Assert.Equal(1, completions);
        Assert.True(screens.InventoryView.IsOpened);
    }

    // With no worn rune below the level the first secondary slot is pointed at; its tap opens the inventory, where the
    // first rune below the level of the last row that holds one is pointed at, whether or not the hero could wear it, and
    // its tap ends the lesson. Forced, the slot goes back to the tree before the rune is lifted in its place, and only the
    // rune takes the tap.
    [Theory]
    [InlineData(false, ElementType.Fire)]
    [InlineData(true, ElementType.Fire)]
    [InlineData(false, ElementType.Water)]
    public void WithNoWornRuneBelowTheLevelARuneLessonOpensTheInventoryAndThenPointsAtTheLastRowsFirstRuneBelowIt(
        bool force, ElementType element)
    {
        var (screens, tree) = RuneScreens(worn: [9, 9, 0, 0], element: element);

        var lesson = Lessons.Run<TutorialActionTapToRuneLevelLower>("2", () => completions++, disposeOnComplete: true, force);
        var slot = tree.RuneSlotViews.Single(view => view.Object == lesson.Target);
        var slotParent = GameObjectExtend.ParentOf(slot.Transform);
        Assert.Equal(1, slot.Position);
        Tap(slot);
        Assert.True(screens.InventoryView.IsOpened);
        Assert.Equal(0, completions);
        Step(0.3);

        var chained = (TutorialActionTapToButton)ServiceLocator.Get<TutorialSubActionController>()
            .SetAndGetTutorialAction(TutorialActionType.TapToButton)!;
        var cell = screens.InventoryView.Scroller.ActiveCellViews.OfType<RuneItemsRowCellView>()
            .SelectMany(row => row.RuneItemViews).Single(view => view.Transform.Parent!.Object == chained.Target);
        var rows = screens.InventoryView.ArrangedCellView.OfType<RuneRowItemsViewData>().ToList();
        var row = rows.FindIndex(line => line.runes.Contains(cell.RuneData!));
        Assert.Equal(rows[row].runes.First(rune => rune.Level < 2), cell.RuneData);
        Assert.DoesNotContain(rows.Skip(row + 1), line => line.runes.Exists(rune => rune.Level < 2));
        Assert.Equal(slotParent, slot.Transform.Parent);
        Assert.Equal(force, chained.Target!.Transform.IsChildOf(ServiceLocator.Get<TutorialEnvController>().Transform));
        Tap(cell);
        Assert.Equal(1, completions);
        Assert.Null(chained.Target);
    }

    // With no rune of the inventory below the level the lesson opens the inventory and ends there; a one-star hero's first
    // secondary slot is locked, so the slot that opens the inventory is an open one.
    [Theory]
    [InlineData(6, new[] { 9, 9, 0, 0 }, 1)]
    [InlineData(1, new[] { 0, 0, 0, 0 }, 0)]
    public void ARuneLessonWithNoRuneBelowTheLevelEndsOnceTheInventoryOpens(int stars, int[] worn, int slot)
    {
        var (screens, tree) = RuneScreens(worn, stars);

        var lesson = Lesson<TutorialActionTapToRuneLevelLower>("0", disposeOnComplete: true);
        Assert.Equal(tree.RuneSlotViews[slot].Object, lesson.Target);
        Tap(tree.RuneSlotViews[slot]);
        Step(0.3);

        Assert.Equal(1, completions);
        Assert.NotEmpty(screens.InventoryView.ArrangedCellView.OfType<RuneRowItemsViewData>());
        Assert.Null(((TutorialActionTapToButton)ServiceLocator.Get<TutorialSubActionController>()
            .SetAndGetTutorialAction(TutorialActionType.TapToButton)!).Target);
    }

    // A sub-action without a delay takes the runner's one tap object as soon as the one before it ends; the rune lesson,
    // which borrowed that object for its tap in the inventory, must be done with it by then.
    [Fact]
    public void ASubActionRightAfterARuneLessonKeepsTheTapThatTheLessonBorrowed()
    {
        var (screens, tree) = RuneScreens(worn: [9, 9, 0, 0]);
        Kit.Canvas("Next", 1000, Kit.Button("Equip", "Equip").At(Anchor.BottomLeft, 80, 80).Into(out Button equip)).Spawn();
        var runner = ServiceLocator.Get<TutorialSubActionController>();
        var nextTap = (TutorialActionTapToButton)runner.SetAndGetTutorialAction(TutorialActionType.TapToButton)!;
        var nextDone = 0;
        TutorialActionTapToRuneLevelLower? lesson = null;
        lesson = Lessons.Run<TutorialActionTapToRuneLevelLower>("2", () =>
        {
            // As the runner does: the lesson is disposed, and the next sub-action starts, before the lesson's tap returns.
            completions++;
            lesson!.Dispose();
            nextTap.AddOnCompleteListener(() => nextDone++);
            nextTap.SetData(equip.Object, false, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
            nextTap.Execute();
        });
        Tap(tree.RuneSlotViews.Single(slot => slot.Object == lesson!.Target));
        Step(0.3);
        var cell = screens.InventoryView.Scroller.ActiveCellViews.OfType<RuneItemsRowCellView>()
            .SelectMany(row => row.RuneItemViews).Single(view => view.Transform.Parent!.Object == nextTap.Target);
        Tap(cell);
        Assert.Equal(1, completions);

        Assert.Equal(equip.Object, nextTap.Target);
        Tap(equip);
        Assert.Equal(1, nextDone);
    }

    [Fact]
    public void ARuneLessonWithTheInventoryOpenLeavesAPlayerWhoLooksAtAFittingWornRuneAlone()
    {
        var (screens, tree) = RuneScreens(worn: [9, 1, 0, 0]);
        Tap(tree.RuneSlotViews[1]);
        Assert.True(screens.RuneEquipedInfoPanelView.IsOpened);

        var lesson = Lesson<TutorialActionTapToRuneLevelLower>("2");

        Assert.Null(lesson.Target);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData("3", "worn")]
    [InlineData("1", "")]
    public void APowerUpLessonPointsAtTheOpenPanelWhoseRuneIsBelowTheLevel(string value, string expected)
    {
        var (screens, tree) = RuneScreens(worn: [9, 1, 0, 0]);
        Tap(tree.RuneSlotViews[1]);

        var lesson = Lesson<TutorialActionTapToLevelUpRuneLevelLower>(value);

        Assert.Equal(expected == "worn" ? screens.RuneEquipedInfoPanelView.BtnPowerUp!.Object : null, lesson.Target);
        Assert.Equal(expected == "worn" ? 0 : 1, completions);
    }

    // The bar's slots count from 1; 0 takes the first of the four that holds a chest, by the state its slot view shows.
    [Theory]
    [InlineData("2", 1)]
    [InlineData("0", 2)]
    public void AChestLessonPointsAtTheSlotOfItsNumberOrAtTheFirstThatHoldsAChest(string value, int slot)
    {
        SamplePlayer.Load();
        Register<GameInit>().IsEverythingReadyToServe.Value = true;
        var bar = Node.Of<ChestSlotViewManager>(view => ChestSlotViewManager.Layout(view, Node.Of<PVPChestSlotView>(PVPChestSlotView.Layout)))
            .Spawn(PopupRoot.Transform).GetComponent<ChestSlotViewManager>()!;
        Step();
        foreach (var (index, view) in bar.ListChests.Index())
        {
            view.chestSlotData.Status.Value = index == 2 ? ChestState.ReadyToOpen : ChestState.Empty;
        }

        var lesson = Lesson<TutorialActionTapOnChestSlot>(value);

        Assert.Equal(bar.ListChests[slot].Object, lesson.Target);
    }

    /// <summary>Eleven unlocked heroes and a locked one, in a list that shows about a row of four at a time.</summary>
    private (PlayerGameDataMaster Master, HeroRoomCharacterListView List) HeroList()
    {
        var master = SamplePlayer.Load(state => state.UserData.Heroes.Add(new[] { 102, 103, 104, 105, 201, 301, 402 }
            .Select(id => new UserDataProto.Types.HeroProto { StaticId = id, Level = 1, Star = id == 402 ? 0 : 1 })));
        var list = Node.Of<HeroRoomCharacterListView>(HeroRoomCharacterListView.Layout).Size(560, 140).Spawn(PopupRoot.Transform)
            .GetComponent<HeroRoomCharacterListView>()!;
        list.currentChosenCharacterData = master.listCharacter.First(hero => hero.Unlocked);
        list.OnEnableWithCanvas();
        Step();
        return (master, list);
    }

    private static IEnumerable<HeroRoomCharacterListItemView> Cards(HeroRoomCharacterListView list) =>
        list.CharacterScroller.ActiveCellViews.OfType<HeroRoomCharacter4Items>().SelectMany(row => row.characters)
            .Where(card => card.heroData != null);

    /// <summary>
    /// A Fire hero wearing Fire runes of the given levels in its four slots (0 for none), and runes 11 to 19 of the element
    /// in the inventory for slots 1 to 3, at levels 0 and 5 in turn, so that rows of four hold fitting runes for a level of 2.
    /// </summary>
    private (RuneScreensManager Screens, RuneTreePreviewController Tree) RuneScreens(
        int[] worn, int stars = 6, ElementType element = ElementType.Fire)
    {
        var master = SamplePlayer.Load(state =>
        {
            state.Rune.Rune.Add(worn.Index().Where(slot => slot.Item > 0)
                .Select(slot => Sample(slot.Index + 1, slot.Index, slot.Item == 9 ? 5 : slot.Item)));
            state.Rune.Rune.Add(Enumerable.Range(11, 9).Select(id => Sample(id, 1 + (id % 3), id % 2 == 0 ? 0 : 5, element)));
        });
        master.playerData.level.Value = 10;
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<AssetBundlesResourcesManager>());
        ServiceLocator.SetAndGet(new RuneInventoryController());
        Node.Of<HeroRoomCharacterListView>(HeroRoomCharacterListView.Layout).Spawn();
        var hero = master.listCharacter.Where(hero => hero.Unlocked && hero.StaticData.element == ElementType.Fire).MaxBy(hero => hero.Star.Value)!;
        hero.Star.Value = stars;
        ServiceLocator.Get<HeroRoomCharacterListView>().currentChosenCharacterData = hero;
        foreach (var (index, level) in worn.Index())
        {
            if (level > 0)
            {
                hero.RuneIds[index].Value = index + 1;
                master.GetRuneById(index + 1)!.EquipTo(hero);
            }
        }

        var screens = Node.Of<RuneScreensManager>(RuneScreensManager.Layout).Size(1280, 720).Spawn(PopupRoot.Transform)
            .GetComponent<RuneScreensManager>()!;
        var tree = Node.Of<RuneTreePreviewController>(RuneTreePreviewController.Layout).Size(400, 400).At(Anchor.TopRight)
            .Spawn(PopupRoot.Transform).GetComponent<RuneTreePreviewController>()!;
        tree.OnUpdateRuneTree(hero);
        Step();
        return (screens, tree);
    }

    private static RuneResourceProto Sample(int id, int slot, int level, ElementType element = ElementType.Fire) => new()
    {
        Id = id, Element = (int)element, Rarity = (int)RarityType.Rare, Type = slot == 0 ? 0 : 1, Slot = slot, Level = level,
        MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
        SubStat = { new RuneResourceProto.Types.StatProto { Stat = 1, Value = 9, Amount = 1 } },
    };

    private T Lesson<T>(string value, bool disposeOnComplete = false) where T : TutorialActionBase, new() =>
        Lessons.Run<T>(value, () => completions++, disposeOnComplete);
}
