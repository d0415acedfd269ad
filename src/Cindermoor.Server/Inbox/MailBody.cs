using System.Xml;

namespace Cindermoor.Server;

/// <summary>Writes the XML body of a mail: its text under "/message/content" and its picture under "/message/image".</summary>
internal static class MailBody
{
    private static readonly XmlWriterSettings Settings = new() { OmitXmlDeclaration = true };

    public static string Of(string content, string image)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        using (var writer = XmlWriter.Create(text, Settings))
        {
            writer.WriteStartElement("message");
            writer.WriteElementString("content", content);
            if (image != "")
                writer.WriteElementString("image", image);
            writer.WriteEndElement();
        }

        return text.ToString();
    }
}
