namespace Vexhollow.Devevez;

/// <summary>The pictures of the base's buildings: the shape of each element, and a hammer for the rest.</summary>
internal static class TowerArt
{
    public static Sprite IconOf(BuildingStatData kind) => kind.element switch
    {
        ElementType.Fire => Icons.Fire,
        ElementType.Water => Icons.Water,
        ElementType.Light => Icons.Light,
        ElementType.Dark => Icons.Dark,
        ElementType.Earth => Icons.Earth,
        _ => kind.type == BuildingType.Decorator ? Icons.Placeholder : Icons.Hammer,
    };
}
