/*
 * Checks the popup that presents a hero after an unlock or a rank-up, the smaller unlocked popup
 * of the summon, and the upgrade panel's rarity index, which is called bare through the static
 * import. A popup is spawned under PopupRoot, filled with its data and given clock steps where its
 * content needs time before it is read. The tests change the loaded player's resources and the
 * hero's stars in place, so the order of the changes within a test decides which state the shard
 * bar shows.
 */
using static Vexhollow.Devevez.HeroRoomUpUpgradePanelView;

namespace Cindermoor.Game.Tests;

public sealed class HeroPresentationPopupTests : UITest
{
    private readonly PlayerGameDataMaster master;

    public HeroPresentationPopupTests()
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
    }

    /// <summary>
    /// Searches the list again at each use and throws when no hero is unlocked. Tests that alter
    /// the hero keep it in a local, so that their steps act on one object.
    /// </summary>
    private Character Owned => master.listCharacter.First(hero => hero.Unlocked);

    // The effects of a presentation take the materials of the hero's rarity: rare, epic and legendary their own, any other
    // rarity the first.
    [Theory]
    [InlineData(RarityType.None, 0)]
    [InlineData(RarityType.Common, 0)]
    [InlineData(RarityType.Rare, 1)]
    [InlineData(RarityType.Epic, 2)]
    [InlineData(RarityType.Legendary, 3)]
    public void ThePresentationsEffectsTakeTheMaterialsOfTheHerosRarity(RarityType rarity, int index)
    {
        var panel = Node.Of<HeroRoomUpUpgradePanelView>(HeroRoomUpUpgradePanelView.Layout).Spawn()
            .GetComponent<HeroRoomUpUpgradePanelView>()!;

        Assert.Equal(index, RarityIndex(rarity));
        // Four materials in each list keep the highest index above, 3 for Legendary, in range.
        Assert.Equal((4, 4), (panel.listDotMaterials.Count, panel.listOrbMaterials.Count));
    }

    [Theory]
    [InlineData(TypePresentHeroPopup.Unlock, "!!HERO_UNLOCKED", true)]
    [InlineData(TypePresentHeroPopup.TierUp, "!!RANK_UP", false)]
    public void AnUnlockPresentsTheSkillsAndARankUpTheStats(TypePresentHeroPopup type, string title, bool showsSkills)
    {
        Node.Of<PopupPresentHeroView>(PopupPresentHeroView.Layout).Into(out PopupPresentHeroView popup).Spawn(PopupRoot.Transform);

        popup.FillData(new object[] { Owned, type });
        Step(0.5);

        Assert.Equal(title, popup.title.Text);
        Assert.Equal((showsSkills, !showsSkills), (popup.skills.ActiveSelf, popup.stats.ActiveSelf));
        // The popup pads the name with one space on each side, so the expected text carries them
        // too.
        Assert.Equal(" " + UIText.Get(Owned.StaticData.DisplayName) + " ", popup.txtName.Text);
        var model = Assert.Single(popup.HeroPos.Children).Object;
        Assert.All(model.GetComponentsInChildren<Transform>(), part => Assert.Equal(PopupPresentHeroView.PresentationLayer, part.Object.Layer));
    }

    [Fact]
    public void ThePresentedHeroStandsOutOfSightOfTheHomeSummonCardsHeroAndTheCardOutOfSightOfIt()
    {
        var card = Node.Of<CurvedBaseUI>(CurvedBaseUI.Layout).Spawn().GetComponent<CurvedBaseUI>()!;
        Node.Of<PopupPresentHeroView>(PopupPresentHeroView.Layout).Into(out PopupPresentHeroView popup).Spawn(PopupRoot.Transform);
        Step();

        // Each distance runs from one view's camera to the other view's hero and is held against
        // that camera's own FarClip, so both directions have to pass.
        var cardSeen = Vector3.Distance(popup.presentCamera.Transform.Position, card.heroHolder.Position);
        var presentedSeen = Vector3.Distance(card.stageCamera.Transform.Position, popup.HeroPos.Position);

        Assert.True(cardSeen > popup.presentCamera.FarClip, $"the card's hero stands {cardSeen} from the presentation's camera");
        Assert.True(presentedSeen > card.stageCamera.FarClip, $"the presented hero stands {presentedSeen} from the card's camera");
    }

    [Fact]
    public void TheShardBarTellsWhatTheShardsCanDoForTheHero()
    {
        var hero = Owned;
        Assert.Equal(ShardBarState.Normal, PopupPresentHeroView.BarState(hero));

        master.playerData.AddResources(hero.EnhanceCost, isForce: true);
        Assert.Equal(ShardBarState.CanTierUp, PopupPresentHeroView.BarState(hero));

        // The shards added above are still held, so this also shows that the top rank wins over an
        // affordable tier-up.
        hero.Star.Value = MiscParams.GetInt("MaxHeroStar");
        Assert.Equal(ShardBarState.MaxRank, PopupPresentHeroView.BarState(hero));
        Assert.Equal(ShardBarState.Lock, PopupPresentHeroView.BarState(new Character(staticId: 502, level: 1, star: 0)));
    }

    // A shine sweeps the bar of a hero who can tier up, and is switched off when the popup shows the hero again at the top.
    [Fact]
    public void TheShardBarShinesOnlyWhileTheHeroCanTierUp()
    {
        Node.Of<PopupPresentHeroView>(PopupPresentHeroView.Layout).Into(out PopupPresentHeroView popup).Spawn(PopupRoot.Transform);
        var hero = Owned;
        master.playerData.AddResources(hero.EnhanceCost, isForce: true);

        popup.FillData(new object[] { hero, TypePresentHeroPopup.TierUp });
        Step(0.1);
        Assert.True(popup.IsShining);

        hero.Star.Value = MiscParams.GetInt("MaxHeroStar");
        // The same popup is filled again and the shards still suffice; only the star count differs
        // from the first fill.
        popup.FillData(new object[] { hero, TypePresentHeroPopup.TierUp });
        Step(0.1);
        Assert.False(popup.IsShining);
    }

    [Fact]
    public void TheUnlockedPopupLightsTheHerosFirstStars()
    {
        Node.Of<SummonHeroUnlockedPopup>(SummonHeroUnlockedPopup.Layout).Into(out SummonHeroUnlockedPopup popup)
            .Spawn(PopupRoot.Transform);
        // The hero with the most base stars is taken, so that as many stars as the data allows
        // have to light up.
        var row = ServiceLocator.Get<CharacterStatDatabase>().Values.MaxBy(hero => hero.baseStar)!;

        popup.FillData(row.id);

        Assert.Equal(row.baseStar, popup.stars.Count(star => star.Object.ActiveSelf));
        Assert.Equal(row.DisplayName, popup.heroName.Text);
    }
}
