using System.Text.Json;
using Google.Protobuf;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Tools;

/// <summary>Kills the game's process from another thread, leaving a note of what the server held at that moment.</summary>
public sealed class SuddenDeath(GameDriver game)
{
    private volatile string? playerId;

    private string NotePath => Path.Combine(game.Composition.Data.Root, "confirmed.bin");

    /// <summary>What the server held when a start that died before it was checked died, beside the note before it.</summary>
    private string LaterNotePath => Path.Combine(game.Composition.Data.Root, "confirmed-later.bin");

    /// <summary>Kills some real time after a condition holds. The condition is asked on the other thread.</summary>
    public void Arm(Func<bool> condition, TimeSpan delay) => new Thread(() =>
    {
        while (!condition())
            Thread.Sleep(1);
        Thread.Sleep(delay);
        Strike();
    }) { IsBackground = true }.Start();

    /// <summary>Checks that the game has come up as the player of the last death, with all that was confirmed then.</summary>
    /// <param name="atHome">False for a player in the lessons, who may come back anywhere they lead, once logged in.</param>
    public void CheckSurvival(bool atHome = true)
    {
        if (atHome)
            game.WaitForHome();
        else
            game.WaitUntil(() => GameDriver.IsReady, what: "the login to finish");
        if (Read(NotePath) is { } earlier)
        {
            // A start between the two deaths may have been told a battle lost at the first, which this login then tells no
            // more: all is held to what the server had at the later death, and to the first but for what a loss moves.
            var later = Read(LaterNotePath);
            if (later is not null)
                StateOfRecord.CompareWithEarlier(later);
            StateOfRecord.CompareWithEarlier(earlier, lossToldSince: later is not null);
        }

        playerId = ServiceLocator.Get<PlayerGameDataMaster>().playerData.PlayerId;
    }

    private static CommonInitResponseProto? Read(string path) =>
        File.Exists(path) ? CommonInitResponseProto.Parser.ParseFrom(File.ReadAllBytes(path)) : null;

    private void Strike()
    {
        // A start that dies before it is checked keeps the earlier note for the next one, and notes beside it what the
        // server holds now. Without one, a player that the client has saved already must come back all the same.
        var earlier = playerId is null ? Read(NotePath) : null;
        var player = playerId ?? (earlier is null ? SavedPlayer() : earlier.UserData?.PlayerId is { Length: > 0 } noted ? noted : null);
        if (player is null)
        {
            Journey.KillLeg(game);
            return;
        }

        game.Server.Inspect(player, state =>
        {
            if (earlier is not null)
            {
                SafeFile.Write(LaterNotePath, state.ToByteArray());
            }
            else
            {
                SafeFile.Write(NotePath, state.ToByteArray());
                File.Delete(LaterNotePath);
            }

            Journey.KillLeg(game);
        });
    }

    /// <summary>The id that the next start logs in with, as the client keeps it on disk.</summary>
    private string? SavedPlayer()
    {
        try
        {
            using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(game.Composition.Data.Client, "save.json")));
            return saved.RootElement.TryGetProperty(SaveKeys.UserId, out var id) && id.GetString() is { Length: > 0 } text
                ? text
                : null;
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            // None yet, or the game is replacing the file at this very moment.
            return null;
        }
    }
}
