/*
 * Pins how asset requests are compared and how they answer their callers. SameAssets looks at the
 * bundle and the asset, while Equals, the operators and the hash code take the callers in as well,
 * so joining a caller changes what a request is equal to. The last test uses the on-demand
 * request, which also counts the callers that joined it.
 */
using AssetRequest = Vexhollow.Devevez.AssetBundlesResourcesManager.AssetRequest;

namespace Cindermoor.Game.Tests;

public sealed class AssetRequestTests
{
    /// <summary>
    /// The rows naming "second" count on these two delegates comparing unequal, so they stand for
    /// two different callers.
    /// </summary>
    private static readonly Action<object?> First = _ => { };
    private static readonly Action<object?> Second = _ => { };

    // Two loads of one asset are the same load; they are equal only for the same callers as well.
    [Theory]
    [InlineData("qv_atlas", "MainUIAtlas", "first", true, true)]
    [InlineData("qv_atlas", "MainUIAtlas", "second", true, false)]
    [InlineData("qv_atlas", "CurrencyIconAtlas", "first", false, false)]
    [InlineData("odl", "MainUIAtlas", "first", false, false)]
    public void RequestsAreTheSameLoadByBundleAndAssetAndEqualByTheirCallersToo(
        string bundle, string asset, string caller, bool sameAssets, bool equal)
    {
        var request = new AssetRequest("qv_atlas", "MainUIAtlas", typeof(SpriteAtlas), First);
        var other = new AssetRequest(bundle, asset, typeof(SpriteAtlas), caller == "first" ? First : Second);

        Assert.Equal(
            (sameAssets, equal, equal, !equal),
            (request.SameAssets(other), request.Equals(other), request == other, request != other));
        // Equal requests must share a hash code; unequal ones may collide, so nothing is asserted
        // for them.
        if (equal)
            Assert.Equal(request.GetHashCode(), other.GetHashCode());
    }

    [Fact]
    public void ARequestIsItselfAndNoneIsNothingButNone()
    {
        var request = new AssetRequest("qv_atlas", "MainUIAtlas", typeof(SpriteAtlas), First);
        AssetRequest? none = null;

        Assert.Equal((true, true, false, false), (request.SameAssets(request), request.Equals(request), request.Equals(none), request == none));
        Assert.False(request.Equals((object)"qv_atlas"));
        Assert.True(none == null);
    }

    [Fact]
    public void AJoinedCallerMakesItAnotherRequestThanOneWithoutIt()
    {
        var (request, other) = (new AssetRequest("qv_atlas", "MainUIAtlas", typeof(SpriteAtlas), First),
            new AssetRequest("qv_atlas", "MainUIAtlas", typeof(SpriteAtlas), First));

        request.Join(Second);

        Assert.Equal((true, false), (request.SameAssets(other), request.Equals(other)));
        // Giving the other request the same second caller makes the two equal again, so callers
        // are compared by what was joined and not by which request holds them.
        other.Join(Second);
        Assert.Equal(request, other);
    }

    // Every joined caller is counted and answered in the order of asking, past one that throws.
    [Fact]
    public void JoinedCallersAreCountedAndAnsweredInOrderPastOneThatThrows()
    {
        var heard = new List<string>();
        var request = new OnDemandResourcesManager.ODBRequest("fx", "Glow", typeof(SceneObject), _ => heard.Add("first"));
        request.Join(_ => throw new InvalidOperationException("broken caller"));
        request.Join(_ => heard.Add("third"));

        request.Answer(null);

        // Three callers were given, but the count is 2: the one passed to the constructor is not
        // counted, only the two joined.
        Assert.Equal(2, request.ReferenceCount);
        Assert.Equal(["first", "third"], heard);
    }
}
