/*
 * Decides whether the player belongs to a segment by joining its conditions into one result. The
 * overload with an id looks the segment up in LocalSegmentationDatabase and passes it on; an
 * unknown id is logged and counts as not belonging.
 */
namespace Vexhollow.Devevez;

public sealed class LocalSegmentManager
{
    public static bool Conjunct(bool value1, bool value2, Conjunction conjunction) => conjunction switch
    {
        Conjunction.NONE => value1,
        Conjunction.AND => value1 && value2,
        Conjunction.OR => value1 || value2,
        _ => throw new ArgumentOutOfRangeException(nameof(conjunction)),
    };

    /// <summary>Tests every condition from left to right; AND does not bind tighter than OR.</summary>
    public bool CheckSegment(LocalSegment segment)
    {
        var result = false;
        foreach (var (index, condition) in segment.Conditions.Index())
        {
            var isMet = condition?.CheckCondition() ?? false;
            // The conjunction comes from the row of the condition before, so that of the last row
            // is unused. "A OR B AND C" is (A or B) and C: true, false, false gives false.
            result = index == 0 ? isMet : Conjunct(result, isMet, segment.Conjunctions[index - 1]);
        }

        return result;
    }

    public bool CheckSegment(int segmentId)
    {
        if (ServiceLocator.Get<LocalSegmentationDatabase>().TryGetValue(segmentId, out var segment))
        {
            return CheckSegment(segment);
        }

        Log.Error($"[ERROR] Segment {segmentId} not found");
        return false;
    }
}
