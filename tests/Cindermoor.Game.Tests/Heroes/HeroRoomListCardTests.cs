using Vexhollow.Devevez.Model.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class HeroRoomListCardTests : UITest
{
    [Fact]
    public void AChosenCardSwapsItsAuraForItsFrameAndEdgesItsSelectionInTheHerosRarityColour()
    {
        var hero = SamplePlayer.Load().GetCharacterDataByStaticID(101)!;
        var card = Node.Of<HeroRoomCharacterListItemView>(HeroRoomCharacterListItemView.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<HeroRoomCharacterListItemView>()!;
        card.FillCharacterData(0, hero, hero.StaticData);

        card.EnableChosenMask(true);
        var rarity = ColorsRarityCollection.GetColorByRarity(hero.StaticData.rarity)[0];
        var aura = card.elementBackground!.Transform.GetChild(0).GetComponent<Image>()!;
        Assert.Equal((true, true, false), (card.selectBG.Object.ActiveSelf, card.rarityFrame!.ActiveSelf, card.elementBackground.ActiveSelf));
        Assert.Equal([rarity, rarity, rarity], [aura.Color, card.selectBGLeft.Color, card.selectBGRight.Color]);
        Assert.NotEqual(rarity, card.selectBG.Color);

        card.EnableChosenMask(false);
        Assert.Equal((false, false, true), (card.selectBG.Object.ActiveSelf, card.rarityFrame.ActiveSelf, card.elementBackground.ActiveSelf));
    }

    // The awakening tab fades the card of the hero that he would become; the card's clear tap area stays clear, where
    // fading it in darkened the whole slot behind the card.
    [Fact]
    public void AFadedCardFadesItsPicturesAndLeavesItsTapAreaClear()
    {
        var hero = SamplePlayer.Load().GetCharacterDataByStaticID(101)!;
        var card = Node.Of<HeroRoomCharacterListItemView>(HeroRoomCharacterListItemView.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<HeroRoomCharacterListItemView>()!;
        var clear = card.Object.GetComponentsInChildren<Image>(includeInactive: true).Where(image => image.Color.A == 0).ToList();
        Assert.NotEmpty(clear);

        card.FillCharacterData(-1, hero, null, isTranparent: true, isRep: false);

        var images = card.Object.GetComponentsInChildren<Image>(includeInactive: true);
        Assert.All(clear, image => Assert.Equal(0, image.Color.A));
        Assert.All(images.Except(clear), image => Assert.Equal(100 / 255f, image.Color.A, 3));
    }

    // Four heroes to a row; a row of the strip is 560 long, and the last row only as long as the cards it holds with its
    // margins; in the grid every row stands 180 high.
    [Theory]
    [InlineData(9, true, new float[] { 560, 560, 155 })]
    [InlineData(8, true, new float[] { 560, 560 })]
    [InlineData(7, true, new float[] { 560, 405 })]
    [InlineData(2, true, new float[] { 280 })]
    [InlineData(9, false, new float[] { 180, 180, 180 })]
    public void TheHeroesFillRowsOfFourAndTheLastRowIsAsLongAsItsCards(int heroes, bool mini, float[] sizes)
    {
        var (master, list) = List();
        while (master.listCharacter.Count > heroes)
            master.listCharacter.RemoveAt(master.listCharacter.Count - 1);
        Assert.Equal(heroes, master.listCharacter.Count);
        if (!mini)
            list.ShowFullList();

        list.FillData();

        var rows = Enumerable.Range(0, list.GetNumberOfCells(list.CharacterScroller));
        Assert.Equal(sizes, rows.Select(row => list.GetCellViewSize(list.CharacterScroller, row)));
    }

    // A tap on the hero already chosen announces nothing again; a tap on another hero unchooses the first, announces the
    // new one once, and he is no longer new.
    [Fact]
    public void OnlyATapOnAnotherHeroAnnouncesAChoiceAndItEndsThatHerosNews()
    {
        var (_, list) = List();
        var heard = new List<Character>();
        ServiceLocator.Get<HeroRoomCharacterItemSelectedSignal>().AddListener(heard.Add);
        list.OnEnableWithCanvas();
        Step();
        var cards = list.CharacterScroller.ActiveCellViews.OfType<HeroRoomCharacter4Items>().SelectMany(row => row.characters)
            .Where(card => card.heroData != null).ToList();
        var (first, second) = (cards[0], cards[1]);
        Assert.Equal(first.heroData, list.currentChosenCharacterData);
        second.heroData!.NewUnlocked.Value = 1;
        heard.Clear();

        first.button!.Clicked.Dispatch();
        Assert.Empty(heard);

        second.button!.Clicked.Dispatch();
        Assert.Equal([second.heroData], heard);
        Assert.Equal((second, 0), (list.currentChosenCharacterItem, second.heroData.NewUnlocked.Value));
        Assert.False(first.selectBG.Object.ActiveSelf);
    }

    // A row of the strip fills a card a frame; put away before its last card, it still fills them all. Filled again
    // meanwhile with the last row, of one hero, its two slots not yet reached stay empty, with no hero of the fill before.
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 3 })]
    [InlineData(true, new[] { 4, 1, -1, -1 })]
    public void ARowOfTheStripPutAwayAsItFillsStillFillsEveryCardWithItsOwnHeroes(bool refilled, int[] shown)
    {
        var (master, _) = List();
        var heroes = master.listCharacter.Take(5).ToList();
        var row = Node.Of<HeroRoomCharacter4Items>(HeroRoomCharacter4Items.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<HeroRoomCharacter4Items>()!;

        row.SetData(true, 1, heroes);
        Step();
        row.Object.SetActive(false);
        if (refilled)
            row.SetData(true, 2, heroes);
        Step(0.2);

        Assert.Equal(shown, row.characters.Select(card => card.heroData is { } hero ? heroes.IndexOf(hero) : -1));
    }

    private (PlayerGameDataMaster Master, HeroRoomCharacterListView List) List()
    {
        var master = SamplePlayer.Load(state => state.UserData.Heroes.Add(new[] { 102, 103, 104, 105, 201, 301, 402 }
            .Select(id => new UserDataProto.Types.HeroProto { StaticId = id, Level = 1, Star = 1 })));
        Register<HeroRoomCharacterItemSelectedSignal>();
        TestRoutineRunner.Register();
        var list = Node.Of<HeroRoomCharacterListView>(HeroRoomCharacterListView.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<HeroRoomCharacterListView>()!;
        Step();
        return (master, list);
    }
}
