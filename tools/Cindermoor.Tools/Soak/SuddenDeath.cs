using System.Text.Json;
using Google.Protobuf;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Tools;

/// <summary>Kills the game's process from another thread, leaving a note of what the server held at that moment.</summary>
public sealed class SuddenDeath(GameDriver game)
{
    private volatile string? playerId;

    private string NotePath => Path.Combine(game.Composition.Data.Root, "confirmed.bin");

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
        if (File.Exists(NotePath))
            StateOfRecord.CompareWithEarlier(CommonInitResponseProto.Parser.ParseFrom(File.ReadAllBytes(NotePath)));
        playerId = ServiceLocator.Get<PlayerGameDataMaster>().playerData.PlayerId;
    }

    private void Strike()
    {
        // A start that dies before it is checked leaves the earlier note to the next one. Without one, a player that the
        // client has saved already must come back all the same.
        var player = playerId ?? (File.Exists(NotePath) ? null : SavedPlayer());
        if (player is null)
        {
            Journey.KillLeg(game);
            return;
        }

        game.Server.Inspect(player, state =>
        {
            SafeFile.Write(NotePath, state.ToByteArray());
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
