namespace Cindermoor.Journeys;

/// <summary>
/// The tests that weigh the memory of the whole process, or have the C library hand back the free pages of all its
/// heaps, run one at a time once the others are over: the blocks that a neighbour takes or frees meanwhile would be
/// weighed as theirs, as another's 32 MB held during a look were weighed as its own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public static class WholeProcessMemory
{
    public const string Name = "The whole process's memory";
}
