namespace Vexhollow.Devevez;

/// <summary>How one picture and one text of a <see cref="UIToggle"/> look in its two states.</summary>
public sealed class ButtonTransition
{
    public Image? TargetGraphic;
    public Label? TargetText;
    public Sprite? ActiveSprite;
    public Sprite? InactiveSprite;
    public string ActiveText = "";
    public string InactiveText = "";
    public bool IsUseLocalize;

    internal void Apply(bool isOn)
    {
        var text = isOn ? ActiveText : InactiveText;
        TargetGraphic?.Sprite = isOn ? ActiveSprite : InactiveSprite;
        TargetText?.Text = IsUseLocalize ? UIText.Get(text) : text;
    }
}

/// <summary>A button that is on or off. It keeps the look of its layout until it is first toggled.</summary>
public class UIToggle : Button
{
    public List<ButtonTransition> Transitions { get; } = [];

    public ReactiveProperty<bool> IsOn { get; } = new();

    /// <summary>Whether a click toggles it. Read when it is created.</summary>
    public bool IsAutoToggle { get; set; }

    public void Toggle(bool value)
    {
        IsOn.Value = value;
        Transitions.ForEach(transition => transition.Apply(value));
    }

    public void OnAutoToggle() => Toggle(!IsOn.Value);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsAutoToggle)
            Clicked.AddListener(OnAutoToggle);
    }
}
