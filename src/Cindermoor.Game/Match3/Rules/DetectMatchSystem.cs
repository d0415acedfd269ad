/*
 * Turns DetectMatch requests into MatchedTile entities and decides what the board does next. Find
 * collects the runs through each requested tile by way of MatchService, and Merge joins those that
 * overlap within one request. With a match the board stops being ready and ProcessMatchedSystem
 * takes over. Without one, a pending swap is turned back; if there is none, the board becomes
 * ready, which lets TrackPossibleSwapSystem look for a move.
 */
namespace Vexhollow.Devevez;

/// <summary>Finds the matches through moved tiles. Without any, it undoes the swap or declares the board ready.</summary>
public sealed class DetectMatchSystem(Contexts contexts) : ReactiveSystem<BoardEntity>(contexts.board)
{
    public static bool SameMatch(HashSet<int> first, HashSet<int> second) => first.SetEquals(second);

    public static bool ContainedMatch(HashSet<int> first, HashSet<int> second) => first.IsSupersetOf(second);

    protected override Collector<BoardEntity> GetTrigger(Context<BoardEntity> context) =>
        context.CreateCollector(BoardMatcher.DetectMatch);

    protected override bool Filter(BoardEntity entity) => entity.hasDetectMatch;

    protected override void Execute(List<BoardEntity> entities)
    {
        var matches = entities.SelectMany(request => Merge(Find(request.detectMatch.EntitiesIndex))).ToList();
        foreach (var match in matches)
            contexts.board.CreateEntity().AddMatchedTile(match.Root, match.Members);

        var board = contexts.board.boardEntity!;
        if (matches.Count > 0)
        {
            // The swap has paid off; left in place, a later check without matches would turn it
            // back.
            if (board.hasSwapTile)
                board.RemoveSwapTile();
            board.ReplaceReady(false);
        }
        else if (board.hasSwapTile)
        {
            // Swap is a struct, so Revert exchanges the cells of this local copy.
            var swap = board.swapTile.Swap;
            board.ReplaceSwapTile(true, swap.Revert());
        }
        else
        {
            board.ReplaceReady(true);
        }
    }

    /// <summary>Of two matches that share a tile the larger takes in the smaller; on a tie the later one wins.</summary>
    private static List<Match> Merge(List<Match> matches)
    {
        foreach (var match in matches)
        {
            foreach (var other in matches)
            {
                // Dropped matches are only flagged, because both loops are still walking the list.
                if (other == match || match.IsDropped || other.IsDropped || !match.Members.Overlaps(other.Members))
                    continue;

                // Given {1,2,3} and then {3,4,5}, neither is larger, so the second becomes
                // {1,2,3,4,5} and keeps its own root.
                var (kept, dropped) = match.Members.Count > other.Members.Count ? (match, other) : (other, match);
                kept.Members.UnionWith(dropped.Members);
                dropped.IsDropped = true;
            }
        }

        return matches.FindAll(match => !match.IsDropped);
    }

    private List<Match> Find(List<int>? tileIndices)
    {
        var matches = new List<Match>();
        foreach (var index in tileIndices ?? [])
        {
            var members = new HashSet<int>();
            MatchService.GetMatch3FromATile(contexts.game.GetEntityWithTileIndex(index), members);
            // Two moved tiles in one run yield the same set, so the first of them becomes the
            // root. An index without a tile yields an empty set and is passed over.
            if (members.Count > 0 && !matches.Exists(known => SameMatch(members, known.Members)))
                matches.Add(new Match(index, members));
        }

        return matches;
    }

    private sealed class Match(int root, HashSet<int> members)
    {
        public int Root => root;
        public HashSet<int> Members => members;
        public bool IsDropped { get; set; }
    }
}
