/*
 * Checks that the summon room is moved sideways so that, from the camera's rest position, it
 * appears behind a given interface rectangle. The constructor registers the stretch signal, then
 * creates the alignment and hands it the room and both cameras. Each test makes a rectangle with
 * RectAt, dispatches it through the signal and reads the room's position. Display size is shared
 * beyond one test, so Dispose puts the default back.
 */
namespace Cindermoor.Game.Tests;

public sealed class SummonRoomAlignmentTests : GameTest
{
    private const float Distance = 12;

    private readonly SummonRoomStretchSignal stretch;
    private readonly AlignToCenterSummonRoom align;
    private readonly Transform room;

    public SummonRoomAlignmentTests()
    {
        // Registered before the alignment is created, which is never handed the signal directly.
        stretch = Register<SummonRoomStretchSignal>();
        room = new SceneObject("Room").Transform;

        // Straight ahead of the camera at rest, and as far from it as the alignment measures.
        room.Position = AlignToCenterSummonRoom.RestPosition + new Vector3(3, 0.4f, -Distance);
        align = Create<AlignToCenterSummonRoom>();
        align.objectToAlign = room;
        align.distanceFromCamera = Distance;
        align.threeDCamera = new SceneObject("RoomCamera").AddComponent<Camera>();
        align.threeDCamera.FieldOfView = 45;
        align.uiCamera = new SceneObject("UICamera").AddComponent<Camera>();
        Step();
    }

    public override void Dispose()
    {
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        base.Dispose();
    }

    private RectTransform RectAt(float share)
    {
        var canvas = Kit.Canvas("Canvas", 0, Kit.Rect("HeroArea").Size(260, 260)).Spawn();
        // Both anchors sit at the same point with no offset, so share is the rectangle's
        // horizontal place on the canvas: 0.7 means 70% from the left.
        var rect = RectTransform.Of(canvas.Transform.Find("HeroArea")!.Object);
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (new Vector2(share, 0.5f), new Vector2(share, 0.5f), Vector2.Zero);
        Step();
        return rect;
    }

    [Theory]
    [InlineData(1280, 720, 0.5f)]
    [InlineData(1280, 720, 0.7f)]
    [InlineData(2400, 1080, 0.7f)]
    [InlineData(1024, 768, 0.2f)]
    public void TheRoomStandsBehindTheRectangleAtAnyAspect(int width, int height, float share)
    {
        Display.Resize(width, height);
        var rect = RectAt(share);
        // Taken before the dispatch because the room is moved in place; only X may change.
        var (y, z) = (room.Position.Y, room.Position.Z);

        stretch.Dispatch(rect);

        var rest = AlignToCenterSummonRoom.MakeFakeCamera(align.threeDCamera!);
        Assert.Equal(share, rest.WorldToViewportPoint(room.Position).X, 3);
        Assert.Equal((y, z), (room.Position.Y, room.Position.Z));
    }

    [Fact]
    public void TheRoomMovesTheOtherWayOnAWiderScreenAndLeavesNoCameraBehind()
    {
        var shifts = new List<float>();
        foreach (var (width, height) in new[] { (1280, 720), (2400, 1080) })
        {
            Display.Resize(width, height);
            stretch.Dispatch(RectAt(0.75f));
            // The room has already moved when Dispatch returns; the step gives anything destroyed
            // on the way a frame to go before FakeCamera is searched for.
            Step();
            shifts.Add(room.Position.X - AlignToCenterSummonRoom.RestPosition.X);
        }

        // The camera at rest looks back into the room, so the right of the screen is the room's negative side.
        Assert.True(shifts[0] < 0 && shifts[1] < shifts[0], string.Join(", ", shifts));
        Assert.Null(Scenes.Find("FakeCamera"));
    }

    [Fact]
    public void ADestroyedAlignmentNoLongerListens()
    {
        // Far off centre, so an alignment that still listened would shift the room noticeably.
        var rect = RectAt(0.9f);
        var x = room.Position.X;
        EngineObject.Destroy(align.Object);
        Step();

        stretch.Dispatch(rect);

        Assert.Equal(x, room.Position.X);
    }
}
