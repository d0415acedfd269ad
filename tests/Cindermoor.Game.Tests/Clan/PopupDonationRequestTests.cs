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

    // Only the chosen hero is in colour, with the mark; the others are grey. A hero that the clan cannot be asked for is
    // neither chosen first nor by a tap, so the request never closes on a hero that it cannot ask for.
    [Fact]
    public void OnlyTheChosenHeroIsInColourAndHeroesThatCannotBeAskedForAreNeverChosen()
    {
        // The clan's table leaves out a rarity that the first hero alone has.
        const RarityType excluded = RarityType.Legendary;
        Assert.DoesNotContain(Heroes, hero => hero.StaticData.rarity == excluded);
        Heroes[0].StaticData.rarity = excluded;
        ServiceLocator.Get<ClanDonationDatabase>().Remove(excluded);
        var items = Open();
        var picker = items[0].Object.GetComponentInParent<PlayerShardScrollView>()!;
        void ShowsOnly(ShardItemView chosen) => Assert.All(items, item =>
            Assert.Equal((item == chosen, item != chosen), (item.selectIcon.ActiveSelf, IsGrey(item))));

        Assert.Equal(Heroes.Count, items.Count);
        var first = items.First(item => item.Data.StaticData.rarity != excluded);
        Assert.NotEqual(items[0], first);
        Assert.Equal(first.Data, picker.SelectedShard);
        ShowsOnly(first);

        Tap(items[0]);
        Assert.Equal(first.Data, picker.SelectedShard);
        ShowsOnly(first);

        var other = items.Last(item => item.Data.StaticData.rarity != excluded && item != first);
        Tap(other);
        Assert.Equal(other.Data, picker.SelectedShard);
        ShowsOnly(other);
    }
}
