/*
 * Keeps one property's keys sorted by time as they are added, and blends between the two around a
 * sampled time.
 */
namespace Cindermoor.Engine.Animation;

/// <summary>The keys of one property of one part. The first and last keys hold before and after.</summary>
internal sealed class Channel(string part, AnimatedProperty property)
{
    private readonly List<Key> keys = [];

    public string Part => part;

    public AnimatedProperty Property => property;

    /// <summary>
    /// A key at the time of an earlier one goes after it, which makes a jump in value.
    /// </summary>
    public void Add(Key key) => keys.Insert(keys.FindLastIndex(other => other.Time <= key.Time + 1e-5f) + 1, key);

    public Vector4 Sample(float time)
    {
        if (time < keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            // Keys of equal time never pass this test as a pair, so the division below has no zero
            // span.
            if (time < to.Time)
            {
                var progress = to.IsStep ? 0 : to.Ease.Evaluate((time - from.Time) / (to.Time - from.Time));
                return Vector4.Lerp(from.Value, to.Value, progress);
            }
        }

        return keys[^1].Value;
    }
}
