namespace Cindermoor.Game.Tests;

public sealed class SmallWidgetTests : GameTest
{
    // Made already on, the knob stays where the template put it; two changes within a slide end at the last one,
    // with its picture.
    [Fact]
    public void TheKnobSlidesOnChangesOnlyAndEndsAtTheLastOne()
    {
        Kit.Canvas("Canvas", 0, Node.Of<LeftRightToggleButton>(view =>
        {
            var node = LeftRightToggleButton.Layout(view);
            view.SetIsOnWithoutNotify(true);
            return node;
        }).Into(out LeftRightToggleButton toggle)).Spawn();
        Step(0.3);
        var knob = toggle.togglePointer;
        var made = (knob.LocalPosition.X, knob.GetComponent<Image>()!.Sprite);

        toggle.IsOn = false;
        Step(0.1);
        toggle.IsOn = true;
        Step(0.3);

        Assert.Equal((toggle.offOffset, toggle.offSprite), made);
        Assert.Equal((toggle.onOffset, toggle.onSprite), (knob.LocalPosition.X, knob.GetComponent<Image>()!.Sprite));
    }

    // The colour a flash reverts to is the one the text had when the object started, not the one before the flash.
    [Fact]
    public void AFlashRevertsToTheTextsColourAtTheStart()
    {
        var text = new SceneObject("Price").AddComponent<Label>();
        text.Color = Color.White;
        var flash = text.Object.AddComponent<HighLightAbleObject>();
        flash.highLightText = text;
        Step();
        text.Color = Color.Red;

        flash.HighLight(Palette.TextGood);
        flash.Revert();

        Assert.Equal(Color.White, text.Color);
    }

    // A second flash while the first punches shows its colour at once; the first one's completion still waits for its own end,
    // and the text is back at its size.
    [Fact]
    public void AFlashOverARunningOneKeepsItsColourUntilTheFirstEnds()
    {
        var text = new SceneObject("Amount").AddComponent<Label>();
        text.Color = Color.White;
        var flash = text.Object.AddComponent<HighLightAbleObject>();
        flash.highLightText = text;
        Step();

        flash.HighLight(Palette.TextGood, flash.Revert);
        Step(0.2);
        flash.HighLight(Color.Red);
        Step(0.1);
        var during = text.Color;
        Step(0.5);

        Assert.Equal((Color.Red, Color.White), (during, text.Color));
        Assert.Equal(Vector3.One, text.Transform.LocalScale);
    }

    // A press fires once when held past the threshold, and not at all when let go, left or dragged before it.
    [Theory]
    [InlineData("up", 0.9, 0)]
    [InlineData("", 3, 1)]
    [InlineData("exit", 0.5, 0)]
    [InlineData("drag", 0.5, 0)]
    public void ALongPressFiresOnceWhenHeldPastItsThreshold(string ending, double after, int fired)
    {
        var trigger = Kit.Canvas("Canvas", 0, Kit.Rect("Card").With<LongPressEventTrigger>()).Spawn()
            .GetComponentInChildren<LongPressEventTrigger>()!;
        var presses = 0;
        trigger.onLongPress.AddListener(() => presses++);
        var press = new PointerEvent();
        Step();

        trigger.OnPointerDown(press);
        Step(after);
        if (ending == "up")
            trigger.OnPointerUp(press);
        else if (ending == "exit")
            trigger.OnPointerExit(press);
        else if (ending == "drag")
            press.IsDragging = true;
        Step(2);

        Assert.Equal(fired, presses);
    }

    // A music control whose playlist is not there follows none, and makes none.
    [Fact]
    public void AMusicControlMakesNoPlaylistThatIsNotThere()
    {
        var control = new SceneObject("Music").AddComponent<HeardMusicControl>();
        control.controlName = "Hall";
        Step();

        Assert.Null(Audio.FindPlaylist("Hall"));
    }

    private sealed class HeardMusicControl : BaseMusicControl;
}
