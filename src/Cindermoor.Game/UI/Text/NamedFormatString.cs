/*
 * Walks the format once from left to right, copying plain characters and putting a word in place
 * of each bracketed name. InsertArguments does the walk and ExtractParamWord finds where a name
 * ends. A missing word, an unclosed '<' or a lone '>' throws a FormatException, and so does a null
 * dictionary, even if there is nothing to fill in.
 */
using System.Text;

namespace Vexhollow.Devevez;

/// <summary>Fills placeholders that are names in angle brackets. A doubled bracket stands for itself.</summary>
public static class NamedFormatString
{
    public static string Format(string format, IReadOnlyDictionary<string, string>? words)
    {
        ArgumentNullException.ThrowIfNull(format);
        return InsertArguments(format, words ?? throw new FormatException("There are no values to fill in."));
    }

    private static string InsertArguments(string format, IReadOnlyDictionary<string, string> words)
    {
        var result = new StringBuilder();
        for (var i = 0; i < format.Length; i++)
        {
            // Tested first, so that "<<" does not open a name. The i++ here and the loop's own
            // step pass both brackets, and one is written.
            if (format[i] is '<' or '>' && isEscapeCharacter(format, i, format[i]))
            {
                result.Append(format[i++]);
            }
            else if (format[i] == '<')
            {
                var name = ExtractParamWord(format, i, out var size);
                result.Append(words.GetValueOrDefault(name) ?? throw new FormatException($"No value for <{name}>."));
                // Moves to the closing bracket, and the loop steps past it: in "Hi <name>!" i goes
                // from 3 by 4 + 1 to 8, and the next character read is '!'.
                i += size + 1;
            }
            else
            {
                result.Append(format[i] != '>' ? format[i] : throw new FormatException($"A lone '>' in \"{format}\"."));
            }
        }

        return result.ToString();
    }

    private static string ExtractParamWord(string text, int position, out int size)
    {
        for (var end = position + 1; end < text.Length; end++)
        {
            if (text[end] == '>' && !isEscapeCharacter(text, end, '>'))
            {
                size = end - position - 1;
                return text.Substring(position + 1, size);
            }
        }

        throw new FormatException($"An unclosed '<' in \"{text}\".");
    }

    private static bool isEscapeCharacter(string text, int position, char character) =>
        position + 1 < text.Length && text[position + 1] == character;
}
