namespace Vexhollow.Devevez;

/// <summary>A side hits harder the more of its members have fallen.</summary>
public sealed class BonusDamageBaseOnDeadHeroSystem(Contexts contexts) : DamageAmountStep(contexts)
{
    private readonly GameStateContext gameState = contexts.gameState;

    /// <summary>Multipliers by the number of fallen: the first is for none, and the last holds from there on.</summary>
    private readonly float[] listBonusDamage =
        MiscParams.GetArrayFloat(MiscParams.BONUS_DAMAGE_BASE_ON_DEAD_HERO) is { Length: > 0 } multipliers
            ? multipliers
            : throw new FormatException($"The tuning value {MiscParams.BONUS_DAMAGE_BASE_ON_DEAD_HERO} holds no number");

    /// <summary>A forecast takes the bonus whatever its target; a delivered hit only on a victim still standing.</summary>
    public override void CalculateDamage(GameEntity target, TakenDamageData data)
    {
        if (data.attacker is null)
            return;

        var fallen = data.attacker.hasHero
            ? SquadSize() - Sides.PartyHeroes.Length
            : WaveSize() - Sides.Living(GameMatcher.Enemy).Length;
        data.damage = MathF.Floor(data.damage * listBonusDamage[Math.Clamp(fallen, 0, listBonusDamage.Length - 1)]);
    }

    protected override bool Visits(GameEntity victim) => !victim.hasDestroyed;

    private static int SquadSize() => ServiceLocator.Find<IAttackerDataMaster>()?.HeroesInSquad.Count ?? 0;

    private int WaveSize()
    {
        var wave = gameState.hasWaveState ? gameState.waveState.value : 0;
        return ServiceLocator.Find<TargetGameDataMaster>()?.OpponentTurnBaseSquadData.SquadWaves
            .ElementAtOrDefault(wave)?.Count ?? 0;
    }
}
