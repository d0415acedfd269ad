/*
 * Builds the nodes of the kingdom's slots and buildings from one table. Each row gives a slot node
 * under KingdomBuildingSlots and an inactive building node, named Env_Empty_Map_ and the slot's
 * name, at the same map cell. The names are relied on elsewhere: KingdomConstructionServices finds
 * buildings by their path under Env_Map_All, and the slot's component gets its parts by the paths
 * set here.
 */
namespace Vexhollow.Devevez;

/// <summary>The kingdom's slots around the base's grid, and a building for each, hidden until it is built.</summary>
internal static class KingdomSlots
{
    public const string SlotsName = "KingdomBuildingSlots";

    /// <summary>
    /// The side of a slot in world units. The worker stands a third of it from the middle on two
    /// axes, at 2 and -2.
    /// </summary>
    private const float SlotSize = 6;

    /// <summary>The slots beside and below the grid, clear of the village, by column and row of the map.</summary>
    private static readonly (string Slot, int Col, int Row, Func<Action<Sculpt>> Model)[] Slots =
    [
        ("North", 6, 43, () => Props.Storehouse(Palette.Light)),
        ("West", 6, 47, () => Props.Crystal(Palette.Dark)),
        ("SouthWest", 12, 51, () => Props.Tent(Palette.Fire)),
        ("East", 30, 43, () => Props.Storehouse(Palette.Light)),
        ("SouthEast", 30, 47, () => Props.Tower(Palette.Earth)),
        ("South", 24, 51, () => Props.Storehouse(Palette.Fire)),
    ];

    /// <summary>The slots and the buildings, each to go right under the base's map.</summary>
    public static Node[] Build() =>
    [
        new Node(SlotsName, Slots.Select(slot => Slot(slot.Slot).Position(MapCell.PositionOf(new Vector2Int(slot.Col, slot.Row))))),
        new Node("Env_Map_All", new Node("KingdomBuildingRoot", Slots.Select(slot => Listening(slot.Slot, new Node($"Env_Empty_Map_{slot.Slot}",
                new Sculpt().Place(slot.Model(), 0, 0, 180, 1.4f).ToNode("Model"))
            .Position(MapCell.PositionOf(new Vector2Int(slot.Col, slot.Row)))
            .Layer(GameLayerMask.Building)
            .With(new BoxCollider { Center = new Vector3(0, 2, 0), Size = new Vector3(3, 4, 3) }).Inactive())))),
    ];

    /// <summary>The gold mines and the mana well follow how full they are, for their bars and their poses.</summary>
    private static Node Listening(string slot, Node building) => slot switch
    {
        "North" or "East" => building.With<GoldResourceListener>().Children(ControlGoldChimneySmoke.Chimney(4.5f)),
        "West" => building.With<ManaResourceListener>(),
        _ => building,
    };

    /// <summary>
    /// Some children look idle but are needed. EffectHolder must have a child, because effects are
    /// placed in its children and not in itself; LockStatusHolder is empty until the lock badge is
    /// hung in it; Fog needs its Shade, or a locked slot logs an error.
    /// </summary>
    private static Node Slot(string name) => new Node(name,
            new Node("Collider").Tag(GameTag.KINGDOM_BUILDING_SLOT).Layer(GameLayerMask.KingdomBuilding)
                .With(new BoxCollider { Size = new Vector3(SlotSize, 0.2f, SlotSize) }),
            new Sculpt().Disc(Props.Sand, 0, 0.03f, 0, SlotSize, SlotSize).ToNode("Plot"),
            new Node("StatusHolder",
                Sign("BuildButton", Icons.Hammer).Inactive().With<ButtonScale3D>(button => button.TargetObject = button.Object),
                Sign("Buildable", Icons.Alert, size: 48).Position(1.6f, 4.6f, 0).Inactive(),
                Sign("Upgrade", Icons.ArrowUp).Inactive()),
            new Node("LockStatusHolder"),
            new Node("WorkerPosition").Position(SlotSize / 3, 0, -SlotSize / 3),
            new Node("EffectHolder", new Node("Effect")),
            new Node("Fog", new Sculpt().Disc(Paint.Night, 0, 0.06f, 0, SlotSize, SlotSize).ToNode("Shade")).Inactive())
        .With<KingdomBuildingSlotObject>(slot =>
        {
            // These paths repeat the node names above, so a part that is renamed or moved has to
            // change in both places.
            slot.StatusHolder = Child(slot, "StatusHolder");
            slot.LockStatusHolder = Child(slot, "LockStatusHolder");
            slot.SlotCollider = Child(slot, "Collider");
            slot.WorkerPosition = Child(slot, "WorkerPosition");
            slot.EffectHolder = Child(slot, "EffectHolder");
            slot.buildButton = Child(slot, "StatusHolder/BuildButton").GetComponent<ButtonScale3D>()!;
            slot.notifyBuildableIcon = Child(slot, "StatusHolder/Buildable");
            slot.notifyUpgradeObj = Child(slot, "StatusHolder/Upgrade");
            slot.fogObject = Child(slot, "Fog");
        });

    /// <summary>
    /// A path that leads nowhere fails here, while the slot is being made, and not later at the
    /// first change of status.
    /// </summary>
    private static SceneObject Child(Component owner, string path) => owner.Transform.Find(path)!.Object;

    /// <summary>
    /// The icon is 32 smaller than the sign, leaving room for the padding of 8 on each side: a sign
    /// of 96 holds an icon of 64 and is 3.84 world units wide at this scale. Callers may move it
    /// from the default height of 3.
    /// </summary>
    private static Node Sign(string name, Sprite icon, float size = 96) =>
        Kit.Rect(name, Kit.Well(Kit.Icon(icon, size - 32)).Pad(8).At(Anchor.Center)).Size(size, size).Scale(0.04f).Position(0, 3, 0)
            .With(new Canvas { RenderMode = RenderMode.World, ReceivesInput = false });
}
