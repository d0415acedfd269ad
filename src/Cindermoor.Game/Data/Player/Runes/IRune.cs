/*
 * Exposes a rune's identity, stats and table rows for reading; IsUsed alone has a setter here.
 */
namespace Vexhollow.Devevez;

public interface IRune
{
    int Id { get; }

    ElementType Element { get; }

    RarityType Rarity { get; }

    RuneType RuneType { get; }

    int Slot { get; }

    RuneStat MainStat { get; }

    List<RuneStat> SubStats { get; }

    int EffectId { get; }

    int Level { get; }

    RuneStaticData StaticData { get; }

    RuneProgressData ProgressData { get; }

    bool IsUsed { get; set; }
}
