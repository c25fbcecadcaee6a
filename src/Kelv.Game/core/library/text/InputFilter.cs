/*
 * Keeps the text of an InputField within a class of characters. AddFilterType turns a FilterType
 * into a TextFilter method and a keyboard, AddFilter cleans the present value and hooks the same
 * cleaning to the field, and AddListener ties a listener to both of the field's events. The
 * instance methods do this for the wrapped field and return the filter, so calls chain.
 */
using Tolvane.KX.Text;

namespace Tolvane.KX.UI;

/// <summary>Cleans what is typed into a field, and picks a keyboard to match.</summary>
public sealed class InputFilter(InputField inputField_)
{
    public enum FilterType
    {
        Number,
        Digit,
        XDigit,
        Alphabet,
        AlNum,
        Graph,
        Print,
        Kana,
    }

    public delegate string FilterDelegate(string text);

    public InputField InputField => inputField_;

    /// <summary>
    /// Kana stands in for numbers outside the enum, and it has no filter: both 7 and 42 give Kana
    /// and leave the text as typed.
    /// </summary>
    public static FilterType ValueOfFilterType(int number) =>
        Enum.IsDefined((FilterType)number) ? (FilterType)number : FilterType.Kana;

    public static void AddListener(InputField field, Action<string> listener)
    {
        field.Changed += listener;
        field.EditEnded += listener;
    }

    /// <summary>
    /// Clears both events entirely, so filters added through AddFilter stop working as well.
    /// </summary>
    public static void RemoveListener(InputField field) => field.Changed = field.EditEnded = null;

    public static void AddFilter(InputField field, FilterDelegate filter)
    {
        // Text that is already in the field gets cleaned without waiting for an event.
        Clean();
        AddListener(field, _ => Clean());

        void Clean()
        {
            // Assigning only on a difference stops a loop if the assignment raises Changed again:
            // the second pass finds nothing to clean. This needs a filter that leaves its own
            // output unchanged.
            if (filter(field.Value) is var clean && clean != field.Value)
                field.Value = clean;
        }
    }

    public static void AddFilterType(InputField field, FilterType type)
    {
        FilterDelegate? filter = type switch
        {
            FilterType.Number => TextFilter.Number,
            FilterType.Digit => TextFilter.Digit,
            FilterType.XDigit => TextFilter.XDigit,
            FilterType.Alphabet => TextFilter.Alphabet,
            FilterType.AlNum => TextFilter.AlNum,
            FilterType.Graph => TextFilter.Graph,
            FilterType.Print => TextFilter.Print,
            _ => null,
        };
        // Kana has no filter but still gets its keyboard below.
        if (filter != null)
            AddFilter(field, filter);
        field.Keyboard = type switch
        {
            FilterType.Digit => KeyboardType.NumberPad,
            FilterType.Kana => KeyboardType.Default,
            _ => KeyboardType.Ascii,
        };
    }

    public InputFilter AddListener(Action<string> listener) => After(() => AddListener(inputField_, listener));

    public InputFilter RemoveListener() => After(() => RemoveListener(inputField_));

    public InputFilter AddFilter(FilterDelegate filter) => After(() => AddFilter(inputField_, filter));

    public InputFilter AddFilterType(FilterType type) => After(() => AddFilterType(inputField_, type));

    InputFilter After(Action change)
    {
        change();
        return this;
    }
}
