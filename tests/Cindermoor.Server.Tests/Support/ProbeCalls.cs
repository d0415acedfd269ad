using ProfileAnswer = Vexhollow.Devevez.Network.Proto.ChatGetGlobalInfoResponseProto;
using ProfileRequest = Vexhollow.Devevez.Network.Proto.ChatGetGlobalInfoRequestProto;

namespace Cindermoor.Server.Tests;

/// <summary>Calls that tests of several features make through a client.</summary>
internal static class ProbeCalls
{
    /// <summary>The profile that the player sees on tapping someone's name.</summary>
    public static ProfileAnswer ProfileOf(this ProbeClient client, string id) =>
        client.Call<ProfileAnswer>("009004", new ProfileRequest { Id = id });
}
