/*
 * Plays a script of steps on a booted game. The script is loaded before the driver starts, because
 * whether it takes shots decides if a window opens. The driver then boots the game and hands it to
 * the steps, and its result becomes the verb's exit code.
 */
using System.CommandLine;

namespace Cindermoor.Tools;

/// <summary>Boots the game and plays a <see cref="PlayScript"/>.</summary>
internal static class PlayVerb
{
    public static Command Create()
    {
        // A path that does not exist is refused while the command line is parsed, so the action
        // never gets to read it.
        var script = new Argument<FileInfo>("script") { Description = PlayScript.Help }.AcceptExistingOnly();
        var window = new Option<bool>("--window") { Description = "Show the game. A script that takes shots always does." };
        var data = new Option<DirectoryInfo>("--data") { Description = "The data folder; a temporary one by default." };
        var size = SizeOption.Create();
        var newPlayer = new Option<bool>("--new-player") { Description = "Begin at the first lesson of the tutorial." };
        var dev = new Option<bool>("--dev") { Description = "Play as a developer, with the debug panel and the server's cheats." };
        var command = new Command("play", "Plays the game from a script.") { script, window, data, size, newPlayer, dev };
        command.SetAction(parsed =>
        {
            var steps = new PlayScript(File.ReadAllLines(parsed.GetRequiredValue(script).FullName));
            var options = new DriverOptions
            {
                DataFolder = parsed.GetValue(data)?.FullName,
                Window = parsed.GetValue(window) || steps.TakesShots,
                Size = parsed.GetValue(size),
                StopsAtFault = false,
                NewPlayer = parsed.GetValue(newPlayer),
                Dev = parsed.GetValue(dev),
            };
            return GameDriver.Drive(options, game =>
            {
                // Booting comes before the first step, so a script starts from a booted game.
                game.Boot();
                steps.Play(game);
            });
        });
        return command;
    }
}
