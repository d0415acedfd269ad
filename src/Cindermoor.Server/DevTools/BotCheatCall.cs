namespace Cindermoor.Server;

/// <summary>
/// Makes a player record under the id given, named by it, that nobody has logged in as yet: a bot that a developer can
/// meet in the game, or log in as by its id. An id that is taken, or that is not a short word, is refused.
/// </summary>
internal sealed class BotCheatCall() : CheatCall<BotCreateRequestProto>("c105001")
{
    private const int LongestId = 32;

    protected override IMessage? Handle(Call call, BotCreateRequestProto request)
    {
        var id = request.Id;
        Refusal.Unless(
            id.Length is > 0 and <= LongestId && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'),
            "A bot's id is a word of letters, digits and underscores.");
        Refusal.Unless(call.World.FindPlayer(id) is null, $"The id {id} is taken.");
        call.World.CreatePlayer(id).Profile.Name = id;
        return null;
    }
}
