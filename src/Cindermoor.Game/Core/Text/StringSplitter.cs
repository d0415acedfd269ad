using Pieces = System.MemoryExtensions.SpanSplitEnumerator<char>;

namespace Vexhollow.Devevez;

/// <summary>
/// Splits texts into a buffer that it reuses. Each split returns the number of pieces and overwrites the last one's results.
/// <c>SafeSplit</c> grows the buffer as needed; <c>Split</c> throws when the pieces do not fit.
/// </summary>
public sealed class StringSplitter(int bufferSize)
{
    private string[] buffer = new string[Math.Max(1, bufferSize)];

    public string[] Results => buffer;

    public int Split(string value, char separator, StringSplitOptions options = StringSplitOptions.None) =>
        Store(value.AsSpan().Split(separator), options, grow: false);

    public int Split(string value, string separator, StringSplitOptions options = StringSplitOptions.None) =>
        Store(Cut(value, separator), options, grow: false);

    public int Split(string value, char[] separators, StringSplitOptions options = StringSplitOptions.None) =>
        Store(Cut(value, separators), options, grow: false);

    public int SafeSplit(string value, char separator, StringSplitOptions options = StringSplitOptions.None) =>
        Store(value.AsSpan().Split(separator), options, grow: true);

    public int SafeSplit(string value, string separator, StringSplitOptions options = StringSplitOptions.None) =>
        Store(Cut(value, separator), options, grow: true);

    public int SafeSplit(string value, char[] separators, StringSplitOptions options = StringSplitOptions.None) =>
        Store(Cut(value, separators), options, grow: true);

    private static Pieces Cut(string value, string separator)
    {
        ArgumentException.ThrowIfNullOrEmpty(separator);
        return value.AsSpan().Split(separator.AsSpan());
    }

    // Given no separators, SplitAny would cut at white space, whereas Split leaves the text whole.
    private static Pieces Cut(string value, char[] separators) =>
        separators.Length == 0 ? value.AsSpan().Split(ReadOnlySpan<char>.Empty) : value.AsSpan().SplitAny(separators);

    private int Store(Pieces pieces, StringSplitOptions options, bool grow)
    {
        var count = 0;
        foreach (var range in pieces)
        {
            var piece = pieces.Source[range];
            if (piece.IsEmpty && options != StringSplitOptions.None)
            {
                continue;
            }

            if (grow && count == buffer.Length)
            {
                Array.Resize(ref buffer, count * 2);
            }

            buffer[count++] = piece.ToString();
        }

        return count;
    }
}
