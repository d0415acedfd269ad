namespace Cindermoor.Game.Tests;

/// <summary>A tap on a portrait of the avatar board, and the tip that a locked one shows.</summary>
public sealed class AvatarBoardTests : UITest
{
    private readonly List<bool> tips = [];

    public AvatarBoardTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        Popups.AddBasePopupView(PopupCatalog.Build(typeof(PopupUpsell)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupUpsell>());
        ServiceLocator.SetAndGet(new TapAvatarIcon()).AddListener((forSale, _, _) => tips.Add(forSale));
    }

    // Portrait 4 is sold in the shop, portrait 2 is not.
    [Theory]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void ALockedPortraitForSaleOffersItsPackageAndOneNotForSaleOnlyAsksForItsTip(int id, bool forSale)
    {
        var view = Portrait(id);

        view.SelectAvatar();
        Step(1);

        Assert.Equal([forSale], tips);
        Assert.Equal(forSale, Popups.GetCurrentPopupView is PopupUpsell);
    }

    private AvatarView Portrait(int id)
    {
        Kit.Canvas("Board", 10, Node.Of<AvatarView>(AvatarView.Layout).Into(out AvatarView view)).Spawn();
        view.SetData(ServiceLocator.Get<IAvatarManager>().GetAvatar(id)!);
        return view;
    }
}
