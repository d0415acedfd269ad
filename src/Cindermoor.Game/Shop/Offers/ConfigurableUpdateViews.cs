namespace Vexhollow.Devevez;

/// <summary>
/// Places one element as an offer's table row says. Each kind applies only the record of its own kind, and a caller
/// gets the update of the kind through which it holds the view.
/// </summary>
public class ObjectConfigurableUpdateView : Component
{
    internal RectTransform viewObject = null!;

    public virtual void UpdateView(IViewConfigurableData data)
    {
        if (data is ObjectConfigurableData record)
        {
            Place(record);
            viewObject.LocalScale = new Vector3(record.scale);
        }
    }

    protected void Place(ObjectConfigurableData data)
    {
        // An element that has not been shown yet has not run its creation, which names its own rectangle.
        viewObject ??= (RectTransform)Transform;

        // Held at the parent's pivot, an element keeps the local position that the cell gives it however the parent is
        // sized later, as the popup is laid out after it is filled.
        if (viewObject.AnchorMin == viewObject.AnchorMax && viewObject.Transform.Parent is RectTransform parent)
        {
            viewObject.AnchorMin = viewObject.AnchorMax = parent.Pivot;
        }

        viewObject.LocalPosition = new Vector3(data._2dPosition.X, data._2dPosition.Y, 0);
        var turn = viewObject.LocalEulerAngles;
        viewObject.LocalEulerAngles = new Vector3(turn.X, turn.Y, data._zRotation);
    }

    protected override void OnCreate() => viewObject ??= (RectTransform)Transform;
}

/// <summary>Places a text and gives it its colour, its outline's and shadow's colour and its size.</summary>
public class TextConfigurableUpdateView : ObjectConfigurableUpdateView
{
    internal Label _mainText = null!;
    internal TextShadow? _textShadows;

    public Label GetText() => _mainText;

    public new virtual void UpdateView(IViewConfigurableData data)
    {
        if (data is TextConfigurableData record)
        {
            Place(record);
            _mainText.Color = record.mainColor;
            _mainText.FontSize = record.textSize;
            _mainText.OutlineColor = record.shadowColor;
            _textShadows?.EffectColor = record.shadowColor;
        }
    }
}

/// <summary>Places a text in a box of its own size, within which the text fits itself.</summary>
public class TextAutoSizeConfigurableUpdateView : TextConfigurableUpdateView
{
    public new virtual void UpdateView(IViewConfigurableData data)
    {
        if (data is TextAutoSizeConfigurableData record)
        {
            Place(record);
            _mainText.Color = record.mainColor;
            _mainText.AutoSize = true;
            _mainText.MinFontSize = record.minMaxTextSize.X;
            _mainText.FontSize = record.minMaxTextSize.Y;
            ((RectTransform)_mainText.Transform).SizeDelta = record.rectTransformSize;
            _mainText.OutlineColor = record.shadowColor;
            _textShadows?.EffectColor = record.shadowColor;
        }
    }
}

/// <summary>Places a group of texts and gives each the colour and size of one record, and each shadow its colour.</summary>
public class MultiTextConfigurableUpdateView : ObjectConfigurableUpdateView
{
    internal Label[] _mainText = [];
    internal TextShadow[] _textShadows = [];

    public new virtual void UpdateView(IViewConfigurableData data)
    {
        if (data is not TextConfigurableData record)
        {
            return;
        }

        Place(record);
        foreach (var text in _mainText)
        {
            text.Color = record.mainColor;
            text.FontSize = record.textSize;
        }

        foreach (var shadow in _textShadows)
        {
            shadow.EffectColor = record.shadowColor;
        }
    }
}

/// <summary>A copy of a text drawn behind it, a little down and to the right, in a colour of its own.</summary>
public sealed class TextShadow : Component
{
    internal Vector2 distance = new(2, -2);

    private Label? text;
    private Label? shadow;

    public Color EffectColor
    {
        get;
        set
        {
            field = value;
            shadow?.Color = value;
        }
    } = Color.Black.WithAlpha(0.5f);

    protected override void OnLateUpdate()
    {
        text ??= GetComponent<Label>();
        if (text == null || Transform.Parent is not RectTransform parent)
        {
            return;
        }

        if (shadow == null)
        {
            shadow = Kit.Caption("", text.FontSize).Named("Shadow").With<LayoutElement>(element => element.IgnoreLayout = true).Spawn(parent)
                .GetComponent<Label>()!;
            shadow.Color = EffectColor;
        }

        shadow.Transform.SiblingIndex = Math.Max(Transform.SiblingIndex - 1, 0);
        shadow.Object.SetActive(text.Object.ActiveSelf && text.Enabled);
        var (from, to) = ((RectTransform)Transform, shadow.RectTransform);
        (to.AnchorMin, to.AnchorMax, to.Pivot, to.SizeDelta) = (from.AnchorMin, from.AnchorMax, from.Pivot, from.SizeDelta);
        to.AnchoredPosition = from.AnchoredPosition + distance;
        (to.LocalEulerAngles, to.LocalScale) = (from.LocalEulerAngles, from.LocalScale);
        (shadow.Text, shadow.Font, shadow.FontSize, shadow.FontStyle) = (text.Text, text.Font, text.FontSize, text.FontStyle);
        (shadow.AutoSize, shadow.MinFontSize, shadow.Alignment, shadow.Wrap) = (text.AutoSize, text.MinFontSize, text.Alignment, text.Wrap);
    }

    protected override void OnDisable() => shadow?.Object.SetActive(false);

    protected override void OnDestroy()
    {
        if (shadow != null)
        {
            Destroy(shadow.Object);
        }
    }
}
