using System.Globalization;
using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>A battle that needs no mode and no server: character ids for the party and for each wave, in slot order.</summary>
public sealed record BattleSetup
{
    public int[] Party { get; init; } = [101, 702, 303, 404, 205];
    public int[][] Waves { get; init; } = [[1101, 1105], [1303, 1402, 1502], [1701, 1201, 1602]];
    public int Level { get; init; } = 10;
    public int EnemyLevel { get; init; } = 1;

    /// <summary>The factor on the enemies' HP, attack and defence.</summary>
    public float Strength { get; init; } = 1;
    public int Seed { get; init; } = 1;
    public bool Auto { get; init; }

    /// <summary>
    /// A level whose enemy waves replace <see cref="Waves"/>, <see cref="EnemyLevel"/> and <see cref="Strength"/>:
    /// "Forest:3" or "Forest:3:Hard" for the campaign, "dungeon:2:5" for a dungeon's floor.
    /// </summary>
    public string? Stage { get; init; }

    /// <summary>
    /// Reads "party=101,702 waves=1101,1105/1701 level=10 enemylevel=1 strength=1 stage=Forest:3 seed=1 auto", all optional.
    /// </summary>
    public static BattleSetup Parse(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Aggregate(
        new BattleSetup(),
        (setup, word) => word.Split('=') switch
        {
            ["party", var ids] => setup with { Party = Ids(ids) },
            ["waves", var waves] => setup with { Waves = [.. waves.Split('/').Select(Ids)] },
            ["level", var level] => setup with { Level = Number(level) },
            ["enemylevel", var level] => setup with { EnemyLevel = Number(level) },
            ["strength", var factor] => setup with { Strength = float.Parse(factor, CultureInfo.InvariantCulture) },
            ["stage", var stage] => setup with { Stage = stage },
            ["seed", var seed] => setup with { Seed = Number(seed) },
            ["auto"] => setup with { Auto = true },
            _ => throw new FormatException($"A battle has no setting \"{word}\"."),
        });

    /// <summary>The form that <see cref="Parse"/> reads, so that a failed battle can be replayed in a script.</summary>
    public override string ToString() => FormattableString.Invariant(
        $"party={Text(Party)} waves={string.Join('/', Waves.Select(Text))} level={Level} enemylevel={EnemyLevel} ")
        + FormattableString.Invariant($"strength={Strength}{(Stage is null ? "" : $" stage={Stage}")} seed={Seed}")
        + (Auto ? " auto" : "");

    /// <summary>Registers both sides, as a mode's preparation would.</summary>
    internal void Install()
    {
        var attacker = new NormalPlayerAttackerDataMaster(ServiceLocator.Get<PlayerGameDataMaster>())
        {
            HeroesInSquad = Party.Select(id => new Character(id, Level, StarsOf(id))).Index().ToDictionary(),
        };
        ServiceLocator.Replace<IAttackerDataMaster>(attacker);

        ServiceLocator.Get<ISaveData>().Save(Auto, AutoMoveControl.KeyAutoSkill);
        var target = ServiceLocator.Get<TargetGameDataMaster>();
        if (Stage is not null)
        {
            target.LoadDataFromLayoutData(LayoutOf(Stage));
            return;
        }

        target.ClearWaves();
        foreach (var wave in Waves)
        {
            var units = wave.Select((id, slot) => new HeroObjectInMapApiTargetData(id, slot + 1, EnemyLevel, StarsOf(id), []));
            target.OpponentTurnBaseSquadData.AddWave([.. units], Strength);
        }
    }

    private static DungeonLayoutData LayoutOf(string stage) => stage.Split(':') switch
    {
        ["dungeon", var dungeon, var floor] => LevelLayouts.OfDungeon(Number(dungeon), Number(floor)),
        [var chapter, var level] => LevelLayouts.OfCampaign(chapter, Number(level), CampaignDifficulty.Normal),
        [var chapter, var level, var difficulty] =>
            LevelLayouts.OfCampaign(chapter, Number(level), Enum.Parse<CampaignDifficulty>(difficulty)),
        _ => throw new FormatException($"A stage is Chapter:Level, Chapter:Level:Difficulty or dungeon:Id:Floor, not \"{stage}\"."),
    };

    private static int StarsOf(int id) => ServiceLocator.Get<CharacterStatDatabase>()[id].baseStar;

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static int[] Ids(string text) => [.. text.Split(',').Select(Number)];

    private static string Text(int[] ids) => string.Join(',', ids);
}
