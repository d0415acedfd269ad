/*
 * Sends a clan search that the fake server refuses, and checks that the toast shows the general
 * error text whether the refusal comes with status 400 or 200.
 */
namespace Cindermoor.Game.Tests;

public sealed class ClanSearchRequestTests : GameTest
{
    [Theory]
    [InlineData(400)]
    [InlineData(200)]
    public void ARefusedSearchSaysSomethingWentWrong(int status)
    {
        using var server = new FakeServer(Host);
        SamplePlayer.Load();
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out ToastMessage toast).Spawn();
        server.Answer = _ => Reply.Error(7, status);

        ServiceLocatorLazy.Instance.Resolve<ClanSearchAPIHandler>().SendRaw(new ClanSearchData { textSearch = "Ash" });
        server.Settle();

        Assert.Equal("Something wrong!!", toast.label.Text);
    }
}
