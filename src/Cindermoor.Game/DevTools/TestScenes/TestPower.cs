using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Lists the buildings of the player's base that are more than empty ground.</summary>
public static class TestPower
{
    public static void onClickTestPower()
    {
        var records = ServiceLocator.Get<PlayerBattleData>().baseBuildingData.Values.ToList();
        for (var number = 0; number < records.Count; number++)
        {
            var record = records[number];
            if ((int)record.objectType != 0)
                Log.Info(string.Format(CultureInfo.InvariantCulture, "listBuilding[{0}].Id: {1} object type is {2}", number, record.Id, record.objectType));
        }
    }
}
