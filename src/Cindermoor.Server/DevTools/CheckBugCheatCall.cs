namespace Cindermoor.Server;

/// <summary>Lets a developer see that an api code reaches the server; it changes nothing.</summary>
internal sealed class CheckBugCheatCall() : CheatCall<CheatCheckBugRequestProto>("c110001")
{
    protected override IMessage? Handle(Call call, CheatCheckBugRequestProto request) => null;
}
