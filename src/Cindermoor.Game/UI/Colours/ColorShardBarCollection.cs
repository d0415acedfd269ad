/*
 * Gives a shard bar the colour of its state, from fixed colours that can also be read directly.
 */
namespace Vexhollow.Devevez;

public enum ShardBarState
{
    Normal,
    MaxRank,
    CanTierUp,
    Lock,
}

public static class ColorShardBarCollection
{
    public static readonly Color NORMAL_COLOR = Color.Hex(0x278ecd);
    public static readonly Color MAX_RANK_COLOR = Color.Hex(0xffa71c);
    public static readonly Color CAN_TIER_UP_COLOR = Color.Hex(0x2ba73c);
    public static readonly Color LOCK_COLOR = Color.Hex(0x808080);

    /// <summary>
    /// Each named state has its own colour, and a number outside the enum gives white instead of an
    /// exception.
    /// </summary>
    public static Color GetColorByState(ShardBarState state) => state switch
    {
        ShardBarState.Normal => NORMAL_COLOR,
        ShardBarState.MaxRank => MAX_RANK_COLOR,
        ShardBarState.CanTierUp => CAN_TIER_UP_COLOR,
        ShardBarState.Lock => LOCK_COLOR,
        _ => Color.White,
    };
}
