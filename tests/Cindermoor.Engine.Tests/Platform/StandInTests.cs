namespace Cindermoor.Engine.Tests;

public sealed class StandInTests : HostedTest
{
    [Fact]
    public void APurchaseComesBackAtEveryStartUntilItIsConfirmed()
    {
        var purchases = new List<StorePurchase>();
        OpenStore(purchases).Purchase("gems");
        Host.Step(3);
        OpenStore(purchases).Confirm(purchases[0]);
        OpenStore(purchases);

        Assert.Equal([purchases[0], purchases[0]], purchases);
    }

    // The game clears its settings for a player new to the server, and when asked to delete its local data; a payment
    // that it has not yet delivered is the store's, and comes back all the same.
    [Fact]
    public void APendingPurchaseOutlivesTheClearingOfTheGamesSettings()
    {
        var purchases = new List<StorePurchase>();
        OpenStore(purchases).Purchase("gems");
        Host.Step(3);
        Preferences.SetString("language", "VI");

        Preferences.DeleteAll();
        OpenStore(purchases);

        Assert.Equal([purchases[0], purchases[0]], purchases);
        Assert.False(Preferences.HasKey("language"));
    }

    // A full disk refuses the record as a folder in the file's place does; a purchase the store holds only in memory
    // would be lost with the game, so it is not paid.
    [Fact]
    public void APurchaseWhoseRecordCannotBeWrittenIsNotPaid()
    {
        var purchases = new List<StorePurchase>();
        var store = OpenStore(purchases);
        var failures = new List<(StoreFailure, string?)>();
        store.PurchaseFailed += (_, failure, unrecorded) => failures.Add((failure, unrecorded?.FilePath));
        var file = Path.Combine(Application.DataFolder, Preferences.FileName);
        Directory.CreateDirectory(file);

        store.Purchase("gems");
        Host.Step(3);
        Directory.Delete(file);
        OpenStore(purchases);

        Assert.Empty(purchases);
        Assert.Equal([(StoreFailure.NotRecorded, file)], failures);
    }

    // The sign-in's choice was written and its failure dropped, so that a full disk lost it at the next start without a
    // word; the account holds for the run, the caller hears why it is not kept, and the next save that can keeps it.
    [Fact]
    public void ASignInThatCannotBeWrittenHoldsForTheRunSaysWhyAndIsKeptOnceTheFileCanBeWritten()
    {
        var signIn = new LocalSignIn("google", () => "key");
        var file = Path.Combine(Application.DataFolder, Preferences.FileName);
        Directory.CreateDirectory(file);
        (SignInAccount? Account, string? Unsaved)? answer = null;

        signIn.SignIn([], (result, unsaved) => answer = (result.Account, unsaved?.FilePath));
        Host.Step(3);
        Directory.Delete(file);

        Assert.Equal((signIn.Account, file), answer);
        Assert.NotNull(answer?.Account);
        Assert.Null(Preferences.Save());
        Assert.Contains("sign-in.google", File.ReadAllText(file), StringComparison.Ordinal);
    }

    // The sign-out's failed write was dropped, so that a full disk brought the account back at the next start unasked.
    [Fact]
    public void ASignOutThatCannotBeWrittenHoldsForTheRunSaysWhyAndIsKeptOnceTheFileCanBeWritten()
    {
        var signIn = new LocalSignIn("google", () => "key");
        signIn.SignIn([], (_, _) => { });
        Host.Step(3);
        var file = Path.Combine(Application.DataFolder, Preferences.FileName);
        File.Delete(file);
        Directory.CreateDirectory(file);

        var unsaved = signIn.SignOut();
        Directory.Delete(file);

        Assert.Equal(file, unsaved?.FilePath);
        Assert.Null(signIn.Account);
        Assert.Null(Preferences.Save());
        Assert.DoesNotContain("sign-in.google", File.ReadAllText(file), StringComparison.Ordinal);
    }

    [Fact]
    public void AStoreWithNothingToSellDoesNotOpen()
    {
        StoreInitFailure? failure = null;
        new LocalStorefront().Initialize([], reason => failure = reason);
        Host.Step();

        Assert.Equal(StoreInitFailure.NoProductsAvailable, failure);
    }

    [Fact]
    public void AnAdvertRewardsAfterItsTimeAndMustBeLoadedAgain()
    {
        var video = PlatformServices.Adverts.CreateRewardedVideo();
        video.Rewarded += () => Note("rewarded");
        video.Closed += () => Note("closed");
        video.FailedToShow += _ => Note("failed");
        video.Load("unit");
        Host.Step();

        video.Show();
        Host.Advance(2.9);
        video.Show();
        Host.Advance(0.2);

        Assert.Equal("failed rewarded closed", TakeTrace());
    }

    private LocalStorefront OpenStore(List<StorePurchase> purchases)
    {
        var store = new LocalStorefront();
        store.Purchased += purchase =>
        {
            purchases.Add(purchase);
            return PurchaseProcessingResult.Pending;
        };
        store.Initialize([new("gems", StoreProductKind.Consumable, new Dictionary<string, string>(), 0.99m)], Assert.Null);
        Host.Step();
        return store;
    }

    // The push channels are reached over TLS wherever they are, but for the built-in server on the loopback.
    [Theory]
    [InlineData("chat.example.org", "wss://chat.example.org/app/k")]
    [InlineData("ws://chat.example.org:6001", "wss://chat.example.org:6001/app/k")]
    [InlineData("ws://127.0.0.1:6001", "ws://127.0.0.1:6001/app/k")]
    public void ThePushChannelsAreReachedOverTlsButOnTheLoopback(string host, string expected)
    {
        using var client = new PushChannelClient(host, "k");

        Assert.Equal(expected, client.Address.GetLeftPart(UriPartial.Path));
    }
}
