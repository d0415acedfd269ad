/*
 * Plays starts of the game over a data folder whose files were damaged, removed, made unreadable
 * or replaced by folders, and checks that the player either comes home or is told what is wrong. A
 * journey runs its legs in order over one data folder: an early leg makes a healthy player, and a
 * later one spoils files before it calls Boot. Problems surface in two ways, as a dialog found by
 * its title or as a StartupException thrown by Boot. The last test walks through the data folder's
 * files, restoring kept copies between starts and writing each outcome to a report.
 */
using System.Globalization;
using Cindermoor.Tools;
using Xunit.Abstractions;

namespace Cindermoor.Journeys;

/// <summary>Damaged and unusable files in the data folder, and what the player is told of them at the next start.</summary>
public sealed class SavedGameJourneys(ITestOutputHelper output)
{
    /// <summary>
    /// The request code looked for in the server's list of requests, to tell whether a start got as
    /// far as logging in.
    /// </summary>
    private const string Login = "001002";
    private const string Quit = "Buttons/No";
    private const string Retry = "Buttons/Yes";
    private const string Mend = "Buttons/Action";

    /// <summary>
    /// With Boot off, a leg gets the game before it has started, which leaves room to damage files
    /// first. The leg must then call Boot itself, directly or through StartAtHome.
    /// </summary>
    private static readonly JourneyOptions OwnStart = new() { Boot = false };

    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("CINDERMOOR_SEED"), out var seed) ? seed : 1;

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
                // Only the save is spoilt; its .bak stays whole, so the same id can come back from
                // there with no dialog in between.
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
                // Both the save and its copy must be spoilt, or the start would recover from the
                // copy as in the test above.
                Damage(SaveFile(game), "random bytes");
                Damage(SaveFile(game) + ".bak", "half");
                game.Boot();
                Assert.Contains($"{SaveFile(game)}.unreadable1", WaitForDialog(game, "SAVED GAME LOST"));
                // No login may be sent before the player answers, since logging in without the
                // saved id would settle the matter for them.
                Assert.DoesNotContain(Login, game.Server.Switches.Requests);
            },
            game =>
            {
                // Nothing is damaged in this leg: the loss found in the leg before must be told
                // again, because the player has not answered yet.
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
    [InlineData("garbled in the profile")]
    public void DamagedRecordsAreToldAndTheirCopyFromTheLastCleanStartBringsThePlayerBack(string damage)
    {
        var playerId = "";
        // Two healthy starts come before the damage, so that the records already have a copy
        // holding this player when the third leg spoils them.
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
                // Mending sets the damaged records aside under a new name and does not discard
                // them.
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
                // With the records and their copy both gone, the server has nothing to restore and
                // does not know the player, while the client's save still holds the id and secret.
                File.Delete(records);
                File.Delete($"{records}.bak");
                game.Boot();

                Assert.Contains(playerId, WaitForDialog(game, "LOGIN REFUSED"));
                game.Tap(Retry);
                // The login refused at the start and the one sent by the retry make two, so the
                // check below runs after the second has reached the server.
                game.WaitUntil(() => game.Server.Switches.Requests.Count(code => code == Login) == 2);
                WaitForDialog(game, "LOGIN REFUSED");
                // A second refusal still leaves the saved id alone; only the tap on Mend further
                // down may replace it.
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
    [InlineData("preferences.json")]
    public void AClientFileThatCannotBeWrittenStopsTheStartBeforeTheLoginUntilItIsMoved(string name)
    {
        var playerId = "";
        Journey.Run(
            OwnStart,
            game => playerId = StartAtHome(game),
            game =>
            {
                var path = Path.Combine(game.Composition.Data.Client, name);
                // The file has to go first, since a folder cannot be created where a file of that
                // name exists. Deleting a file that is not there does nothing.
                File.Delete(path);
                Directory.CreateDirectory(path);
                game.Boot();

                Assert.Contains($"{path}: it is a folder", WaitForDialog(game, "CANNOT SAVE"));
                // A retry with the folder still in place must lead back to the same dialog, and
                // still without a login.
                game.Tap(Retry);
                WaitForDialog(game, "CANNOT SAVE");
                Assert.DoesNotContain(Login, game.Server.Switches.Requests);

                // Deleting without recursion fails on a folder that holds anything, so this also
                // shows that the game put nothing inside it.
                Directory.Delete(path);
                game.Tap(Retry);
                game.WaitForHome();
                Assert.Equal(playerId, PlayerId);
            });
    }

    /// <summary>
    /// A save that its owner may not read is denied only to a normal user; a read that fails, as on a failing disk, stands
    /// in for it under root.
    /// </summary>
    [Theory]
    [InlineData("save.json")]
    [InlineData("save.json.bak")]
    public void ASaveThatCannotBeReadStopsTheStartBeforeTheLoginUntilItCanBe(string name)
    {
        var playerId = "";
        Journey.Run(
            OwnStart,
            game => playerId = StartAtHome(game),
            game =>
            {
                var path = Path.Combine(game.Composition.Data.Client, name);
                // The bytes are read while the file is still readable, to be put back once the
                // start has been stopped.
                var content = File.ReadAllBytes(path);
                if (Environment.IsPrivilegedProcess)
                {
                    File.Delete(path);
                    // Root passes permission checks, so the link leads to a file that opens but
                    // fails when read from its beginning.
                    File.CreateSymbolicLink(path, "/proc/self/mem");
                }
                else if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(path, UnixFileMode.None);
                }

                game.Boot();
                Assert.Contains(path, WaitForDialog(game, "CANNOT SAVE"));
                game.Tap(Retry);
                WaitForDialog(game, "CANNOT SAVE");
                Assert.DoesNotContain(Login, game.Server.Switches.Requests);

                // Deleting removes the link itself, not what it points to. For a file without
                // permissions it needs rights on the folder only, and the file written next gets
                // ordinary permissions again.
                File.Delete(path);
                File.WriteAllBytes(path, content);
                game.Tap(Retry);
                game.WaitForHome();
                Assert.Equal(playerId, PlayerId);
            });
    }

    [Theory]
    [InlineData("store.key")]
    [InlineData("sign-in.key")]
    [InlineData("chat.key")]
    public void AKeyOfTheLocalServerThatIsAFolderStopsTheStartWithWhatToDo(string name) => Journey.Run(
        OwnStart,
        game => StartAtHome(game),
        game =>
        {
            var path = Path.Combine(game.Composition.Data.Root, name);
            File.Delete(path);
            Directory.CreateDirectory(path);

            // A bad key file ends Boot with an exception, so there is no dialog to wait for and no
            // retry within the same leg.
            var error = Assert.Throws<StartupException>(game.Boot);
            Assert.Equal(
                $"Cannot use {path}: it is a folder. Move it out of the way, or name another data folder with --data.", error.Message);
        });

    [Theory]
    [InlineData("store.key", "cut", "a purchase paid for and not yet credited is refused")]
    [InlineData("sign-in.key", "garbled", "a sign-in kept from before is refused")]
    [InlineData("store.key", "emptied", "a purchase paid for and not yet credited is refused")]
    [InlineData("sign-in.key", "blanked", "a sign-in kept from before is refused")]
    public void AKeyOfTheLocalServerThatIsDamagedStopsTheStartWithWhatANewKeyLoses(string name, string damage, string lost) =>
        Journey.Run(
            OwnStart,
            game => StartAtHome(game),
            game =>
            {
                var path = Path.Combine(game.Composition.Data.Root, name);
                var key = File.ReadAllText(path);
                // The four forms cover a key that is too short, empty, blank, or of the right
                // number of characters but not hexadecimal. The last character takes two bytes in
                // UTF-8, so that file also grows longer than the key it replaces.
                var damaged = damage switch
                {
                    "cut" => key[..(key.Length / 2)],
                    "emptied" => "",
                    "blanked" => new string(' ', key.Length),
                    _ => new string('\u00e9', key.Length),
                };
                File.WriteAllText(path, damaged);

                var error = Assert.Throws<StartupException>(game.Boot);
                Assert.Equal(
                    $"{path} is damaged: it holds no key. Put back a copy of it, or delete it and Cindermoor makes a new key, under which {lost}.",
                    error.Message);
                // The refused start must leave the file as it found it, so that the player can
                // still decide what to do with it.
                Assert.Equal(damaged, File.ReadAllText(path));
            });

    [Fact]
    public void ADamagedChatKeyIsReplacedSinceItsGrantsLastOneRun() => Journey.Run(
        OwnStart,
        game => StartAtHome(game),
        game =>
        {
            var path = Path.Combine(game.Composition.Data.Root, "chat.key");
            var key = File.ReadAllText(path);
            File.WriteAllText(path, key[..(key.Length / 2)]);

            game.Boot();
            game.WaitForHome();
            // Half a key of this form has 16 digits, so a match on 32 shows that a whole key was
            // written in its place.
            Assert.Matches("^[0-9A-Fa-f]{32}$", File.ReadAllText(path));
        });

    /// <summary>
    /// Short by default: CINDERMOOR_DAMAGE=all damages every file of the data folder in turn, truncated, garbled and
    /// replaced by a folder, CINDERMOOR_DAMAGE=kinds every file but one bundle of each folder, and CINDERMOOR_SEED picks
    /// the few otherwise.
    /// </summary>
    [Fact]
    public void EachFileOfTheDataFolderDamagedInTurnIsFetchedAgainOrToldOfAndKeepsThePlayer()
    {
        // The report lies outside the data folder and serves twice: first it carries the list of
        // files out of a journey, then it is emptied and gathers one line for each damaged start.
        var report = Path.Combine(Path.GetTempPath(), $"cindermoor-damage-{Guid.NewGuid():N}.txt");
        try
        {
            // The second leg lists the files without booting, so it sees what a healthy start and
            // its stop have left on disk.
            Journey.Run(OwnStart, game => StartAtHome(game), game => File.WriteAllLines(report, FilesOf(game.Composition.Data.Root)));
            string[] ways = ["truncated", "garbled", "folder"];
            // Each file yields three neighbouring cases, one for each way: 10 files make 30 cases,
            // in the order of the files.
            var cases = File.ReadAllLines(report).SelectMany(file => ways.Select(way => (File: file, Way: way))).ToList();
            var extent = Environment.GetEnvironmentVariable("CINDERMOOR_DAMAGE");
            // Six cases for each kind are two files damaged in three ways. A file that is a kind
            // of its own has only three cases, and keeps them.
            if (extent == "kinds")
                cases = [.. cases.GroupBy(each => KindOf(each.File)).SelectMany(kind => kind.Take(ways.Length * 2))];
            else if (extent != "all")
                cases = [.. new Random(Seed).GetItems(cases.ToArray(), 3).Distinct()];
            cases = Shard(cases);

            File.WriteAllText(report, "");
            // A leg is also given the case after its own, because a cache file must be damaged one
            // leg ahead. The last leg gets the default, whose File is null.
            var legs = cases.Select((each, at) => DamagedStart(each.File, each.Way, at + 1 < cases.Count ? cases[at + 1] : default, report));
            // The order matters: the first leg makes the player and notes the id, the second
            // copies the stopped game's folder and damages the first case if it lies in the cache,
            // and the rest start damaged.
            Journey.Run(OwnStart, [game => { File.WriteAllText(Pristine(game, "player"), StartAtHome(game)); }, PrepareFirst(cases[0]), .. legs]);
        }
        finally
        {
            output.WriteLine(File.Exists(report) ? File.ReadAllText(report) : "");
            File.Delete(report);
        }
    }

    /// <summary>
    /// CINDERMOOR_DAMAGE_SHARD=i/n keeps every n-th case from the i-th (1 to n), so that n runs side by side share the whole
    /// trial; the files are in order, so each shard meets every kind of them.
    /// </summary>
    private static List<(string File, string Way)> Shard(List<(string File, string Way)> cases)
    {
        if (Environment.GetEnvironmentVariable("CINDERMOOR_DAMAGE_SHARD") is not { Length: > 0 } shard)
            return cases;
        var parts = shard.Split('/');
        if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var index)
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var count) || count < 1 || index < 1 || index > count)
            throw new ArgumentException($"CINDERMOOR_DAMAGE_SHARD is \"{shard}\"; it takes i/n, with i from 1 to n.");
        // Positions count from 0 and shards from 1: 2/3 keeps positions 1, 4 and 7, where the
        // remainder by 3 is 1. Together the n shards cover each case exactly once.
        return [.. cases.Where((_, at) => at % count == index - 1)];
    }

    /// <summary>Everything in the data folder but the lock and the logs, which the start holds open before any of the game runs.</summary>
    private static IEnumerable<string> FilesOf(string root) => Directory.GetFiles(root, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(root, file))
        .Where(file => file != "lock" && !file.StartsWith("logs", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    /// <summary>The bundles of a folder are read alike, so two of them stand for all; any other file is a kind of its own.</summary>
    private static string KindOf(string file) =>
        file.Split(Path.DirectorySeparatorChar).Contains("bundles") ? Path.GetDirectoryName(file)! : file;

    /// <summary>
    /// The kept copies lie beside the data folder, not within it, so neither damage nor restoring
    /// touches them. Only the pristine folder is created here; the part itself is left to the
    /// caller.
    /// </summary>
    private static string Pristine(GameDriver game, string part) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(game.Composition.Data.Root, "..", "pristine")).FullName, part);

    /// <summary>Keeps the folder of a clean stop, and damages the first file of the cache, which the start reads at once.</summary>
    private static Action<GameDriver> PrepareFirst((string File, string Way) first) => game =>
    {
        var root = game.Composition.Data.Root;
        foreach (var part in (string[])["client", "server", "cache"])
            Copy(Path.Combine(root, part), Pristine(game, part));
        // Files directly under the data folder, such as the keys, are kept in a subfolder of their
        // own, without the lock.
        Directory.CreateDirectory(Pristine(game, "root"));
        foreach (var file in Directory.GetFiles(root).Where(file => Path.GetFileName(file) != "lock"))
            File.Copy(file, Path.Combine(Pristine(game, "root"), Path.GetFileName(file)));
        if (IsReadAtOnce(first.File))
            Damage(game, first.File, first.Way);
    };

    private static Action<GameDriver> DamagedStart(string file, string way, (string File, string Way) next, string report) => game =>
    {
        var root = game.Composition.Data.Root;
        // A cache file was already damaged by the leg before this one, so restoring and damaging
        // here is for other files only.
        if (!IsReadAtOnce(file))
        {
            foreach (var part in (string[])["client", "server"])
                Copy(Pristine(game, part), Path.Combine(root, part));
            foreach (var kept in Directory.GetFiles(Pristine(game, "root")))
            {
                var target = Path.Combine(root, Path.GetFileName(kept));
                // An earlier case may have left a folder in the file's place, and File.Copy cannot
                // overwrite a folder.
                if (Directory.Exists(target))
                    Directory.Delete(target, recursive: true);
                File.Copy(kept, target, overwrite: true);
            }

            Damage(game, file, way);
        }

        // The start is played before the line is appended, so a start that fails an assertion
        // leaves no line, and the report ends with the last case that passed.
        File.AppendAllLines(report, [$"{file} {way}: {StartDamaged(game, Path.Combine(root, file))}"]);

        // The cache is read as the game starts, so its damage is done before the next one.
        if (next.File is { } nextFile && IsReadAtOnce(nextFile))
        {
            // The running game has read its cache by now. Putting back the whole cache first
            // clears this case's damage, so the next start meets only its own.
            Copy(Pristine(game, "cache"), Path.Combine(root, "cache"));
            Damage(game, nextFile, next.Way);
        }
    };

    /// <summary>A start must come home as the same player, or say what is wrong with the file and what to do.</summary>
    private static string StartDamaged(GameDriver game, string path)
    {
        // Three outcomes pass: Boot stops with a message, a dialog appears before the game is
        // ready, or the player comes home. The returned text becomes the case's line in the
        // report.
        try
        {
            game.Boot();
        }
        catch (StartupException stopped)
        {
            Assert.Contains(path, stopped.Message, StringComparison.Ordinal);
            return $"stopped, saying \"{stopped.Message}\"";
        }

        // Either sign ends the wait, since waiting for home alone would run into a dialog that
        // nobody answers.
        game.WaitUntil(() => GameDriver.IsReady || StartupDialog() is not null, what: $"a start with {path} damaged");
        if (StartupDialog() is { } told)
        {
            // The dialog has to name the file, though not its full path, which the exception above
            // must give.
            Assert.Contains(Path.GetFileName(path), told.inputData.content, StringComparison.Ordinal);
            return $"told \"{told.inputData.title}\"";
        }

        game.WaitForHome();
        // Coming home is not enough: the id must match the one noted in the first leg, or the
        // start has quietly made a new player.
        Assert.Equal(File.ReadAllText(Pristine(game, "player")), PlayerId);
        return "came home";
    }

    /// <summary>
    /// Paths here are relative to the data folder, so the prefix picks out what lies in its cache.
    /// </summary>
    private static bool IsReadAtOnce(string file) => file.StartsWith("cache", StringComparison.Ordinal);

    /// <summary>
    /// Once the game is ready, a popup awaiting an answer belongs to play and does not count as a
    /// complaint about the start.
    /// </summary>
    private static PopupCommonView? StartupDialog() => Scenes.FindComponents<PopupCommonView>()
        .FirstOrDefault(popup => !popup.IsClosing && popup.AwaitsAnswer && !GameDriver.IsReady);

    /// <summary>Puts back the kept files over the damaged ones, and takes away what was made since.</summary>
    private static void Copy(string from, string to)
    {
        // Clearing the target first removes files made since, and lets File.Copy run without
        // overwriting. Folders that hold no files are not carried over.
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static void Damage(GameDriver game, string file, string way)
    {
        var path = Path.Combine(game.Composition.Data.Root, file);
        if (way != "folder")
        {
            // The names differ between the two overloads: "truncated" here cuts the file in half,
            // whereas in the one below it drops a single byte.
            Damage(path, way == "truncated" ? "half" : "random bytes");
            return;
        }

        File.Delete(path);
        Directory.CreateDirectory(path);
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
        // The pattern matches names such as players.db- followed by more, so the records and their
        // .bak stay.
        foreach (var journal in Directory.GetFiles(Path.GetDirectoryName(records)!, Path.GetFileName(records) + "-*"))
            File.Delete(journal);
    }

    private static void Damage(string file, string how)
    {
        var content = File.ReadAllBytes(file);
        if (how == "garbled in the profile")
        {
            // Bytes spoilt within the player's record, wherever the file holds it, leave its pages sound.
            var random = new Random(Seed);
            // The search restarts one byte past each match, and its result counts from there: with
            // a match at 100 and the next at 400, the slice gives 299, and 100 + 1 + 299 is 400.
            // Writing starts two bytes in and spoils 64, so at least 66 bytes must follow from
            // where a match begins. The file keeps its length.
            for (var at = content.AsSpan().IndexOf("{\"Name\":"u8); at >= 0; at = content.AsSpan(at + 1).IndexOf("{\"Name\":"u8) is >= 0 and var next ? at + 1 + next : -1)
                random.NextBytes(content.AsSpan(at + 2, 64));
            File.WriteAllBytes(file, content);
            return;
        }

        // Cutting the last byte needs a file that is not empty. The default, used for "random
        // bytes", is no random draw but a fixed pattern of the same length, beginning 7, 96, 185,
        // 18, so a failure repeats exactly.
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
        // The extra second lets the dialog settle before the shot. It must still be open
        // afterwards, as its text is read from a fresh search.
        game.Wait(1);
        game.Shot(title);
        return Dialog()!.inputData.content;

        // A closing dialog is passed over, so that one just answered is not taken for its
        // successor of the same title.
        PopupCommonView? Dialog() => Scenes.FindComponents<PopupCommonView>()
            .FirstOrDefault(popup => !popup.IsClosing && popup.inputData?.title == title);
    }
}
