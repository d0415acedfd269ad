/*
 * Checks which saved copies of texts and tables are accepted as cached. The tests write bytes
 * straight into the save data under the loader's own keys, then ask CachedBlueprints to read them.
 * A copy that is missing, empty or cut short must be refused without calling the reader back,
 * while one odd entry inside a whole copy does no harm.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class CachedBlueprintsTests : GameTest
{
    [Theory]
    [InlineData("whole", true)]
    [InlineData("missing", false)]
    [InlineData("empty", false)]
    [InlineData("cut short", false)]
    public void OnlyWholeCopiesCountAsCached(string state, bool usable)
    {
        var csv = new DumpBlueprintData { Raw = "Key,EN\n!!A,a" };
        var tables = new CommonBlueprintResponseProto { Blueprints = { ["League"] = Any.Pack(csv) } };
        // The two copies differ in form: texts are saved as a bare DumpBlueprintData, tables as a
        // response packed inside a BaseResponseProto.
        Keep(BlueprintLoaderManager.LOC_DATA_KEY, csv.ToByteArray());
        Keep(BlueprintLoaderManager.BLUEPRINT_SAVE_DATA_KEY, new BaseResponseProto { Data = Any.Pack(tables) }.ToByteArray());
        var wasRead = false;

        Assert.Equal(usable, CachedBlueprints.ReadTexts(SaveData) is not null);
        Assert.Equal(usable, CachedBlueprints.TryReadTables(SaveData, _ => wasRead = true));
        // The callback must not run for a refused copy, so half-read tables are not handed on.
        Assert.Equal(usable, wasRead);

        void Keep(string key, byte[] whole)
        {
            // Cutting three bytes breaks the message: the length prefix of the text promises 12
            // bytes and 9 are left, so parsing fails. "missing" falls to the last arm and saves
            // null.
            var bytes = state switch { "whole" => whole, "empty" => [], "cut short" => whole[..^3], _ => null };
            SaveData.Save(bytes, key, BlueprintLoaderManager.BLUEPRINT_DATA_PATH, savedImmediately: true);
        }
    }

    // The reader leaves an entry that holds no table empty and reads the rest, so a copy with one is still a copy.
    [Fact]
    public void ACopyWithAnEntryThatHoldsNoTableIsStillCached()
    {
        // "Odd" holds a StringValue, which is valid protobuf but not a DumpBlueprintData, so the
        // envelope parses whole and only that entry has no table.
        var tables = new CommonBlueprintResponseProto
        {
            Blueprints = { ["League"] = Any.Pack(new DumpBlueprintData { Raw = "ID\n1" }), ["Odd"] = Any.Pack(new StringValue { Value = "?" }) },
        };
        SaveData.Save(new BaseResponseProto { Data = Any.Pack(tables) }.ToByteArray(), BlueprintLoaderManager.BLUEPRINT_SAVE_DATA_KEY,
            BlueprintLoaderManager.BLUEPRINT_DATA_PATH, savedImmediately: true);
        var wasRead = false;

        Assert.True(CachedBlueprints.TryReadTables(SaveData, _ => wasRead = true));
        Assert.True(wasRead);
    }
}
