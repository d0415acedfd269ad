/*
 * Measures replacing a component, walking a group and running the hp event system at two
 * population sizes. Populate builds the entities, the group and the units to change once for each
 * size; the benchmarks then share them, so each run starts from what the last one left.
 */
using BenchmarkDotNet.Attributes;
using Cindermoor.Engine.Ecs;
using Vexhollow.Devevez;

namespace Cindermoor.Benchmarks;

/// <summary>The operations of every battle frame. None may allocate, and only the walk may grow with the population.</summary>
[MemoryDiagnoser]
public class EntityBenchmarks
{
    private const int Changed = 100;

    private readonly HpSum listener = new();
    private GameEntity[] changing = [];
    private Group<GameEntity> living = null!;
    private HpEventSystem events = null!;

    [Params(100, 100_000)]
    public int Entities { get; set; }

    [GlobalSetup]
    public void Populate()
    {
        var contexts = new Contexts();
        living = contexts.game.GetGroup(GameMatcher.Hp.NoneOf(GameMatcher.Destroyed));
        for (var i = 0; i < Entities; i++)
        {
            var unit = contexts.game.CreateEntity();
            unit.AddHp(i);
            unit.AddHpListener(listener);
        }

        // Picks units at an even step: 100,000 entities give a step of 1,000 and 100 give 1, so a
        // hundred change either way. Fewer than 100 entities would make the step zero and the
        // remainder throw.
        changing = [.. living.Where(unit => unit.CreationIndex % (Entities / Changed) == 0)];
        events = new HpEventSystem(contexts);
    }

    /// <summary>
    /// Divides the measured time by the hundred replacements, so the figure is for one.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Changed)]
    public void Replace()
    {
        foreach (var unit in changing)
            unit.ReplaceHp(1);
    }

    [Benchmark]
    public float WalkGroup()
    {
        var sum = 0f;
        foreach (var unit in living)
            sum += unit.hp.value;
        return sum;
    }

    [Benchmark]
    public float ReplaceHundredAndReact()
    {
        Replace();
        events.Execute();
        return listener.Total;
    }

    private sealed class HpSum : IHpListener
    {
        public float Total { get; private set; }

        public void OnHp(GameEntity entity, float value) => Total += value;
    }
}
