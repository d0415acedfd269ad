using System.Xml;

namespace Vexhollow.Devevez;

/// <summary>
/// Reads the XML body of a reward message: its text under "/message/content" and its picture under "/message/image".
/// The body comes from outside, so document type declarations are refused and nothing is resolved; a body that does not
/// read shows as it came, text and all.
/// </summary>
public static class InboxBody
{
    /// <summary>Far more than any message needs, and far less than an expanded entity bomb.</summary>
    private const long MostCharacters = 64 * 1024;

    private static readonly XmlReaderSettings Safe = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MostCharacters,
        MaxCharactersFromEntities = 0,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    public static (string Content, string Image) Read(string? body)
    {
        body ??= "";
        try
        {
            using var reader = XmlReader.Create(new StringReader(body), Safe);
            var document = new XmlDocument { XmlResolver = null };
            document.Load(reader);
            return (Text(document, "/message/content"), Text(document, "/message/image"));
        }
        catch (Exception error) when (error is XmlException or InvalidOperationException)
        {
            Log.Error($"An inbox message could not be read: {error.Message}");
            return (body, "");
        }
    }

    private static string Text(XmlDocument document, string path) => document.SelectSingleNode(path)?.InnerText.Trim() ?? "";
}
