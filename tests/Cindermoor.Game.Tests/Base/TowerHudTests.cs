/*
 * Drives the two menus of a base cell, one for a cell's building and one for picking a tower to
 * build, and reads back their buttons, texts, colours and places. The constructor sets up the
 * services and records a level 1 tower on one cell. Each test then spawns a menu from its layout,
 * steps the host once, and only after that fills or opens it. The menus take their data from the
 * shared service locators, so a test changes what they show by replacing the path data or the
 * building record before the next fill.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The menus over a cell of the base, on the real building table.</summary>
public sealed class TowerHudTests : UITest
{
    /// <summary>
    /// One key for both the path data and the building record; the two must agree for the menu to
    /// find the tower on its cell.
    /// </summary>
    private const int Cell = 1343;

    private readonly PlayerBattleData records;

    public TowerHudTests()
    {
        TestBundles.Open();
        SamplePlayer.Load();
        Contexts.sharedInstance = new Contexts();
        ServiceLocator.Set(new CheckUnLockService());
        ServiceLocator.Replace(new GameTipsController());
        ServiceLocatorLazy.Instance.RegisterSingleton<BuildingLevelUpAPIHandler>();
        ServiceLocatorLazy.Instance.RegisterSingleton<BuildingContructAPIHandler>();
        // The name of the cell's object matters: an empty cell named "1" offers a sale, while an
        // empty one named "6" offers a choice.
        ServiceLocator.Set<IBaseBuildingPathData>(new BaseBuildingPathData { [Cell] = new SceneObject("1") });
        records = ServiceLocator.Get<PlayerBattleData>();
        records.AddBuilding(Cell, new BaseBuildingData(1, 1, Cell, BaseBuildingObjectType.Tower, null));
    }

    [Fact]
    public void TheTowerMenuFilledAgainForItsCellKeepsItsButtonsAndAfterClosingShowsThemAfresh()
    {
        var hud = Node.Of<UIInfoTowerHUD>(UIInfoTowerHUD.Layout).Spawn(PopupRoot.Transform).GetComponent<UIInfoTowerHUD>()!;
        Host.Step(1);
        hud.FillData(Cell);
        Assert.True(hud.moveHolder.ActiveSelf && hud.infoHolder.ActiveSelf);

        // Hidden by hand, so that the next fill gives itself away if it shows the buttons again. A
        // second fill for the same cell must leave them alone.
        hud.moveHolder.SetActive(false);
        hud.FillData(Cell);
        Assert.False(hud.moveHolder.ActiveSelf);

        // Closing makes the menu forget its cell, so the same index counts as a new one and the
        // holder hidden above comes back.
        hud.Close();
        hud.FillData(Cell);
        Assert.True(hud.moveHolder.ActiveSelf);
    }

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(4, -1)]
    public void TheMenuFloatsOverItsCellWhereverTheCameraShowsIt(float x, float z)
    {
        // The camera hangs ten units above the origin and looks straight down, so the cell's x and
        // z offsets turn into offsets on the screen, to a different side in each case.
        var eye = new Node("Eye").Tag(Camera.MainTag).Position(0, 10, 0).Rotation(90, 0, 0).With(new Camera()).Spawn().GetComponent<Camera>()!;
        var cell = new SceneObject("1");
        cell.Transform.Position = new Vector3(x, 0, z);
        ServiceLocator.Replace<IBaseBuildingPathData>(new BaseBuildingPathData { [Cell] = cell });
        var hud = Node.Of<UIInfoTowerHUD>(UIInfoTowerHUD.Layout).Spawn(PopupRoot.Transform).GetComponent<UIInfoTowerHUD>()!;
        Host.Step(1);

        hud.FillData(Cell);
        Host.Step(2);

        var ring = hud.GetComponent<FrameParts>()!.frame.ScreenRect.Center;
        var seen = eye.WorldToScreenPoint(cell.Transform.Position);
        // The two centres may differ by less than one pixel on each axis, which leaves room for
        // rounding in the layout.
        Assert.Equal((seen.X, seen.Y), (ring.X, ring.Y), (a, b) => Math.Abs(a.Item1 - b.Item1) < 1 && Math.Abs(a.Item2 - b.Item2) < 1);
    }

    // What the menu offers for what stands on the cell: a tower levels up and sells, a unit shows its information and swaps,
    // an empty tower cell still offers a sale, and a hero spot only a choice.
    [Theory]
    [InlineData("1", BaseBuildingObjectType.Tower, "!!LEVEL_UP", true, false, false)]
    [InlineData("1", BaseBuildingObjectType.Defender, "!!INFO", false, true, false)]
    [InlineData("1", null, null, true, false, false)]
    [InlineData("6", null, null, false, false, true)]
    public void TheMenuOffersWhatSuitsTheCell(string tile, BaseBuildingObjectType? type, string? info, bool sell, bool swap, bool choose)
    {
        const int other = 1344;
        // The menu is filled for the tower's cell first and then for this second one, so each case
        // also covers moving from one cell to another.
        ServiceLocator.Replace<IBaseBuildingPathData>(new BaseBuildingPathData { [Cell] = new SceneObject("1"), [other] = new SceneObject(tile) });
        // Without a type no record is added and the cell counts as empty. A tower is recorded as
        // kind 1, a defender as kind 101.
        if (type is { } kind)
            records.AddBuilding(other, new BaseBuildingData(1, kind == BaseBuildingObjectType.Tower ? 1 : 101, other, kind, null));
        var hud = Node.Of<UIInfoTowerHUD>(UIInfoTowerHUD.Layout).Spawn(PopupRoot.Transform).GetComponent<UIInfoTowerHUD>()!;
        Host.Step(1);
        hud.FillData(Cell);
        // Emptied between the two fills, so a text left from the first cell cannot pass for the
        // second one's. Where no info is expected, the text has to stay empty.
        hud.txtInfo.Text = "";

        hud.FillData(other);

        Assert.Equal((sell, swap, choose), (hud.sellHolder.ActiveSelf, hud.swapHolder.ActiveSelf, hud.chooseHolder.ActiveSelf));
        Assert.Equal(info is null ? "" : UIText.Get(info), hud.txtInfo.Text);
        // The move buttons belong to a standing building: the tower and defender cases show them,
        // both empty cells do not.
        Assert.Equal(type is not null && tile == "1", hud.moveHolder.ActiveSelf);
    }

    /// <summary>
    /// For kind 1 the record at level 3 gives green and the one at level 2 gives orange; kind 11 at
    /// level 2 is orange as well.
    /// </summary>
    [Theory]
    [InlineData(1, 3, BaseBuildingButtonColorMode.Green)]
    [InlineData(1, 2, BaseBuildingButtonColorMode.Orange)]
    [InlineData(11, 2, BaseBuildingButtonColorMode.Orange)]
    public void TheUpgradeButtonTurnsGreenOnlyForATierUp(int kind, int level, BaseBuildingButtonColorMode mode)
    {
        var hud = Node.Of<UIInfoTowerHUD>(UIInfoTowerHUD.Layout).Spawn(PopupRoot.Transform).GetComponent<UIInfoTowerHUD>()!;
        Host.Step(1);
        hud.FillData(Cell);
        // The record changes after the first fill, which saw level 1. The second fill is for the
        // same cell, so the colour has to be worked out anew even when the cell stays the same.
        records.AddBuilding(Cell, new BaseBuildingData(level, kind, Cell, BaseBuildingObjectType.Tower, null));

        hud.FillData(Cell);

        Assert.Equal(mode, hud.upgradeColor.Mode);
    }

    [Fact]
    public void EachTowerButtonShowsThePriceOfItsOwnKindInItsOwnPairOfPrices()
    {
        var hud = Node.Of<UIBuildingTowerHUD>(UIBuildingTowerHUD.Layout).Spawn(PopupRoot.Transform).GetComponent<UIBuildingTowerHUD>()!;
        Host.Step(1);
        hud.FillData(new[] { 1, 2, 3, 4 });
        hud.Open();
        Host.Step(2);

        // Two price views for each of four towers, laid out in pairs: tower i owns views 2i and 2i
        // + 1, so the third tower (i = 2) has views 4 and 5.
        Assert.Equal(8, hud._txtTowerCost.Count);
        var firsts = Enumerable.Range(0, 4).Select(i => hud._txtTowerCost[2 * i]);
        Assert.Equal(
            [.. new[] { 1, 2, 3, 4 }.Select(id => ServiceLocator.Get<BuildingStatDatabase>()[id].GetLevelData(1)!.levelUpCosts[0].Value)],
            firsts.Select(view => (int)view.CurrentValue));
        // The second view of a pair is shown only when level 1 of that kind costs more than one
        // currency. Kinds here run from 1 to 4, hence i + 1.
        Assert.All(Enumerable.Range(0, 4), i =>
            Assert.Equal(ServiceLocator.Get<BuildingStatDatabase>()[i + 1].GetLevelData(1)!.levelUpCosts.Count > 1, hud._txtTowerCost[2 * i + 1].Object.ActiveSelf));
    }

    // Each kind that the table holds and the player has unlocked gets its button once the icons arrive; the ring is turned
    // when the icons are asked for, and while they are on their way it has counted none. Opened again with the icons at
    // hand, it is turned to 45 degrees for three kinds.
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, 4)]
    [InlineData(new[] { 1, 2, 3, 999 }, 3)]
    [InlineData(new[] { 1, 999, 998, 997 }, 1)]
    public void TheTowerButtonsAreTheUnlockedKindsAndTheRingIsTurnedBeforeTheyArrive(int[] kinds, int shown)
    {
        var hud = Node.Of<UIBuildingTowerHUD>(UIBuildingTowerHUD.Layout).Spawn(PopupRoot.Transform).GetComponent<UIBuildingTowerHUD>()!;
        Host.Step(1);
        // The kinds are put in directly, and Open works from them. 999, 998 and 997 are the ones
        // that must get no button.
        hud.currentGroundSideIds = kinds;

        hud.Open();
        // Read before the host steps, while the icons are still on their way. ToList fixes the
        // values here, since a lazy query would read the later angle.
        var angles = hud.radialLayouts.Select(ring => ring.StartAngle).ToList();
        Host.Step(5);

        Assert.Equal(shown, hud.ButtonBuildTower.Count(button => button.Object.ActiveSelf));
        Assert.Equal([90f], angles);

        hud.Open();
        // Only the case with three buttons turns to 45 degrees; four buttons and a single one both
        // stay at 90.
        Assert.Equal([shown == 3 ? 45f : 90f], hud.radialLayouts.Select(ring => ring.StartAngle));
    }
}
