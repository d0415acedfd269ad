namespace Cindermoor.Engine.Navigation;

/// <summary>The named kinds of walkable ground. A query takes a mask of area bits, or <see cref="All"/>.</summary>
public static class NavAreas
{
    public const int All = -1;
    public const int Humanoid = 0;
    public const int Minion = 1;

    private static readonly string[] Names = ["Humanoid", "Minion"];

    /// <summary>The area's index, or -1 for a name that no area has.</summary>
    public static int FromName(string name) => Array.IndexOf(Names, name);

    public static int Mask(int area) => area is >= 0 and < 32 ? 1 << area : 0;
}
