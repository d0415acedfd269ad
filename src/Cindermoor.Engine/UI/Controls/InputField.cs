using System.Text;
using System.Text.RegularExpressions;
using Cindermoor.Engine.Platform;

namespace Cindermoor.Engine.UI;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputContent
{
    Standard,
    Integer,
    Decimal,
    Alphanumeric,
    Password,
}

/// <summary>The on-screen keyboard that a handheld shows for a field; a desktop types on its own keyboard.</summary>
public enum KeyboardType
{
    Default,
    ASCIICapable,
    NumbersAndPunctuation,
    URL,
    NumberPad,
    PhonePad,
    NamePhonePad,
    EmailAddress,
}

/// <summary>Editable text. Setting <see cref="Text"/> from code raises <see cref="ValueChanged"/> as typing does.</summary>
public partial class InputField : Selectable, IPointerClickHandler, ISelectHandler, ICancelHandler
{
    private const float BlinkSeconds = 0.5f;

    private string text = "";
    private int caretIndex;
    private float blinkTime;
    private bool allSelected;

    public Signal<string> ValueChanged { get; } = new();

    /// <summary>Raised when the field loses the keyboard, for whatever reason.</summary>
    public Signal<string> EndEdit { get; } = new();

    /// <summary>Raised by the Enter key, or the done key of a handheld's on-screen keyboard.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Shows the text. It fills its parent, which should mask it, and slides to keep the caret in view.</summary>
    public Label TextLabel { get; set; } = null!;

    public Label? Placeholder { get; set; }

    /// <summary>A child of the text label.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>A child of the text label, stretched over the text while the whole of it is selected.</summary>
    public Graphic? Selection { get; set; }

    /// <summary>Control+A selects the whole text, which what is typed next then replaces.</summary>
    public bool IsAllSelected => allSelected && text != "";

    public InputContent Content { get; set; }

    /// <summary>Kept for a handheld's keyboard; typing here is the same for every kind.</summary>
    public KeyboardType KeyboardType { get; set; }

    /// <summary>Zero sets no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text;
        set => Change(value ?? "", int.MaxValue, notify: true);
    }

    public void SetTextWithoutNotify(string value) => Change(value, int.MaxValue, notify: false);

    public void Activate() => Select();

    public void Deactivate()
    {
        if (EventSystem.Selected == Object)
            EventSystem.Selected = null;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        Activate();
        var point = TextLabel.RectTransform.ScreenToLocal(pointer.Position);
        MoveCaret(Enumerable.Range(0, text.Length + 1)
            .MinBy(index => Vector2.Distance(TextLabel.CaretPosition(CharactersBefore(index)), point)));
    }

    void ISelectHandler.OnSelect()
    {
        IsFocused = true;
        MoveCaret(text.Length);
    }

    void ISelectHandler.OnDeselect()
    {
        IsFocused = false;
        Show();
        EndEdit.Dispatch(text);
    }

    void ICancelHandler.OnCancel() => Deactivate();

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        IsFocused = false;
        Deactivate();
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;

        blinkTime += Time.UnscaledDeltaTime;
        if (EventSystem.Enabled && IsInteractable)
            ReadKeys();
        Show();
    }

    private void ReadKeys()
    {
        // What a window types for the letter of the shortcut is no text. A quick shortcut may come and go within a frame,
        // and a Control let go in it was held down for its letter.
        var control = Input.KeyHeld(InputKey.Control) || Input.KeyReleased(InputKey.Control);
        if (control && Input.KeyPressed(InputKey.A))
        {
            allSelected = true;
            MoveCaret(text.Length, keepSelection: true);
            return;
        }

        if (control && Input.KeyRepeated(InputKey.V))
        {
            Paste(PlatformServices.Clipboard.Text ?? "");
            return;
        }

        if (IsAllSelected && (Input.TypedText != "" || Input.KeyRepeated(InputKey.Backspace) || Input.KeyRepeated(InputKey.Delete)))
        {
            Change("", 0, notify: true);
            foreach (var rune in Input.TypedText.EnumerateRunes())
                Type(rune);
            return;
        }

        foreach (var rune in Input.TypedText.EnumerateRunes())
            Type(rune);
        if (Input.KeyRepeated(InputKey.Backspace))
            Change(text[..Step(-1)] + text[caretIndex..], Step(-1), notify: true);
        if (Input.KeyRepeated(InputKey.Delete))
            Change(text[..caretIndex] + text[Step(1)..], caretIndex, notify: true);
        if (Input.KeyRepeated(InputKey.Left) || Input.KeyRepeated(InputKey.Right))
            MoveCaret(Step(Input.KeyRepeated(InputKey.Left) ? -1 : 1));
        if (Input.KeyPressed(InputKey.Home) || Input.KeyPressed(InputKey.End))
            MoveCaret(Input.KeyPressed(InputKey.Home) ? 0 : text.Length);
        if (Input.KeyPressed(InputKey.Enter) || PlatformServices.ScreenKeyboard.IsDone)
        {
            Deactivate();
            Submitted.Dispatch(text);
        }
    }

    private void Type(Rune rune)
    {
        if (Accepts(rune, caretIndex, text.StartsWith('-'), text.Contains('.'))
            && (CharacterLimit <= 0 || text.Length + rune.Utf16SequenceLength <= CharacterLimit))
            Change(text.Insert(caretIndex, rune.ToString()), caretIndex + rune.Utf16SequenceLength, notify: true);
    }

    /// <summary>
    /// Puts in at the caret, or in place of the whole text while it is selected, what of a text the field accepts, with its
    /// line breaks and tabs as spaces, up to the limit, and is heard as one change.
    /// </summary>
    private void Paste(string pasted)
    {
        var (kept, caret) = IsAllSelected ? ("", 0) : (text, caretIndex);
        var inserted = new StringBuilder();
        var hasPoint = kept.Contains('.');
        foreach (var rune in LineBreaks().Replace(pasted, " ").EnumerateRunes())
        {
            if (CharacterLimit > 0 && kept.Length + inserted.Length + rune.Utf16SequenceLength > CharacterLimit)
                break;

            var startsWithMinus = caret == 0 && inserted.Length > 0 ? inserted[0] == '-' : kept.StartsWith('-');
            if (!Accepts(rune, caret + inserted.Length, startsWithMinus, hasPoint))
                continue;

            inserted.Append(rune.ToString());
            hasPoint |= rune.Value == '.';
        }

        // A clipboard with nothing that the field takes leaves it as it was, a selection included.
        if (inserted.Length > 0)
            Change(kept.Insert(caret, inserted.ToString()), caret + inserted.Length, notify: true);
    }

    /// <summary>Whether the rune may go in at an index of a text that starts with a minus or holds a decimal point.</summary>
    private bool Accepts(Rune rune, int index, bool startsWithMinus, bool hasPoint) => Content switch
    {
        InputContent.Integer or InputContent.Decimal when index == 0 && startsWithMinus => false,
        InputContent.Integer or InputContent.Decimal => rune.Value is >= '0' and <= '9' || (rune.Value == '-' && index == 0)
            || (rune.Value == '.' && Content == InputContent.Decimal && !hasPoint),
        InputContent.Alphanumeric => rune.IsAscii && Rune.IsLetterOrDigit(rune),
        _ => !Rune.IsControl(rune),
    };

    [GeneratedRegex(@"\r\n|[\r\n\t]")]
    private static partial Regex LineBreaks();

    /// <summary>The index one character from the caret; a surrogate pair is one character.</summary>
    private int Step(int direction)
    {
        var index = Math.Clamp(caretIndex + direction, 0, text.Length);
        return index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) ? index + direction : index;
    }

    private int CharactersBefore(int index) => index - text.Take(index).Count(char.IsLowSurrogate);

    private void MoveCaret(int index, bool keepSelection = false)
    {
        (caretIndex, blinkTime) = (Math.Min(index, text.Length), 0);
        allSelected &= keepSelection;
        Show();
    }

    private void Change(string value, int caret, bool notify)
    {
        var previous = text;
        text = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
        MoveCaret(caret);
        if (notify && text != previous)
            ValueChanged.Dispatch(text);
    }

    private void Show()
    {
        if (TextLabel == null)
            return;

        TextLabel.IsRichText = false;
        TextLabel.Text = Content == InputContent.Password ? new string('•', CharactersBefore(text.Length)) : text;
        Placeholder?.Enabled = text == "";
        Caret?.Enabled = IsFocused && blinkTime % (2 * BlinkSeconds) < BlinkSeconds;
        ShowSelection();

        var rect = TextLabel.RectTransform;
        var caret = IsFocused
            ? TextLabel.CaretPosition(CharactersBefore(caretIndex))
            : new Vector2(rect.Rect.XMin, rect.Rect.YMax);
        Caret?.Transform.LocalPosition = new Vector3(caret, 0);
        rect.AnchoredPosition = TextLabel.Wrap
            ? new Vector2(0, Math.Max(rect.Rect.YMin + TextLabel.FontSize * 0.6f - caret.Y, 0))
            : new Vector2(Math.Min(rect.Rect.XMax - 2 - caret.X, 0), 0);
    }

    private void ShowSelection()
    {
        if (Selection == null)
            return;

        Selection.Enabled = IsFocused && IsAllSelected;
        if (!Selection.Enabled)
            return;

        var (start, end) = (TextLabel.CaretPosition(0), TextLabel.CaretPosition(CharactersBefore(text.Length)));
        var area = Selection.RectTransform;
        area.SizeDelta = new Vector2(end.X - start.X, area.SizeDelta.Y);
        Selection.Transform.LocalPosition = new Vector3((start.X + end.X) / 2, start.Y, 0);
    }
}
