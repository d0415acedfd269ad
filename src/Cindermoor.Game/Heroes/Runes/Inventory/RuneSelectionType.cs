namespace Vexhollow.Devevez;

/// <summary>How the rune inventory takes taps. The name also picks the frame of a selected rune.</summary>
public enum RuneSelectionType
{
    /// <summary>At most one rune, whose details are shown.</summary>
    Single = 0,

    /// <summary>Any number of runes, to be sold together.</summary>
    Multiple = 1,
}
