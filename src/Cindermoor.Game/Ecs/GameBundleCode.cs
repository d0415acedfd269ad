namespace Vexhollow.Devevez;

public static class GameBundleCode
{
    public const string code = "2020121819";
}
