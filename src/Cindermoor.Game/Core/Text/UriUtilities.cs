namespace Vexhollow.Devevez;

public static class UriUtilities
{
    /// <summary>
    /// The query's values by name, as written (not percent-decoded). Those of a repeated name are joined by commas.
    /// </summary>
    public static Dictionary<string, string> DecodeQueryParameters(this Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        if (uri.Query.Length == 0)
        {
            return [];
        }

        return uri.OriginalString.Split('?')[1]
            .Split('&', ';')
            .Select(parameter => parameter.Split('=', StringSplitOptions.RemoveEmptyEntries))
            .Where(parts => parts.Length > 0)
            .GroupBy(parts => parts[0], parts => string.Join('=', parts[1..]))
            .ToDictionary(values => values.Key, values => string.Join(',', values));
    }
}
