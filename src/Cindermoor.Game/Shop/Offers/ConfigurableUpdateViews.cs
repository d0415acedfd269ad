namespace Vexhollow.Devevez;

/// <summary>
/// Places one element as an offer's table row says, as an offset from where the layout put it. Each kind applies only
/// the record of its own kind.
/// </summary>
public class ObjectConfigurableUpdateView : Component
{
    internal RectTransform viewObject = null!;

    private Vector2? origin;

    public void UpdateView(ObjectConfigurableData data)
    {
        Place(data);
        viewObject.LocalScale = new Vector3(data.scale);
    }

    protected void Place(ObjectConfigurableData data)
    {
        // An element that has not been shown yet has not run its creation, which names its own rectangle.
        viewObject ??= (RectTransform)Transform;
        // A place fixed in the parent's space would be undone by the rows and columns that lay the popup out, and left
        // behind by the corners pinned to the banner as it takes its picture's shape, so the cell moves the element from
        // where the layout puts it.
        origin ??= viewObject.AnchoredPosition;
        viewObject.AnchoredPosition = origin.Value + data._2dPosition;
        var turn = viewObject.LocalEulerAngles;
        viewObject.LocalEulerAngles = new Vector3(turn.X, turn.Y, data._zRotation);
    }

    protected override void OnCreate() => viewObject ??= (RectTransform)Transform;
}

/// <summary>Places a text and gives it its colour, its outline's colour and its size.</summary>
public class TextConfigurableUpdateView : ObjectConfigurableUpdateView
{
    internal Label _mainText = null!;

    public Label GetText() => _mainText;

    public void UpdateView(TextConfigurableData data)
    {
        Place(data);
        _mainText.Color = data.mainColor;
        _mainText.FontSize = data.textSize;
        _mainText.OutlineColor = data.shadowColor;
    }
}

/// <summary>Places a text in a box of its own size, within which the text fits itself.</summary>
public sealed class TextAutoSizeConfigurableUpdateView : TextConfigurableUpdateView
{
    public void UpdateView(TextAutoSizeConfigurableData data)
    {
        Place(data);
        _mainText.Color = data.mainColor;
        _mainText.AutoSize = true;
        _mainText.MinFontSize = data.minMaxTextSize.X;
        _mainText.FontSize = data.minMaxTextSize.Y;
        ((RectTransform)_mainText.Transform).SizeDelta = data.rectTransformSize;
        _mainText.OutlineColor = data.shadowColor;
    }
}

/// <summary>Places a group of texts and gives each the colour, outline colour and size of one record.</summary>
public sealed class MultiTextConfigurableUpdateView : ObjectConfigurableUpdateView
{
    internal List<Label> _mainText = [];

    public void UpdateView(TextConfigurableData data)
    {
        Place(data);
        foreach (var text in _mainText)
        {
            text.Color = data.mainColor;
            text.FontSize = data.textSize;
            text.OutlineColor = data.shadowColor;
        }
    }
}
