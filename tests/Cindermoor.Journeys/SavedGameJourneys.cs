using Cindermoor.Tools;

namespace Cindermoor.Journeys;

/// <summary>Damaged and unusable files in the data folder, and what the player is told of them at the next start.</summary>
public sealed class SavedGameJourneys
{
    private const string Login = "001002";
    private const string Quit = "Buttons/No";
    private const string Retry = "Buttons/Yes";
    private const string Mend = "Buttons/Action";

    private static readonly JourneyOptions OwnStart = new() { Boot = false };

    private static string PlayerId => ServiceLocator.Get<PlayerGameDataMaster>().playerData.PlayerId;
    private static string SavedSecret => ServiceLocator.Get<ISaveData>().Get(SaveKeys.UserSecret, "");

    [Theory]
    [InlineData("truncated")]
    [InlineData("half")]
    [InlineData("random bytes")]
    public void ADamagedSaveIsReadFromItsCopyAndKeepsThePlayer(string damage)
    {
        var playerId = "";
        Journey.Run(
            OwnStart,
            game => playerId = StartAtHome(game),
            game =>
            {
                Damage(SaveFile(game), damage);
                Assert.Equal(playerId, StartAtHome(game));
            });
    }

    [Fact]
    public void ASaveLostWithItsCopyIsToldAtEveryStartUntilThePlayerChoosesANewOne()
    {
        var playerId = "";
        Journey.Run(
            OwnStart,
            game => playerId = StartAtHome(game),
            game =>
            {
                Damage(SaveFile(game), "random bytes");
                Damage(SaveFile(game) + ".bak", "half");
                game.Boot();
                Assert.Contains($"{SaveFile(game)}.unreadable1", WaitForDialog(game, "SAVED GAME LOST"));
                Assert.DoesNotContain(Login, game.Server.Switches.Requests);
            },
            game =>
            {
                game.Boot();
                WaitForDialog(game, "SAVED GAME LOST");
                Assert.DoesNotContain(Login, game.Server.Switches.Requests);
                game.Tap(Retry);
                game.WaitForHome();
                Assert.NotEqual(playerId, PlayerId);
            });
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("overwritten")]
    public void DamagedRecordsAreToldAndTheirCopyFromTheLastCleanStartBringsThePlayerBack(string damage)
    {
        var playerId = "";
        Journey.Run(
            OwnStart,
            game => playerId = StartAtHome(game),
            game => StartAtHome(game),
            game =>
            {
                var records = RecordsFile(game);
                DropJournal(records);
                Damage(records, damage);
                game.Boot();

                var message = WaitForDialog(game, "PLAYERS' RECORDS DAMAGED");
                Assert.Contains(records, message);
                Assert.Contains($"{records}.bak", message);
                game.Tap(Mend);
                game.WaitForHome();
                Assert.Equal(playerId, PlayerId);
                Assert.True(File.Exists($"{records}.old1"));
            });
    }

    [Fact]
    public void AnIdThatTheServerDoesNotKnowIsReplacedOnlyWithThePlayersYes()
    {
        var (playerId, secret) = ("", "");
        Journey.Run(
            OwnStart,
            game =>
            {
                playerId = StartAtHome(game);
                secret = SavedSecret;
            },
            game =>
            {
                var records = RecordsFile(game);
                DropJournal(records);
                File.Delete(records);
                File.Delete($"{records}.bak");
                game.Boot();

                Assert.Contains(playerId, WaitForDialog(game, "PLAYER NOT FOUND"));
                game.Tap(Retry);
                game.WaitUntil(() => game.Server.Switches.Requests.Count(code => code == Login) == 2);
                WaitForDialog(game, "PLAYER NOT FOUND");
                Assert.Equal(playerId, ServiceLocator.Get<ISaveData>().Get(SaveKeys.UserId, ""));

                // Ids are drawn from the server's seed, so the new player may well get the old one's id, though not its secret.
                game.Tap(Mend);
                game.WaitForHome();
                Assert.NotEqual(secret, SavedSecret);
                Assert.Equal(PlayerId, ServiceLocator.Get<ISaveData>().Get(SaveKeys.UserId, ""));
            });
    }

    [Theory]
    [InlineData("save.json")]
    [InlineData("device-id")]
    [InlineData("blueprint_data")]
    public void AClientFileThatCannotBeWrittenStopsTheStartBeforeTheLoginUntilItIsMoved(string name)
    {
        var playerId = "";
        Journey.Run(
            OwnStart,
            game => playerId = StartAtHome(game),
            game =>
            {
                var path = Path.Combine(game.Composition.Data.Client, name);
                File.Delete(path);
                Directory.CreateDirectory(path);
                game.Boot();

                Assert.Contains($"{path}: it is a folder", WaitForDialog(game, "CANNOT SAVE"));
                game.Tap(Retry);
                WaitForDialog(game, "CANNOT SAVE");
                Assert.DoesNotContain(Login, game.Server.Switches.Requests);

                Directory.Delete(path);
                game.Tap(Retry);
                game.WaitForHome();
                Assert.Equal(playerId, PlayerId);
            });
    }

    private static string StartAtHome(GameDriver game)
    {
        game.Boot();
        game.WaitForHome();
        return PlayerId;
    }

    private static string SaveFile(GameDriver game) => Path.Combine(game.Composition.Data.Client, "save.json");

    private static string RecordsFile(GameDriver game) => Path.Combine(game.Composition.Data.Server, "players.db");

    /// <summary>A clean stop has merged the journal into the records; what is left of it belongs to no damage.</summary>
    private static void DropJournal(string records)
    {
        foreach (var journal in Directory.GetFiles(Path.GetDirectoryName(records)!, Path.GetFileName(records) + "-*"))
            File.Delete(journal);
    }

    private static void Damage(string file, string how)
    {
        var content = File.ReadAllBytes(file);
        File.WriteAllBytes(file, how switch
        {
            "truncated" => content[..^1],
            "half" => content[..(content.Length / 2)],
            "emptied" => [],
            "overwritten" => "no players here"u8.ToArray(),
            _ => [.. content.Select((_, index) => (byte)(index * 89 + 7))],
        });
    }

    /// <summary>Waits for the start-up dialog of this title and returns what it says.</summary>
    private static string WaitForDialog(GameDriver game, string title)
    {
        game.WaitUntil(() => Dialog() is not null, what: title);
        game.Wait(1);
        game.Shot(title);
        return Dialog()!.inputData.content;

        PopupCommonView? Dialog() => Scenes.FindComponents<PopupCommonView>()
            .FirstOrDefault(popup => !popup.IsClosing && popup.inputData?.title == title);
    }
}
