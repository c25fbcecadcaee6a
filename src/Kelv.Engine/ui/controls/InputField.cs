using System.Globalization;

namespace Kelv.Engine;

/// <summary>The keyboard that a field asks the host for.</summary>
public enum KeyboardType
{
    Default,
    Ascii,
    NumberPad,
    PhonePad,
}

/// <summary>A text that the player edits. Editing ends with Enter, the back key or a press elsewhere.</summary>
public class InputField : Control
{
    const int BlinkFrames = 16;

    string text = "";
    string composition = "";
    int caret;

    // The other end of the selection; at the caret when nothing is selected.
    int anchor;
    int framesSinceEdit;

    /// <summary>The field being edited. While there is one, the host turns its keyboard on.</summary>
    public static InputField? Focused { get; private set; }

    /// <summary>Called with the new text, whether the player or code changed it.</summary>
    [NotCopied]
    public Action<string>? Changed { get; set; }

    [NotCopied]
    public Action<string>? EditEnded { get; set; }

    /// <summary>Shows the text. The field switches its rich text off and keeps it inside its rectangle.</summary>
    public Text? Label { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>In UTF-16 units; 0 for none.</summary>
    public int CharacterLimit { get; set; }
    public bool Multiline { get; set; }
    public bool IsPassword { get; set; }
    public KeyboardType Keyboard { get; set; }
    public bool IsFocused => Focused == this;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value
    {
        get => text;
        set => Edit(Cut(value ?? "", CharacterLimit > 0 ? CharacterLimit : int.MaxValue), caret);
    }

    public void BeginEditing()
    {
        if (IsFocused)
            return;
        Focused?.EndEditing();
        Focused = this;
        Edit(text, text.Length);
    }

    /// <summary>Keeps what the input method had not yet converted.</summary>
    public void EndEditing()
    {
        if (!IsFocused)
            return;
        Focused = null;
        Insert(composition);
        EditEnded?.Invoke(text);
    }

    /// <summary>The selected part of <see cref="Value"/>, as the start and the length.</summary>
    public (int Start, int Length) Selection => (Math.Min(anchor, caret), Math.Abs(anchor - caret));

    /// <summary>Types over the selection.</summary>
    internal void Insert(string typed)
    {
        composition = "";
        typed = string.Concat(typed.Where(character => !char.IsControl(character) || (Multiline && character == '\n')));
        var (start, length) = Selection;
        string kept = text.Remove(start, length);
        if (CharacterLimit > 0)
            typed = Cut(typed, Math.Max(0, CharacterLimit - kept.Length));
        Edit(kept.Insert(start, typed), start + typed.Length);
    }

    /// <summary>As typing does, composing replaces the selection.</summary>
    internal void Compose(string unfinished)
    {
        if (unfinished != "" && Selection is (var start, > 0 and var length))
            Edit(text.Remove(start, length), start);
        composition = unfinished;
        Edit(text, caret);
    }

    /// <summary>Keys as on a desktop: Shift extends the selection, Control selects all, copies, cuts and pastes.</summary>
    internal void Press(InputKey key, KeyModifiers modifiers = KeyModifiers.None)
    {
        // Until it has finished, the input method uses the keys itself.
        if (composition != "")
            return;
        int[] starts = StringInfo.ParseCombiningCharacters(text);
        int previous = starts.LastOrDefault(start => start < caret);
        int next = starts.FirstOrDefault(start => start > caret, text.Length);
        bool extends = modifiers.HasFlag(KeyModifiers.Shift);
        var (start, length) = Selection;
        switch (key)
        {
            case InputKey.Enter when Multiline:
                Insert("\n");
                break;
            case InputKey.Enter or InputKey.Back:
                EndEditing();
                break;
            case InputKey.Backspace or InputKey.Delete when length > 0:
                Insert("");
                break;
            case InputKey.Backspace:
                Edit(text[..previous] + text[caret..], previous);
                break;
            case InputKey.Delete:
                Edit(text[..caret] + text[next..], caret);
                break;
            case InputKey.Left or InputKey.Right when length > 0 && !extends:
                Edit(text, key == InputKey.Left ? start : start + length);
                break;
            case InputKey.Left or InputKey.Right:
                Move(key == InputKey.Left ? previous : next, extends);
                break;
            case InputKey.Home or InputKey.End:
                Move(key == InputKey.Home ? 0 : text.Length, extends);
                break;
            case InputKey.A when modifiers.HasFlag(KeyModifiers.Control):
                anchor = 0;
                Move(text.Length, extends: true);
                break;
            case InputKey.C or InputKey.X when modifiers.HasFlag(KeyModifiers.Control) && length > 0 && !IsPassword:
                App.Host.Clipboard.Text = text.Substring(start, length);
                if (key == InputKey.X)
                    Insert("");
                break;
            case InputKey.V when modifiers.HasFlag(KeyModifiers.Control):
                Insert(App.Host.Clipboard.Text);
                break;
        }
    }

    protected override void OnClick(PointerEvent pointer)
    {
        if (IsFocused && composition == "" && Label is not null)
            Edit(text, Label.IndexNear(pointer.PositionIn(Label.Node)));
        BeginEditing();
    }

    void Move(int newCaret, bool extends)
    {
        int kept = extends ? anchor : newCaret;
        Edit(text, newCaret);
        anchor = Math.Min(kept, text.Length);
        Show();
    }

    protected internal override void OnEnable() => Show();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    protected internal override void OnUpdate()
    {
        if (!IsFocused)
            return;
        framesSinceEdit++;
        ShowCaret();
    }

    /// <summary>Every change but <see cref="Move"/> leaves nothing selected.</summary>
    void Edit(string newText, int newCaret)
    {
        bool changed = newText != text;
        (text, caret, framesSinceEdit) = (newText, Math.Min(newCaret, newText.Length), 0);
        anchor = caret;
        Show();
        if (changed)
            Changed?.Invoke(text);
    }

    void Show()
    {
        string shown = text.Insert(caret, composition);
        Placeholder?.SetActive(shown == "");
        if (Label is null)
            return;
        Label.RichText = false;
        Label.Fit = Multiline ? TextFit.Shrink : TextFit.Squeeze;
        Label.Value = IsPassword ? new string('●', shown.Length) : shown;
        ShowCaret();
    }

    void ShowCaret()
    {
        var (start, length) = Selection;
        Label?.Editing = IsFocused
            ? new Text.EditMarks(
                caret,
                caret + composition.Length,
                framesSinceEdit / BlinkFrames % 2 == 0,
                start,
                start + (IsPassword ? 0 : length)
            )
            : null;
    }

    static string Cut(string value, int length) =>
        value.Length <= length ? value
        : length > 0 && char.IsHighSurrogate(value[length - 1]) ? value[..(length - 1)]
        : value[..length];
}
