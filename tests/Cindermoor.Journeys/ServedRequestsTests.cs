using System.Reflection;
using Cindermoor.Server;

namespace Cindermoor.Journeys;

/// <summary>Every request that the client can send has a handler on the local server, or a line below that says why not.</summary>
public sealed class ServedRequestsTests
{
    /// <summary>
    /// Client codes that the local server does not answer yet, each with the feature (its TODO tag) that will serve it,
    /// or with the outside service that is the only one to receive it. Take your codes out as your feature lands.
    /// </summary>
    private static readonly Dictionary<string, string> Unserved = new()
    {
        ["m101001"] = "the push that tells a device its account was taken, which only the messaging service carries",
    };

    [Fact]
    public void EveryClientRequestHasAServerHandlerOrAReasonWhyNot()
    {
        var (sent, served) = (ClientCodes(), ServerCodes());
        var unanswered = sent.Where(pair => !served.Contains(pair.Key) && !Unserved.ContainsKey(pair.Key))
            .Select(pair => $"{pair.Key} ({pair.Value})");
        Assert.True(
            !unanswered.Any(),
            $"The local server has no handler for {string.Join(", ", unanswered)}: add one, or a line to {nameof(Unserved)}");

        // The list only shrinks: a code that is served now, or that the client no longer sends, leaves it.
        var stale = Unserved.Keys.Where(code => served.Contains(code) || !sent.ContainsKey(code));
        Assert.True(!stale.Any(), $"Take {string.Join(", ", stale)} out of {nameof(Unserved)}: the server answers it now, or nobody sends it");
    }

    /// <summary>By code, the client's handler classes that post to it.</summary>
    private static Dictionary<string, string> ClientCodes() =>
        typeof(GameAPIAttribute).Assembly.GetTypes()
            .SelectMany(type => type.GetCustomAttributes<GameAPIAttribute>(inherit: false).Select(api => (api.apiCode, type.Name)))
            .GroupBy(pair => pair.apiCode, pair => pair.Name)
            .ToDictionary(group => group.Key, group => string.Join(", ", group));

    /// <summary>The codes of the server's handlers, found the way the server finds them: every concrete subclass.</summary>
    private static HashSet<string> ServerCodes()
    {
        var server = typeof(LocalServer).Assembly;
        var handler = server.GetType("Cindermoor.Server.CallHandler", throwOnError: true)!;
        var code = handler.GetProperty("ApiCode")!;
        return
        [
            .. server.GetTypes()
                .Where(type => type is { IsAbstract: false } && type.IsSubclassOf(handler))
                .Select(type => (string)code.GetValue(Activator.CreateInstance(type, nonPublic: true))!),
        ];
    }
}
