namespace Vexhollow.Devevez;

/// <summary>One button of the hero filter.</summary>
public sealed class FilterItem : Component
{
    public FilterData? staticData;

    internal Button myButton = null!;
    internal Image icon = null!;

    /// <summary>Marks a filter whose heroes count toward the level's requirement.</summary>
    internal SceneObject filterIndicator = null!;

    internal static Node Layout(FilterItem view) =>
        Kit.Icon(null, 48).Named("Filter").Into(out view.icon).Catching().Pressable().Into(out view.myButton)
            .Configure<PressFeedback>(feedback => (feedback.Sound, feedback.PressedScale) = (null, 1))
            .Children(Kit.Icon(Icons.Tick, 24).At(Anchor.TopRight, 8, 4).Inactive().Into(out view.filterIndicator));
}
