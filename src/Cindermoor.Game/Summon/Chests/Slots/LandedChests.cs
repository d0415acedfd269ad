namespace Vexhollow.Devevez;

/// <summary>Remembers the slots whose chest has been seen to land, so that it lands only once.</summary>
internal static class LandedChests
{
    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();
    private static List<int> Positions => SaveData.Get(SaveKeys.OLD_CHEST_SLOTS, new List<int>());

    public static bool Has(int position) => Positions.Contains(position);

    public static void Remember(int position)
    {
        if (!Has(position))
            SaveData.Save(Positions.Append(position).ToList(), SaveKeys.OLD_CHEST_SLOTS);
    }

    public static void Forget(int position)
    {
        if (Has(position))
            SaveData.Save(Positions.Where(other => other != position).ToList(), SaveKeys.OLD_CHEST_SLOTS);
    }
}
