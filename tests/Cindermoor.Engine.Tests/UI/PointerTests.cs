/*
 * Checks which control or collider a pointer reaches, and which events it gets. Tests feed taps,
 * moves and drags, and the event system handles them as the host steps. Buttons made by Clickable
 * write their name into heard, and a Recorder writes the name of each event into the same list, so
 * one list shows the order across both. Reading that list too early, before the step, would miss
 * the event.
 */
using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Tests;

public sealed class PointerTests : UITest
{
    private static readonly Vector2 Centre = new(640, 360);

    private readonly List<string> heard = [];

    [Theory]
    [InlineData("nothing", "Front")]
    [InlineData("not blocking", "Back")]
    [InlineData("scaled away", "Back")]
    [InlineData("masked away", "Back")]
    [InlineData("sorted below", "Back")]
    [InlineData("not interactable", "")]
    [InlineData("group disabled", "Front")]
    [InlineData("moved behind", "Back")]
    [InlineData("input off", "")]
    public void ATapGoesToTheTopmostControlThatCanTakeIt(string change, string clicked)
    {
        // The holder comes after Back, so Front lies on top of it at the same spot, and a tap
        // aimed at Back lands on both.
        Show(Clickable("Back").Into(out Button back), Box("Holder", 0, 0, Clickable("Front")).With<CanvasGroup>(out var holder));
        holder.BlocksRaycasts = change is not ("not blocking" or "group disabled");
        // A group that is not interactable still blocks, so nobody is clicked. The disabled group
        // has both flags off as well, to show that they then count for nothing.
        holder.Interactable = change is not ("not interactable" or "group disabled");
        holder.Enabled = change != "group disabled";
        if (change == "moved behind")
            holder.Transform.SetAsFirstSibling();
        holder.Transform.LocalScale = change == "scaled away" ? Vector3.Zero : Vector3.One;
        // The holder is 0 x 0, so its mask, once enabled, leaves nothing of Front to touch.
        holder.Object.AddComponent(new Mask { Enabled = change == "masked away" });
        holder.Object.AddComponent(new Canvas { OverrideSorting = change == "sorted below", SortingOrder = -1 });
        EventSystem.Enabled = change != "input off";

        Tap(back);
        Assert.Equal(clicked, string.Concat(heard));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraCanvasIsTouchedThroughItsCameraAndShieldsColliders(bool orthographic)
    {
        new Node("Camera").With(new Camera { Orthographic = orthographic }).Position(50, 0).Into(out Camera camera).Spawn();
        new Node("Crate").With<BoxCollider>().With(new Recorder(heard)).Position(50, 0, 40).Scale(30, 30, 1).Spawn();
        var canvas = Show(Clickable("Button").Position(100, 50).Into(out Button button));
        (canvas.RenderMode, canvas.WorldCamera) = (RenderMode.Camera, camera);
        Host.Step();
        // The camera stands at x = 50, yet the button is at the stage's centre plus its own (100,
        // 50): the canvas goes along with its camera.
        Assert.True(Vector2.Distance(new Vector2(740, 410), button.RectTransform.ScreenRect.Center) < 0.1f);

        Tap(button);
        Assert.True(EventSystem.IsPointerOverUI());
        InputFeed.Tap(Centre);
        Host.Step(3);
        Assert.False(EventSystem.IsPointerOverUI());
        // The crate hears nothing before "Button", so the first tap did not go through the canvas;
        // the second, beside the button, does reach it.
        Assert.Equal(["Button", "enter", "down", "up", "click"], heard);
    }

    [Fact]
    public void SwitchingInputOffEndsAPressWithoutAClick()
    {
        Show(Solid("Target", 100, 100).With(new Recorder(heard)));
        InputFeed.MovePointer(Centre);
        InputFeed.PressPointer();
        Host.Step();
        EventSystem.Enabled = false;
        // This step ends the press with exit and up but no click. The later release then has no
        // press to finish, and the pointer just enters again.
        Host.Step();
        EventSystem.Enabled = true;
        InputFeed.ReleasePointer();
        Host.Step();

        Assert.Equal(["enter", "down", "exit", "up", "enter"], heard);
    }

    [Fact]
    public void AStillPointerOverAPopupThatGoesIsOverWhatLayBeneathIt()
    {
        ShowRoomUnderPopup();
        InputFeed.MovePointer(Centre);
        Host.Step();

        Assert.Equal("ClosingFrame", CloseThePopupHovered());
        // The pointer does not move again, so the hover has to be worked out anew because the tree
        // changed.
        Host.Step(2);

        Assert.Equal("Room", HoveredName());
        Assert.Equal(["enter"], heard);
        ObjectCensus.CollectGarbage();
        // If the event system still held the frame it last hovered, the destroyed popup would be
        // found here.
        Assert.DoesNotContain(ObjectCensus.FindOutsideScenes(), thing => thing.Name.StartsWith("Closing", StringComparison.Ordinal));
    }

    /// <summary>In frames of their own, so that the test itself holds nothing of the popup.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ShowRoomUnderPopup() =>
        Show(Solid("Room", 400, 400).With(new Recorder(heard)), Solid("ClosingPopup", 200, 200, Solid("ClosingFrame", 100, 100)));

    /// <summary>
    /// Reads the hovered object in a frame of its own and hands back just its name, so that no
    /// reference is left on the test's stack.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string CloseThePopupHovered()
    {
        var hovered = EventSystem.Pointer.Hovered!;
        EngineObject.Destroy(hovered.Transform.Parent!.Object);
        return hovered.Name;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string? HoveredName() => EventSystem.Pointer.Hovered?.Name;

    [Fact]
    public void DraggingAButtonScrollsItsListInsteadOfClickingAndSpringsBackFromTheEnd()
    {
        Show(Box("View", 200, 200, Box("Content", 200, 600, Clickable("Button")).Into(out RectTransform content))
            .With(new ScrollView { Content = content }));

        Drag(Centre, new Vector2(0, 40));
        // The drag may move the content up to 8 less than the pointer, but never more.
        Assert.InRange(content.AnchoredPosition.Y, 32, 40);
        Drag(Centre + new Vector2(0, 40), new Vector2(0, 300));
        Host.Advance(2);
        // The content is 600 high in a view of 200, so from the middle it can move (600 - 200) / 2
        // = 200. The second drag pulls past that, and the time given lets it spring back.
        Assert.Equal(200, content.AnchoredPosition.Y, 0.02f);
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(-100, 0, -100, 0)]
    [InlineData(0, 100, 0, 100)]
    public void ADragAcrossAListGoesToTheViewAroundItThatScrollsThatWay(float x, float y, float stripX, float listY)
    {
        Show(Box("Strip", 300, 300,
                Box("Cards", 900, 300,
                    Box("List", 300, 300, Box("Rows", 300, 900, Clickable("Row")).Into(out RectTransform rows))
                        .With(new ScrollView { Content = rows, MovementType = MovementType.Clamped }))
                    .Into(out RectTransform cards))
            .With(new ScrollView { Content = cards, Horizontal = true, Vertical = false, MovementType = MovementType.Unrestricted }));

        // The pointer starts on a row inside both views. The inner list scrolls up and down, so a
        // sideways drag must pass it by and move the strip, and the other view must stay at 0
        // either way.
        Drag(Centre, new Vector2(x, y));

        Assert.Equal((stripX, listY), (MathF.Round(cards.AnchoredPosition.X), MathF.Round(rows.AnchoredPosition.Y)));
        Assert.Empty(heard);
    }

    private Node Clickable(string name) =>
        Solid(name, 100, 60).With<Button>(button => button.Clicked.AddListener(() => heard.Add(name)));

    private sealed class Recorder(List<string> heard)
        : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");
        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");
        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");
        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");
        public void OnPointerClick(PointerEvent pointer) => heard.Add("click");
    }
}
