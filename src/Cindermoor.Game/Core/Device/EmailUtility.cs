/*
 * Builds a mailto link whose body puts the feedback, or blank lines to write in, above the device
 * and user details.
 */
namespace Vexhollow.Devevez;

public static class EmailUtility
{
    /// <summary>Opens the player's mail program with a message to support.</summary>
    public static void SendEmail(string email, string userId, string? feedback = null)
    {
        var subject = "[CM Support] Cindermoor-v" + Application.Version;
        var body = (string.IsNullOrEmpty(feedback) ? "\n\n\n\n" : feedback + "\n")
            + $"________\nDeviceID: {Device.UniqueId}\nUserID: {userId}\n"
            + $"Model: {Device.Model}\nOS: {Device.OperatingSystem}\n________";
        // Subject and body are escaped, since a raw & or # in the feedback would cut the body
        // short.
        PlatformServices.Links.Open($"mailto:{email}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");
    }

    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);
}
