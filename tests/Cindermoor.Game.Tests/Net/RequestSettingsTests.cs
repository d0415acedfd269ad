namespace Cindermoor.Game.Tests;

/// <summary>Which calls cover the screen with the request spinner while they wait, and where it turns.</summary>
public sealed class RequestSettingsTests : GameTest
{
    [Theory]
    [InlineData(typeof(ShopInAppPurchaseAPIHandler), true, Anchor.Bottom)]
    [InlineData(typeof(ChestCollectAPIHandler), true, Anchor.Bottom)]
    [InlineData(typeof(FormationUpdateAPIHandler), true, Anchor.BottomRight)]
    [InlineData(typeof(CampaignFormationAPIHandler), true, Anchor.BottomRight)]
    [InlineData(typeof(ShopPurchaseAPIHandler), false, Anchor.Bottom)]
    [InlineData(typeof(ShopRefreshDailyAPIHandler), false, Anchor.Bottom)]
    [InlineData(typeof(CurrencyRefillAPIHandler), false, Anchor.Bottom)]
    [InlineData(typeof(LoginRewardPurchaseAPIHandler), false, Anchor.Bottom)]
    [InlineData(typeof(ClanInviteAPIHandler), false, Anchor.Bottom)]
    [InlineData(typeof(GetTargetAPIHandler), false, Anchor.Bottom)]
    public void ACallShowsTheSpinnerOnlyWhereItsTableSays(Type handler, bool isShown, Anchor anchor)
    {
        var call = (BasePlatformAPIHandler)Activator.CreateInstance(handler)!;

        Assert.Equal((isShown, anchor), (call.IsShowLoading, call.loadingAnchor));
    }
}
