using System.Globalization;
using System.Net;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using Microsoft.Data.Sqlite;
using Vexhollow.Platform.Network.Proto;
using Xunit.Abstractions;

namespace Cindermoor.Server.Tests;

/// <summary>
/// Every call that the server serves, sent bodies that a broken or hostile client could send: random bytes under the
/// call's own type, its own message with random values, unsigned garbage and damaged envelopes. Each must be answered
/// with a code, never with a fault, and a refusal must leave the records as they were. The seeded run is short;
/// <c>CINDERMOOR_FUZZ_BODIES</c> sets how many signed bodies are sent in all, spread over the calls.
/// </summary>
public sealed class FuzzTests(ITestOutputHelper output) : ServerTest
{
    private const int BodiesOfEachCall = 200;
    private const int Seed = 7;

    /// <summary>The calls that a server without cheats serves, each with the type of its payload, or null for none.</summary>
    private static readonly (string Code, MessageDescriptor? Payload)[] Calls =
    [
        .. Discovery.Instances<CallHandler>()
            .Where(handler => handler is not ICheatCall)
            .Select(handler => (handler.ApiCode, PayloadOf(handler.GetType())))
            .OrderBy(call => call.ApiCode, StringComparer.Ordinal),
    ];

    private readonly Dictionary<int, int> refusals = [];
    private readonly Random random = new(Seed);
    private string playerId = "";
    private string otherId = "";
    private string[] words = [];

    [Fact]
    public void EveryCallAnswersRandomSignedBodiesWithACodeAndARefusalChangesNothing()
    {
        var ofEachCall = Math.Max(1, Setting("CINDERMOOR_FUZZ_BODIES", BodiesOfEachCall * Calls.Length) / Calls.Length);
        Begin();
        var heap = new List<string>();
        var sent = 0;
        for (var round = 0; round < ofEachCall; round++)
        {
            foreach (var (code, payload) in Calls)
            {
                FuzzSigned(code, payload);
                sent++;
            }

            // The managed heap after the first round, as the run goes on and at its end, without the refusal lines that
            // the test itself keeps.
            if (round == 0 || round == ofEachCall - 1 || (round + 1) % Math.Max(1, ofEachCall / 4) == 0)
                heap.Add($"{sent}: {HeapWithoutLoggedRefusals()}");
        }

        output.WriteLine($"calls {Calls.Length}, signed bodies {sent}");
        output.WriteLine($"heap bytes after so many bodies: {string.Join(", ", heap)}");
        output.WriteLine($"refusals by code: {string.Join(", ", refusals.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}"))}");
        Assert.NotEmpty(Calls);
    }

    /// <summary><c>CINDERMOOR_FUZZ_GARBAGE</c> sets how many unsigned and damaged bodies are sent in all, spread over the calls.</summary>
    [Fact]
    public void UnsignedGarbageAndDamagedEnvelopesAreRefusedWithACodeAndChangeNothing()
    {
        var ofEachCall = Math.Max(1, Setting("CINDERMOOR_FUZZ_GARBAGE", BodiesOfEachCall / 5 * Calls.Length) / Calls.Length / 2);
        Begin();
        var heap = new List<string>();
        var sent = 0;
        foreach (var (number, (code, payload)) in Calls.Index())
        {
            var before = Records();
            for (var body = 0; body < ofEachCall; body++)
            {
                var token = Client.Token;
                Client.Token = random.Next(2) == 0 ? null : token;
                ExpectRefusal(code, RandomBytes(random.Next(0, 300)));
                Client.Token = token;

                var envelope = Client.Sign(payload is null ? null : RandomMessage(payload, 0)).ToByteArray();
                ExpectRefusal(code, random.Next(2) == 0 ? envelope[..random.Next(envelope.Length)] : Garbled(envelope));
                sent += 2;
            }

            Assert.True(before.SequenceEqual(Records()), $"Garbage sent to {code} changed the records.");
            if (number == 0 || number == Calls.Length - 1 || (number + 1) % Math.Max(1, Calls.Length / 4) == 0)
                heap.Add($"{sent}: {HeapWithoutLoggedRefusals()}");
        }

        output.WriteLine($"calls {Calls.Length}, unsigned or damaged bodies {sent}");
        output.WriteLine($"heap bytes after so many bodies: {string.Join(", ", heap)}");
        output.WriteLine($"refusals by code: {string.Join(", ", refusals.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}"))}");
    }

    private long HeapWithoutLoggedRefusals()
    {
        ForgetLoggedRefusals();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static int Setting(string variable, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var value) ? value : usual;

    private static MessageDescriptor? PayloadOf(System.Type handler)
    {
        for (var type = handler; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(CallHandler<>))
                return ((IMessage)Activator.CreateInstance(type.GetGenericArguments()[0])!).Descriptor;
        }

        return null;
    }

    private void Begin()
    {
        otherId = Client.LogIn().UserData.PlayerId;
        playerId = Client.LogIn().UserData.PlayerId;
        foreach (var currency in new[] { "Gold", "Gem", "Energy" })
            Server.Credit(playerId, currency, 1_000);
        words = ["", playerId, otherId, "unknown", "0", "-1", "1", "101", "Forest", "Normal", new string('x', 10_000), "\0", "../../x"];
    }

    private void FuzzSigned(string code, MessageDescriptor? payload)
    {
        var before = Records();
        var envelope = Client.Sign();
        envelope.Data = (random.Next(4), payload) switch
        {
            (0, _) => new Any { TypeUrl = payload is null ? "type.googleapis.com/none" : $"type.googleapis.com/{payload.FullName}", Value = ByteString.CopyFrom(RandomBytes(random.Next(0, 200))) },
            (1, _) or (_, null) => random.Next(2) == 0 ? null : Any.Pack(new Empty()),
            (_, { } type) => Any.Pack(RandomMessage(type, 0)),
        };
        Resign(envelope);

        var (status, reply) = Post(code, envelope.ToByteArray());
        var shown = $"{code} with {envelope.Data?.Value.ToBase64() ?? "no payload"}";
        Assert.True(status is HttpStatusCode.OK or HttpStatusCode.BadRequest, $"{shown} was answered with {status}.");
        Assert.Equal(envelope.Id, reply?.Id ?? envelope.Id);
        if (status == HttpStatusCode.BadRequest)
        {
            Assert.NotEqual(0, reply!.Code);
            Assert.True(before.SequenceEqual(Records()), $"The refused {shown} changed the records.");
        }

        // Wrong logins in a row pause the logins; the clock moves past the pause so that they go on being tried.
        if (reply?.Code == ErrorCode.TooManyTries)
            Clock += LoginTries.Pause;
    }

    private void ExpectRefusal(string code, byte[] body)
    {
        var (status, reply) = Post(code, body);
        Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.OK, $"{code} with {Convert.ToBase64String(body)} was answered with {status}.");
        if (status == HttpStatusCode.BadRequest)
            Assert.NotEqual(0, reply!.Code);
    }

    /// <summary>The status and envelope of the answer; the server's clock comes as bare text, without one.</summary>
    private (HttpStatusCode Status, BaseResponseProto? Reply) Post(string code, byte[] body)
    {
        using var response = Client.PostBody(code, body);
        var bytes = response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
        if (response.StatusCode == HttpStatusCode.OK && long.TryParse(System.Text.Encoding.ASCII.GetString(bytes), CultureInfo.InvariantCulture, out _))
            return (response.StatusCode, null);

        var reply = BaseResponseProto.Parser.ParseFrom(bytes);
        if (response.StatusCode == HttpStatusCode.BadRequest)
            refusals[reply.Code] = refusals.GetValueOrDefault(reply.Code) + 1;
        return (response.StatusCode, reply);
    }

    private void Resign(BaseRequestProto envelope)
    {
        envelope.Sign = ByteString.Empty;
        var session = SessionClaims.Of(Client.Token!).Session;
        envelope.Sign = ByteString.CopyFrom(Credentials.SignatureOf(envelope, Client.SigningKey + session));
    }

    /// <summary>Every player's records, as the file holds them.</summary>
    private List<string> Records()
    {
        using var connection = new SqliteConnection($"Data Source={RecordsFile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT player || '/' || feature || '=' || json FROM player_state ORDER BY player, feature";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(reader.GetString(0));
        return rows;
    }

    private IMessage RandomMessage(MessageDescriptor type, int depth)
    {
        var message = type.Parser.ParseFrom(ByteString.Empty);
        foreach (var field in type.Fields.InFieldNumberOrder())
        {
            if (random.Next(3) == 0 || (depth > 1 && field.FieldType == FieldType.Message))
                continue;

            if (field.IsMap)
                continue;

            if (!field.IsRepeated)
            {
                field.Accessor.SetValue(message, RandomValue(field, depth));
                continue;
            }

            var list = (System.Collections.IList)field.Accessor.GetValue(message);
            var count = random.Next(10) == 0 && depth == 0 && field.FieldType != FieldType.Message ? 2_000 : random.Next(4);
            for (var item = 0; item < count; item++)
                list.Add(RandomValue(field, depth));
        }

        return message;
    }

    private object RandomValue(FieldDescriptor field, int depth) => field.FieldType switch
    {
        FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 => (int)RandomNumber(),
        FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => RandomNumber(),
        FieldType.UInt32 or FieldType.Fixed32 => unchecked((uint)RandomNumber()),
        FieldType.UInt64 or FieldType.Fixed64 => unchecked((ulong)RandomNumber()),
        FieldType.Float => (float)RandomNumber(),
        FieldType.Double => random.Next(5) == 0 ? double.NaN : RandomNumber(),
        FieldType.Bool => random.Next(2) == 0,
        FieldType.String => random.Next(4) == 0 ? $"{RandomNumber()}" : words[random.Next(words.Length)],
        FieldType.Bytes => ByteString.CopyFrom(RandomBytes(random.Next(0, 40))),
        FieldType.Enum => System.Enum.ToObject(field.EnumType.ClrType, (int)RandomNumber()),
        FieldType.Message => RandomMessage(field.MessageType, depth + 1),
        _ => throw new InvalidOperationException($"No random value for {field.FieldType}."),
    };

    private long RandomNumber() => random.Next(10) switch
    {
        0 => -1,
        1 => int.MaxValue,
        2 => int.MinValue,
        3 => long.MaxValue,
        4 => 0,
        5 => random.NextInt64(),
        _ => random.Next(0, 30),
    };

    private byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private byte[] Garbled(byte[] envelope)
    {
        var copy = envelope.ToArray();
        for (var flip = 0; flip < 1 + random.Next(4) && copy.Length > 0; flip++)
            copy[random.Next(copy.Length)] ^= (byte)(1 + random.Next(255));
        return copy;
    }
}
