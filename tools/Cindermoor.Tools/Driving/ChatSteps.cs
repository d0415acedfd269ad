using System.Diagnostics;
using System.Runtime.CompilerServices;
using Vexhollow.ChatServices;
using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>Steps through the chat.</summary>
public static class ChatSteps
{
    /// <summary>Opens the chat from the home screen's chat button, and waits until it shows the player's room.</summary>
    public static PopupChatView OpenChat(this GameDriver game) =>
        game.OpenWith<PopupChatView>("ButtonChat", "the chat");

    /// <summary>Types words into the chat's line and taps its send button.</summary>
    public static void SayInChat(this GameDriver game, string words)
    {
        game.Tap("ChatInput/Input");
        game.Type(words);
        game.Tap("ChatInput/Send");
    }

    /// <summary>
    /// Runs frames until what the push channels bring has come, within seconds of the machine's clock: frames do not
    /// wait for the channels as they wait for requests, so the game's clock may race far ahead of a delivery.
    /// </summary>
    public static void WaitForPush(
        this GameDriver game, Func<bool> condition, double seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new JourneyException($"Waited {seconds} real seconds in vain for {what}.");
            game.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>The lines that the chat's list holds, oldest first.</summary>
    public static IReadOnlyList<ChatViewData> ChatLines(this GameDriver game) =>
        Scenes.FindComponent<GlobalChatScrollView>()?.Lines ?? [];
}
