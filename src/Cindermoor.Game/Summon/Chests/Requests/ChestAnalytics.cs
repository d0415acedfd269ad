namespace Vexhollow.Devevez;

internal static class ChestAnalytics
{
    /// <summary>Runs a reporting step whose failure must not cost the player the rest of the answer.</summary>
    public static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            PlatformServices.Crashes.Report(error);
        }
    }
}
