using Cindermoor.Server;
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class StartupJourneys
{
    private const string Login = "001002";
    private const string PlayerState = "001003";
    private const string Blueprints = "001004";
    private const string RightButton = "Buttons/Yes";

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    [Fact]
    public void ASecondStartIsTheSamePlayerAndDownloadsOnlyTheManifests()
    {
        var playerId = "";
        string[] firstRequests = [];
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                playerId = Player.PlayerId;
                firstRequests = [.. game.Server.Switches.Requests];
                var heroes = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Where(hero => hero.Unlocked);
                Assert.Equal(5, heroes.DistinctBy(hero => hero.StaticData.element).Count());
            },
            game =>
            {
                game.WaitForHome();
                Assert.Equal(playerId, Player.PlayerId);
                var repeated = game.Server.Switches.Requests.Intersect(firstRequests).ToList();
                Assert.DoesNotContain(Blueprints, repeated);
                var files = repeated.Where(request => request.Contains('/'));
                Assert.All(files, path => Assert.EndsWith(BundlePacker.PlatformFolder, path));
            });
    }

    [Fact]
    public void RetryGoesOnOnceTheServerIsBack() => Journey.Run(game =>
    {
        game.Server.Stop();
        WaitForDialog(game, "CONNECTION ERROR");
        game.Tap(RightButton);
        game.Wait(2);
        WaitForDialog(game, "CONNECTION ERROR");

        game.Server.Start();
        game.Tap(RightButton);
        game.WaitForHome();
    });

    [Fact]
    public void RetryRepeatsJustTheStepsThatFailed() => Journey.Run(game =>
    {
        var server = game.Server.Switches;
        server.RefuseNext(Login);
        server.RefuseNext(Blueprints);
        server.LoseNextAnswer(PlayerState);
        WaitForDialog(game, "LOGIN ERROR");
        game.Tap(RightButton);
        game.WaitUntil(() => server.Requests.Contains(PlayerState));
        WaitForDialog(game, "LOGIN ERROR");
        game.Tap(RightButton);

        game.WaitForHome();
        Assert.Equal(2, server.Requests.Count(code => code == Login));
        Assert.Equal(2, server.Requests.Count(code => code == PlayerState));
    });

    [Fact]
    public void RetryGoesOnAfterMaintenance() => Journey.Run(game =>
    {
        game.Server.Switches.Maintenance = Maintenance.Global;
        WaitForDialog(game, "SERVICE UNAVAILABLE");

        game.Server.Switches.Maintenance = Maintenance.None;
        game.Tap(RightButton);
        game.WaitForHome();
    });

    [Fact]
    public void RetryGoesOnOnceTheBundlesAreBack() => Journey.Run(game =>
    {
        game.Server.Switches.WithholdsBundles = true;
        WaitForDialog(game, "DOWNLOAD ERROR");

        game.Server.Switches.WithholdsBundles = false;
        game.Tap(RightButton);
        game.WaitForHome();
    });

    [Fact]
    public void NewTablesReloadTheGameInTheSameProcess() => Journey.Run(game =>
    {
        game.WaitForHome();
        var before = Player;
        game.Server.Switches.Outdated = "blueprint";
        ServiceLocatorLazy.Instance.Resolve<OnlineAPIHandler>().SendRaw();
        WaitForDialog(game, "UPGRADE REQUIRED");

        game.Server.Switches.Outdated = null;
        game.Tap("Buttons/Action");
        game.WaitUntil(() => !GameDriver.IsReady);
        game.WaitForHome();

        Assert.NotSame(before, Player);
        Assert.Equal(before.PlayerId, Player.PlayerId);
        Assert.Single(Scenes.FindComponents<GameInit>());
    });

    [Fact]
    public void AJourneyFailsWhenTheClientShowsGoldThatTheServerLacks()
    {
        var failure = Assert.Throws<JourneyException>(() => Journey.Run(game =>
        {
            game.WaitUntil(() => GameDriver.IsReady);
            Player.ForceAddResource("Gold", 1);
        }));

        Directory.Delete(failure.KeptFolder!, recursive: true);
        Assert.Contains("Gold: client", failure.Message);
    }

    private static void WaitForDialog(GameDriver game, string title)
    {
        game.WaitUntil(
            () => Scenes.FindComponents<PopupCommonView>().Any(popup => !popup.IsClosing && popup.inputData?.title == title),
            what: title);
        game.Wait(1);
        game.Shot(title);
    }
}
