namespace Vexhollow.Devevez;

/// <summary>
/// The one switch of the developer tools, from the program's --dev or the configuration's "Dev". While it is off the
/// debug panel cannot be opened, and the local server refuses every cheat.
/// </summary>
public static class DeveloperSetting
{
    public static bool IsOn => ServiceLocator.Find<ServicesConfig>()?.Dev == true;
}
