/*
 * Compares the server's power figures with those that the client computes. RequestProtoData sends
 * the ids, and on success Compare walks the answer's base, building, hero and defender figures in
 * that order and yields a line for each mismatch. The loops follow the answer's entries, not the
 * ids asked for, so a figure that the server leaves out is not compared.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

/// <summary>
/// Arguments: hero static ids and cells of the base. Sets the powers that the server answers beside the client's own
/// and logs a line for each that differs; equal powers log nothing.
/// </summary>
[GameAPI("c107001")]
public sealed class CheatCrossCheckPowerAPIHandler : BasePlatformAPIHandler
{
    private int[] hero_ids = [];
    private int[] building_ids = [];

    /// <summary>The lines of the last comparison, as they went to the log.</summary>
    public IReadOnlyList<string> Differences { get; private set; } = [];

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // Compare is lazy; the spread runs it once to its end, so the property and the log hold
        // the same lines.
        Differences = [.. Compare(response.Unpack<CheatPowerCrossCheckResponseProto>())];
        foreach (var line in Differences)
            Log.Error(line);
    }

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error($"CheatCrossCheckPowerAPIHandler error code {response?.Code ?? NoAnswer}");

    protected override Any RequestProtoData(object[] requestData)
    {
        (hero_ids, building_ids) = ((int[])requestData[0], (int[])requestData[1]);
        return Any.Pack(new CheatPowerCrossCheckRequestProto { Hero = { hero_ids }, Building = { building_ids } });
    }

    private static IEnumerable<string> Compare(CheatPowerCrossCheckResponseProto answer)
    {
        var client = PowerHelper.GetBaseBuildingBattlePower();
        if (client != answer.Base)
            yield return $"Base power server {answer.Base} === client {client}";

        var records = ServiceLocator.Get<PlayerBattleData>().baseBuildingData;
        foreach (var (cell, server) in answer.Building)
        {
            // A cell with no record counts as id 0 and power 0, so a server figure of 120 for it
            // is reported against client 0.
            var record = records.GetValueOrDefault(cell);
            var power = record is null ? 0 : PowerHelper.GetBuildingPower(record);
            if (power != server)
                yield return $"Building id {record?.Id ?? 0} position {cell} power: server {server}=== client {power}";
        }

        var heroes = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var (id, server) in answer.Hero)
        {
            // A hero that the player lacks is skipped, unlike a cell with no record. The var
            // pattern always matches; it only names the client's power for the comparison and the
            // message.
            if (heroes.GetCharacterDataByStaticID(id) is { } hero && PowerHelper.GetHeroPower(hero) is var power && power != server)
                yield return $"Hero Id {id} level {hero.Level.Value} server power {server} ==== client power {power}";
        }

        foreach (var (id, server) in answer.Defender)
        {
            // Defender power comes from its own helper, so one hero can yield a line here and
            // another from the loop above.
            if (heroes.GetCharacterDataByStaticID(id) is { } hero && PowerHelper.GetDefenderPower(hero) is var power && power != server)
                yield return $"Defender Id {id} level {hero.Level.Value} server power {server} ==== client power {power}";
        }
    }
}
