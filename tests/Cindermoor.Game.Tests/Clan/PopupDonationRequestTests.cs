/*
 * Opens the donation request popup for a sample player and checks that one hero at a time is
 * marked and in colour. The constructor loads the player and puts built templates in place of the
 * asset bundle manager, which has to happen before Open spawns the popup. Open returns the visible
 * hero items, and the test compares them with the player's heroes and the picker's selection.
 */
namespace Cindermoor.Game.Tests;

public sealed class PopupDonationRequestTests : UITest
{
    public PopupDonationRequestTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Register<ClanContext>();
        ServiceLocator.SetAndGet(new ClanController());
        var templates = Create<BuiltTemplates>();
        // The templates take the place of the bundle manager before they serve atlases, and the
        // step lets the loading finish.
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(templates);
        templates.ServeAtlases();
        Step(0.2f);
    }

    private static List<Character> Heroes => [.. ServiceLocator.Get<PlayerGameDataMaster>().listCharacter];

    /// <summary>
    /// An item without a CanvasGroup gives null, which is not true, so it counts as coloured.
    /// </summary>
    private static bool IsGrey(ShardItemView item) => item.Object.GetComponent<CanvasGroup>()?.Grey == true;

    private List<ShardItemView> Open()
    {
        Node.Of<PopupDonationRequest>(PopupDonationRequest.Layout).Inactive().Into(out PopupDonationRequest popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, null);
        Step(1);
        return [.. popup._playerShardScrollView.GetComponentsInChildren<ShardItemView>().Where(item => item.Object.ActiveInHierarchy)];
    }

    // Only the chosen hero is in colour, with the mark; the others are grey. Every hero of the player may be chosen.
    [Fact]
    public void OnlyTheChosenHeroIsInColour()
    {
        var items = Open();
        var picker = items[0].Object.GetComponentInParent<PlayerShardScrollView>()!;
        // Checks both signs on each item: the chosen one must be (marked, not grey) and the rest
        // (unmarked, grey).
        void ShowsOnly(ShardItemView chosen) => Assert.All(items, item =>
            Assert.Equal((item == chosen, item != chosen), (item.selectIcon.ActiveSelf, IsGrey(item))));

        Assert.Equal(Heroes.Count, items.Count);
        // The first hero is chosen on opening, before any tap.
        Assert.Equal(items[0].Data, picker.SelectedShard);
        ShowsOnly(items[0]);

        Tap(items[^1]);
        Assert.Equal(items[^1].Data, picker.SelectedShard);
        ShowsOnly(items[^1]);
    }
}
