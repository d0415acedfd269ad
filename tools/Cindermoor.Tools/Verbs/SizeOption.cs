/*
 * Builds the size option, which turns text such as 1920x900 into a width and a height and falls
 * back on the display's default size when it is absent.
 */
using System.CommandLine;
using System.Globalization;

namespace Cindermoor.Tools;

/// <summary>The --size option that verbs with a window share.</summary>
internal static class SizeOption
{
    public static Option<Vector2Int> Create() => new("--size")
    {
        Description = "The size of the screen, such as 1920x900.",
        DefaultValueFactory = _ => new Vector2Int(Display.DefaultWidth, Display.DefaultHeight),
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = result =>
        {
            // ExactlyOne arity ensures the token read here. The pattern needs two parts around a
            // lower-case x, so 1920, 1x2x3 and 1920X900 end in the error.
            if (result.Tokens[0].Value.Split('x') is [var w, var h]
                && int.TryParse(w, CultureInfo.InvariantCulture, out var width) && int.TryParse(h, CultureInfo.InvariantCulture, out var height))
                return new Vector2Int(width, height);

            result.AddError("--size takes WIDTHxHEIGHT.");
            return default;
        },
    };
}
