/*
 * Builds handlers from their types and reads their spinner settings without sending a request. One
 * test pins the settings that a new handler starts with, the other those that ignore being
 * switched off. The anchor matters even where the spinner is hidden, since the first table checks
 * both values on each row.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

/// <summary>Which calls cover the screen with the request spinner while they wait, and where it turns.</summary>
public sealed class RequestSettingsTests : GameTest
{
    [Theory]
    [InlineData(typeof(ShopInAppPurchaseAPIHandler), true, LoadingAnchor.LowerCenter)]
    [InlineData(typeof(ChestCollectAPIHandler), true, LoadingAnchor.LowerCenter)]
    [InlineData(typeof(FormationUpdateAPIHandler), true, LoadingAnchor.LowerRight)]
    [InlineData(typeof(CampaignFormationAPIHandler), true, LoadingAnchor.LowerRight)]
    [InlineData(typeof(ShopPurchaseAPIHandler), false, LoadingAnchor.LowerCenter)]
    [InlineData(typeof(ShopRefreshDailyAPIHandler), false, LoadingAnchor.LowerCenter)]
    [InlineData(typeof(CurrencyRefillAPIHandler), false, LoadingAnchor.LowerCenter)]
    [InlineData(typeof(LoginRewardPurchaseAPIHandler), false, LoadingAnchor.LowerCenter)]
    [InlineData(typeof(ClanInviteAPIHandler), false, LoadingAnchor.LowerCenter)]
    [InlineData(typeof(GetTargetAPIHandler), false, LoadingAnchor.LowerCenter)]
    public void ACallShowsTheSpinnerOnlyWhereItsTableSays(Type handler, bool isShown, LoadingAnchor anchor)
    {
        // Needs a public constructor without parameters, and the cast fails for a type that is not
        // a platform handler.
        var call = (BasePlatformAPIHandler)Activator.CreateInstance(handler)!;

        Assert.Equal((isShown, anchor), (call.IsShowLoading, call.loadingAnchor));
    }

    // These calls show the spinner whatever the sender asks.
    [Theory]
    [InlineData(typeof(ShopInAppPurchaseAPIHandler))]
    [InlineData(typeof(ClanRBEContributionAPIHandler))]
    [InlineData(typeof(UserGetInfoAPIHandler))]
    [InlineData(typeof(ChatChangeGlobalChannelAPI))]
    [InlineData(typeof(ChatGetGlobalChannelsAPIHandler))]
    [InlineData(typeof(CampaignClaimAPIHandler))]
    [InlineData(typeof(CampaignFastForwardAPIHandler))]
    [InlineData(typeof(CampaignRefillAPIHandler))]
    public void ACallThatAlwaysShowsTheSpinnerCannotBeTurnedOff(Type handler)
    {
        var call = (BasePlatformAPIHandler)Activator.CreateInstance(handler)!;
        // Reading the value alone could not tell a default from a fixed setting.
        // ShopInAppPurchaseAPIHandler is in both tables: it starts as true and stays true after
        // this.
        call.IsShowLoading = false;

        Assert.True(call.IsShowLoading);
    }
}
