/*
 * Fights whole battles and checks who wins, who attacks, whom a skill hits and whether a seed
 * repeats. A BattleSetup describes each battle; after StartBattle a test either plays it with
 * PlayBattle or lets it play itself and waits with AwaitResult, and both return true for a win.
 * The tests of repeatability write down the battle from a listener on the signal before each enemy
 * turn and compare the lines. The last test fights battles drawn from seeds, whose number comes
 * from an environment variable.
 */
using Cindermoor.Engine;
using Cindermoor.Tools;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class BattleJourneys
{
    /// <summary>A count, or a range of seeds such as "100..199", to soak the rules with more random battles.</summary>
    private const string BattleCountVariable = "CINDERMOOR_BATTLES";
    /// <summary>
    /// Splits the character ids for random battles: those below 1000 can join the party, those
    /// below 9000 can stand in a wave, heroes among them, and those from 9000 up are left out.
    /// </summary>
    private const int FirstMonsterId = 1000;
    private const int FirstMinionId = 9000;

    /// <summary>
    /// Tests vary this setup by a with expression, which makes a copy, so the shared one stays as
    /// it is declared here.
    /// </summary>
    private static readonly BattleSetup Skirmish = new() { Waves = [[1101, 1105]], Auto = true };

    private static GameController.State State => GameController.GameState.Value;

    [Fact]
    public void SwapsAndSkillsWinThreeWaves() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Level = 15 });
        var casts = 0;
        // Listens before the first move, so that no cast is missed; a count of 0 at the end would
        // mean that swaps alone had won.
        Contexts.sharedInstance.game.Living(GameMatcher.Hero, GameMatcher.SkillEntity).EntityAdded += delegate { casts++; };

        Assert.True(game.PlayBattle());

        // Waves count from 0, so 2 is the third one.
        Assert.Equal(2, Contexts.sharedInstance.gameState.waveState.value);
        Assert.NotEqual(0, casts);
        // The state may turn to Win a little after the result is known, so it is waited for and
        // not asserted at once.
        game.WaitUntil(() => State == GameController.State.Win);
    });

    [Fact]
    public void AWeakPartyLoses() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Party = [101, 702], Level = 1, EnemyLevel = 30, Strength = 3 });

        Assert.False(game.PlayBattle());

        Assert.Empty(Sides.PartyHeroes);
        game.WaitUntil(() => State == GameController.State.Lose);
    });

    [Fact]
    public void TheAutoButtonPlaysToAWin() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup());
        game.Tap("AutoMove");

        Assert.False(game.CanMove());
        Assert.True(game.AwaitResult());

        game.WaitUntil(() => State == GameController.State.Win);
        game.Wait(5);
    });

    [Fact]
    public void AutoPlaySwitchedOnInMidAttackWaitsForTheNextTurn() => Journey.Run(game =>
    {
        game.StartBattle(Skirmish with { Strength = 3, Auto = false });
        game.MakeMove();
        game.WaitUntil(() => Sides.PartyHeroes.Any(hero => hero.isInAttackProgress));
        // With full mana, an auto-play that set in at once would have skills to cast in this very
        // turn. Mana that is still full when the opponent's turn comes shows that it waited.
        Array.ForEach(Sides.PartyHeroes, hero => hero.GenerateMana(hero.baseManaPoint.value));

        game.Tap("AutoMove");

        game.WaitUntil(() => BattleHud.Turn == TurnState.Opponent);
        Assert.All(Sides.PartyHeroes, hero => Assert.True(hero.HasFullMana()));
    });

    [Fact]
    public void EachOfFiveHeroesFights() => Journey.Run(game =>
    {
        // Five waves of the same three enemies make the fight long enough for each hero to get his
        // attack.
        game.StartBattle(Skirmish with { Waves = [.. Enumerable.Repeat<int[]>([1602, 1605, 1502], 5)], Level = 5 });
        var idle = Sides.PartyHeroes.ToList();
        Assert.Equal(5, idle.Count);
        Assert.All(idle, hero => Assert.True(game.IsShown($"Skill{hero.hero.value}")));

        // Each look takes the heroes now attacking off the list: with two of five attacking, three
        // stay and the wait goes on. The count matters only when some were removed, since the list
        // can become empty in no other way.
        game.WaitUntil(() => idle.RemoveAll(hero => hero.isInAttackProgress) > 0 && idle.Count == 0, 180, "every hero to attack");
    });

    /// <summary>A board draws on from one generator for as long as the game runs, so the replay comes after a restart.</summary>
    [Fact]
    public void ABattleWithTheSameSeedRepeatsAfterARestart()
    {
        List<string> first = [];
        Journey.Run(
            game =>
            {
                first = Record(game, SeededBattle);
                // Another seed has to give another record; otherwise two equal records would also
                // come from battles that never vary.
                Assert.NotEqual(first, Record(game, SeededBattle with { Seed = 8 }));
            },
            game => Assert.Equal(first, Record(game, SeededBattle)));
    }

    private static BattleSetup SeededBattle => new() { Waves = [[1101, 1402], [1602]], Level = 5, Auto = true, Seed = 7 };

    /// <summary>
    /// Every unit's hit points and every gem on the board before each enemy turn of two auto-played battles, as the rules
    /// and tables stand: a change made for speed leaves these alone, and one that means to change how battles go writes
    /// the new ones here.
    /// </summary>
    [Theory]
    [InlineData(1, 10, "a541a0724f966cdb")]
    [InlineData(2, 8, "8cf1b3e569a62c34")]
    public void ABattleOfAGivenSeedPlaysAsItAlwaysHas(int seed, int turns, string fingerprint) => Journey.Run(game =>
    {
        var record = new List<string>();
        game.StartBattle(new BattleSetup { Auto = true, Seed = seed });
        var tiles = Contexts.sharedInstance.game.GetGroup(GameMatcher.Tile);
        // The tiles are sorted by row and then by column, so that the line depends on the board
        // and not on the order in which the group hands out its entities. Each tile adds the first
        // two letters of its element.
        ServiceLocator.Get<Match3PreEnemyTurnSignal>().AddListener(() => record.Add(game.DescribeBattle() + " " + string.Concat(
            tiles.GetEntities().Select(tile => (Cell: tile.tileBoardPos.Value, Element: tile.tileElement.Value))
                .OrderBy(tile => tile.Cell.Y).ThenBy(tile => tile.Cell.X).Select(tile => tile.Element.ToString()[..2]))));
        Assert.True(game.AwaitResult());

        // The lines are hashed together and cut to 16 hex digits, short enough to stand in the
        // attributes above. As a hash cannot tell which turn changed, the failure message carries
        // the whole record.
        var played = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes(string.Join('\n', record))))[..16];
        Assert.True(
            (record.Count, played) == (turns, fingerprint),
            $"Seed {seed} played {record.Count} turns, {played}, where it played {turns}, {fingerprint}:\n{string.Join('\n', record)}");
    });

    [Fact]
    public void ABattleOnAStageFightsTheWavesOfThatLevel() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Stage = "Forest:8" });
        // Read now, since Enemies looks at the battle that is running and the second start below
        // replaces it.
        var onStage = Enemies();
        var layout = LevelLayouts.OfCampaign("Forest", 8, CampaignDifficulty.Normal);
        var first = layout.WaveDungeonDatas[0];
        Assert.Equal(
            layout.WaveDungeonDatas.Count,
            ServiceLocator.Get<TargetGameDataMaster>().OpponentTurnBaseSquadData.SquadWaves.Count);

        // Builds the stage's first wave by hand, with its stat modifier as the strength. A setup
        // has one level for its enemies, so the comparison rests on the wave's enemies sharing the
        // level of the first.
        game.StartBattle(new BattleSetup
        {
            Waves = [[.. first.heroDatas.Select(hero => hero.id)]],
            EnemyLevel = first.heroDatas[0].level,
            Strength = first.mainStatModifier,
        });

        Assert.Equal(Enemies(), onStage);

        static string[] Enemies() => [.. Sides.EnemyHeroes.Select(unit =>
            FormattableString.Invariant($"{unit.characterId.value}:{unit.maxHp.value}:{unit.attack.value}"))];
    });

    [Fact]
    public void ABattleLeftInMidTurnDoesNotDisturbTheNext() => Journey.Run(game =>
    {
        game.StartBattle(Skirmish with { Strength = 3 });
        game.WaitUntil(() => Sides.PartyHeroes.Any(hero => hero.isInAttackProgress));

        // Starts over while a hero is still attacking, with no retreat or result in between.
        game.StartBattle(Skirmish);

        Assert.True(game.AwaitResult());
    });

    [Fact]
    public void ASkillHitsTheTappedEnemy() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Party = [404], Waves = [[1602, 1605]], Level = 1 });
        var (hero, marked, other) = (Sides.PartyHeroes[0], Sides.EnemyHeroes[0], Sides.EnemyHeroes[1]);
        hero.GenerateMana(hero.baseManaPoint.value);
        game.Wait(1);

        game.TapUnit(other);
        game.CastSkill(0);

        // Waiting for the next move lets the skill play out, so a late hit on the first enemy
        // would still be seen below.
        game.WaitUntil(() => other.HpRatio() < 1 && game.CanMove());
        Assert.Equal(1, marked.HpRatio());
    });

    [Fact]
    public void ARefusedStartCanBeLeftAndRetriedAndThenBeginsOnce() => Journey.Run(game =>
    {
        game.WaitForHome();
        var starts = 0;
        // Counts over both attempts, so an abandoned start that came to life after all, or a retry
        // that began twice, would show as 2.
        ServiceLocator.Get<StartBattleSignal>().AddListener(() => starts++);

        EnterRefusedLevel(game);
        game.Tap("Frame/Close");
        game.WaitUntil(() => !ServiceLocator.IsSet<Match3Canvas>());
        game.WaitForHome();
        EnterRefusedLevel(game);
        game.Tap("Buttons/Yes");
        game.WaitForBattle();

        Assert.Equal(1, starts);
    });

    [Fact]
    public void RandomPartiesAlwaysReachAResult() => Journey.Run(game =>
    {
        // Unset, the variable counts as "4" and gives the seeds 1 to 4; "100..199" splits in two
        // and gives the seeds 100 to 199. Text that is not a number fails the test in int.Parse.
        var range = (Environment.GetEnvironmentVariable(BattleCountVariable) ?? "4").Split("..").Select(int.Parse).ToArray();
        game.WaitForHome();
        for (var seed = range.Length > 1 ? range[0] : 1; seed <= range[^1]; seed++)
        {
            var setup = RandomBattle(seed);
            // Printed before the battle, so that one which fails or hangs leaves its setup in the
            // output.
            Console.WriteLine($"battle {setup}");
            game.StartBattle(setup);
            Console.WriteLine(game.AwaitResult() ? "Won" : "Lost");
        }
    });

    /// <summary>
    /// Enters the first Forest level with its start request refused once. It returns as soon as the
    /// scene is asked for, and the caller answers the popup that follows.
    /// </summary>
    private static void EnterRefusedLevel(GameDriver game)
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>();
        game.Server.Switches.RefuseNext("120004");
        ServiceLocator.Get<TargetGameDataMaster>().LoadWaveDataForCampaign("Forest", 1, CampaignDifficulty.Normal);
        ServiceLocator.Replace<IAttackerDataMaster>(new CampaignPlayerAttackerDataMaster(player, "Forest", 1, 0));
        Contexts.sharedInstance.gameState.ReplaceBattleMode(BattleMode.CAMPAIGN);
        ServiceLocator.Get<GameSceneManager>().LoadDungeonScene("CampaignForest");
    }

    /// <summary>
    /// Returns a line for each enemy turn, taken just before it. The battle has to play itself and
    /// be won, or the assertion fails.
    /// </summary>
    private static List<string> Record(GameDriver game, BattleSetup setup)
    {
        var turns = new List<string>();
        game.StartBattle(setup);
        ServiceLocator.Get<Match3PreEnemyTurnSignal>().AddListener(() => turns.Add(game.DescribeBattle()));
        Assert.True(game.AwaitResult());
        return turns;
    }

    /// <summary>
    /// Draws everything from one generator in a fixed order, so a seed stands for one battle and
    /// adding or moving a draw changes them. Upper bounds are exclusive: a party has 2 to 5 heroes,
    /// and there are 1 to 3 waves of 1 to 5 units.
    /// </summary>
    private static BattleSetup RandomBattle(int seed)
    {
        var random = new Random(seed);
        // Sorted, so that a seed picks the same units whatever order the database gives its keys
        // in.
        var characters = ServiceLocator.Get<CharacterStatDatabase>().Keys.Where(id => id < FirstMinionId).Order().ToArray();
        var heroes = Array.FindAll(characters, id => id < FirstMonsterId);
        return new BattleSetup
        {
            Party = Squad(heroes, random.Next(2, 6)),
            Waves = [.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => Squad(characters, random.Next(1, 6)))],
            Level = random.Next(5, 31),
            EnemyLevel = random.Next(1, 16),
            Seed = seed,
            Auto = true,
        };

        // Sorting by random keys shuffles the ids, and taking from the front gives a squad without
        // duplicates. A size above the number of ids would give them all.
        int[] Squad(int[] ids, int size) => [.. ids.OrderBy(_ => random.Next()).Take(size)];
    }
}
