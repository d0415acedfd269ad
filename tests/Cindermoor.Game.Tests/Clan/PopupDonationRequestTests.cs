namespace Cindermoor.Game.Tests;

public sealed class PopupDonationRequestTests : UITest
{
    public PopupDonationRequestTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Register<ClanContext>();
        ServiceLocator.SetAndGet(new ClanController());
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
    }

    private static List<Character> Heroes => [.. ServiceLocator.Get<PlayerGameDataMaster>().listCharacter];

    private static bool IsGrey(ShardItemView item) => item.Object.GetComponent<CanvasGroup>()?.Grey == true;

    private List<ShardItemView> Open()
    {
        Node.Of<PopupDonationRequest>(PopupDonationRequest.Layout).Inactive().Into(out PopupDonationRequest popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, null);
        Step(1);
        return [.. popup._playerShardScrollView.GetComponentsInChildren<ShardItemView>().Where(item => item.Object.ActiveInHierarchy)];
    }

    // Only the mark tells the chosen hero; grey means that the clan cannot be asked for that hero at all, and such a hero
    // is neither chosen first nor by a tap.
    [Fact]
    public void UnchosenHeroesKeepTheirColoursAndOnlyHeroesThatCannotBeAskedForAreGrey()
    {
        // The clan's table leaves out a rarity that the second hero alone has.
        const RarityType excluded = RarityType.Legendary;
        Assert.DoesNotContain(Heroes, hero => hero.StaticData.rarity == excluded);
        Heroes[1].StaticData.rarity = excluded;
        ServiceLocator.Get<ClanDonationDatabase>().Remove(excluded);
        var items = Open();
        var picker = items[0].Object.GetComponentInParent<PlayerShardScrollView>()!;

        Assert.Equal(Heroes.Count, items.Count);
        Assert.All(items, item => Assert.Equal(item.Data.StaticData.rarity == excluded, IsGrey(item)));
        var chosen = Assert.Single(items, item => item.selectIcon.ActiveSelf);
        Assert.Equal(items.First(item => item.Data.StaticData.rarity != excluded), chosen);
        Assert.Equal(chosen.Data, picker.SelectedShard);

        Tap(items[1]);
        Assert.Equal(chosen.Data, picker.SelectedShard);
        var other = items.Last(item => item.Data.StaticData.rarity != excluded && item != chosen);
        Tap(other);
        Assert.Equal((other.Data, true, false), (picker.SelectedShard, other.selectIcon.ActiveSelf, chosen.selectIcon.ActiveSelf));
        Assert.False(IsGrey(chosen));
    }
}
