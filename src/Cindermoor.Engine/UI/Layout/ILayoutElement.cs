namespace Cindermoor.Engine.UI;

/// <summary>The room that something asks for along one axis. A negative value leaves the choice to others.</summary>
/// <param name="Flexible">Its share of the room that is left when everything has its preferred size.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);

/// <summary>Tells layouts how much room its rectangle wants. Widths are settled before heights are asked for.</summary>
public interface ILayoutElement
{
    LayoutSize Measure(Axis axis);
}

/// <summary>Sizes its own rectangle or places its children during a layout pass.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
