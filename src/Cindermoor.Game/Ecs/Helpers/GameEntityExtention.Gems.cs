namespace Vexhollow.Devevez;

public static partial class GameEntityExtention
{
    private static float playerDamageMulti;

    // The tuning tables that the rate was read from.
    private static MiscParams? playerDamageTables;

    /// <summary>Queues one batch of absorbed gems and returns the number of batches.</summary>
    public static int AddGemsAttackedQueue(this GameEntity entity, int value)
    {
        var queue = entity.hasGemsAttackedQueue ? entity.gemsAttackedQueue.value : [];
        queue.Add(value);
        entity.ReplaceGemsAttackedQueue(queue);
        return queue.Count;
    }

    public static int PopGemsAttackedQueue(this GameEntity entity)
    {
        entity.RemoveIfExisting(GameComponentsLookup.GemsAttackedQueue);
        return 0;
    }

    /// <summary>The attack value of the queued gems; for a unit without a queue, the wave's damage multiplier.</summary>
    public static float GetGemsAttackedQueue(this GameEntity entity)
    {
        if (!entity.hasGemsAttackedQueue)
            return WaveDamageMultiplier(Contexts.sharedInstance);

        var queue = entity.gemsAttackedQueue.value;
        if (queue.Count == 0)
            return entity.PopGemsAttackedQueue();

        // Read again for new tables too: kept from the first, the rate would outlive the tables that a reload brings.
        if (playerDamageMulti == 0 || playerDamageTables != MiscParams.Instance)
            (playerDamageMulti, playerDamageTables) = (MiscParams.TryGetFloat("PlayerDamageRate", 1), MiscParams.Instance);
        return playerDamageMulti * queue.Sum();
    }

    private static float WaveDamageMultiplier(Contexts contexts)
    {
        var multipliers = contexts.game.damageMultiplier.value;
        var wave = contexts.gameState.hasWaveState ? contexts.gameState.waveState.value : 0;
        // An empty list would otherwise throw in the middle of an attack.
        return wave >= 0 && wave < multipliers.Count ? multipliers[wave] : multipliers.FirstOrDefault(1);
    }
}
