namespace Cindermoor.Game.Tests;

public sealed class HeroRoomListCardTests : UITest
{
    [Fact]
    public void AChosenCardEdgesItsSelectionInTheHerosRarityColour()
    {
        var hero = SamplePlayer.Load().GetCharacterDataByStaticID(101)!;
        var card = Node.Of<HeroRoomCharacterListItemView>(HeroRoomCharacterListItemView.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<HeroRoomCharacterListItemView>()!;
        card.FillCharacterData(0, hero, hero.StaticData);

        card.EnableChosenMask(true);
        var rarity = ColorsRarityCollection.GetColorByRarity(hero.StaticData.rarity)[0];
        Assert.True(card.selectBG.Object.ActiveSelf);
        Assert.Equal([rarity, rarity], [card.selectBGLeft.Color, card.selectBGRight.Color]);

        card.EnableChosenMask(false);
        Assert.False(card.selectBG.Object.ActiveSelf);
    }
}
