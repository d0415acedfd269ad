/*
 * Checks when controls report a change of value, and that the event system does not keep a
 * destroyed control alive. Make hides the differences between four kinds of control behind a pair
 * of setters that take 0 or 1, and their listeners write the value to one list, so a single test
 * body serves them all.
 */
using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Tests;

public sealed class ControlTests : UITest
{
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("toggle")]
    [InlineData("slider")]
    [InlineData("field")]
    [InlineData("dropdown")]
    public void CodeThatSetsAControlRaisesItsChangeOnlyForANewValue(string kind)
    {
        var (set, setQuietly) = Make(kind);

        set(1);
        set(1);
        // The quiet call stores 0 without a report, so the set(0) after it changes nothing and
        // stays silent too. Had the quiet call stored nothing, a "0" would be heard.
        setQuietly(0);
        set(0);
        set(1);

        Assert.Equal(["1", "1"], heard);
    }

    [Fact]
    public void AControlDestroyedWhileItHasTheKeyboardIsNotKeptForIt()
    {
        var control = SelectAndDestroy();
        Host.Step();
        ObjectCensus.CollectGarbage();

        Assert.False(control.IsAlive);
        Assert.Null(EventSystem.Selected);
    }

    /// <summary>
    /// Kept out of line so that the caller's frame holds no strong reference to the control when
    /// garbage is collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference SelectAndDestroy()
    {
        var control = new Node("Prompt").Spawn();
        EventSystem.Selected = control;
        EngineObject.Destroy(control);
        return new WeakReference(control);
    }

    private (Action<int> Set, Action<int> SetQuietly) Make(string kind)
    {
        switch (kind)
        {
            // A toggle has no number, so 1 stands for on and 0 for off in both directions.
            case "toggle":
                Show(Solid("Toggle", 60, 60).With<Toggle>().Into(out Toggle toggle));
                toggle.ValueChanged.AddListener(on => heard.Add(on ? "1" : "0"));
                return (value => toggle.IsOn = value == 1, value => toggle.SetIsOnWithoutNotify(value == 1));
            case "slider":
                Show(Solid("Slider", 200, 20).With(new Slider { MaxValue = 4 }).Into(out Slider slider));
                slider.ValueChanged.AddListener(value => heard.Add($"{value}"));
                return (value => slider.Value = value, value => slider.SetValueWithoutNotify(value));
            case "field":
                Show(Solid("Field", 200, 40, Box("Text", 200, 40).With<Label>().Into(out Label text))
                    .With<InputField>(field => field.TextLabel = text).Into(out InputField field));
                field.ValueChanged.AddListener(heard.Add);
                return (value => field.Text = $"{value}", value => field.SetTextWithoutNotify($"{value}"));
            // Any name other than the three above ends here. The two options make 0 and 1 valid
            // indexes.
            default:
                Show(Solid("Dropdown", 200, 40).With<Dropdown>().Into(out Dropdown dropdown));
                dropdown.AddOptions("zero", "one");
                dropdown.ValueChanged.AddListener(index => heard.Add($"{index}"));
                return (value => dropdown.Value = value, dropdown.SetValueWithoutNotify);
        }
    }
}
