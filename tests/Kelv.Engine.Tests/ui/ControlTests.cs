/*
 * Drives input fields, sliders and toggles with the events a player would cause, and checks the
 * values and callbacks that result. The controls are spawned under the canvas root, where
 * positions count from the centre. FocusedField supplies the text tests with a field already
 * tapped, since typed text and keys go to the field that has focus.
 */
namespace Kelv.Engine.Tests;

public class ControlTests : UiTest
{
    InputField FocusedField()
    {
        Node node = Box("Field", 300, 50).Holding(new Node("Label").Fill().With<Text>()).Spawn(Root);
        var field = node.Add(new InputField { Label = node.Get<Text>("Label") });
        Tap(0, 0);
        return field;
    }

    [Fact]
    public void EditingEndsBeforeAClickElsewhereAndKeepsTheComposition()
    {
        List<string> log = [];
        InputField field = FocusedField();
        field.EditEnded = log.Add;
        Box("Ok", 100, 50).At(0, -200).With(new Button { Clicked = () => log.Add("click") }).Spawn(Root);

        Send(new InputEvent.Composing("おと"), new InputEvent.Typed("音"), new InputEvent.Composing("は"));
        // Typed text goes into the value, while an unfinished composition appears only in the
        // label.
        Assert.Equal(("音", "音は"), (field.Value, field.Label!.Value));

        Tap(0, -200);
        // The tap takes the composed part into the value and ends the edit before the button hears
        // its click.
        Assert.Equal(["音は", "click"], log);
    }

    [Fact]
    public void AnExceptionInAnEditCallbackIsReportedAndTheFrameGoesOn()
    {
        InputField field = FocusedField();
        field.Changed = field.EditEnded = _ => throw new InvalidOperationException();
        Send(new InputEvent.Typed("あ"));
        Tap(0, -200);
        // One problem comes from the change on typing, the other from the end of the edit on
        // tapping elsewhere.
        Assert.Equal(2, Problems.Count);
        Problems.Clear();
    }

    [Fact]
    public void EditingNeverSplitsACharacter()
    {
        InputField field = FocusedField();
        field.CharacterLimit = 4;

        Send(new InputEvent.Typed("a🎻🎺"));
        // The limit counts UTF-16 units: "a" and the violin take 3, and the trumpet's 2 would make
        // 5, so it is left out whole.
        Assert.Equal("a🎻", field.Value);
        // Left steps over the violin's two units at once, "b" lands before it, and Delete removes
        // both units.
        Send(new InputEvent.KeyDown(InputKey.Left), new InputEvent.Typed("b"), new InputEvent.KeyDown(InputKey.Delete));
        Assert.Equal("ab", field.Value);
    }

    [Fact]
    public void KeysSelectCutCopyAndPasteAsOnADesktop()
    {
        InputField field = FocusedField();
        const KeyModifiers Control = KeyModifiers.Control;
        InputEvent Key(InputKey key, KeyModifiers modifiers = KeyModifiers.None) =>
            new InputEvent.KeyDown(key, modifiers);

        Send(new InputEvent.Typed("灯台のうた"), Key(InputKey.A, Control), Key(InputKey.C, Control));
        // A selection is a start and a length, and with length 0 it is just the caret.
        Assert.Equal((0, 5), field.Selection);
        Send(new InputEvent.Typed("潮風"), Key(InputKey.V, Control));
        Assert.Equal(("潮風灯台のうた", "灯台のうた"), (field.Value, App.Host.Clipboard.Text));

        Send(Key(InputKey.Left, KeyModifiers.Shift), Key(InputKey.Left, KeyModifiers.Shift), Key(InputKey.X, Control));
        Assert.Equal(("潮風灯台の", "うた", (5, 0)), (field.Value, App.Host.Clipboard.Text, field.Selection));

        Send(Key(InputKey.Home), Key(InputKey.Right), Key(InputKey.End, KeyModifiers.Shift));
        Assert.Equal((1, 4), field.Selection);
        Send(Key(InputKey.Left));
        // Left without Shift collapses the selection to its start and moves no further.
        Assert.Equal((1, 0), field.Selection);
        Send(Key(InputKey.End, KeyModifiers.Shift), Key(InputKey.Backspace));
        Assert.Equal("潮", field.Value);

        field.IsPassword = true;
        Send(Key(InputKey.A, Control), Key(InputKey.X, Control));
        // A password can be neither cut nor copied, so value and clipboard both stay as they were.
        Assert.Equal(("潮", "うた"), (field.Value, App.Host.Clipboard.Text));
    }

    [Fact]
    public void BackLeavesTheFieldAndNotTheScreen()
    {
        InputField field = FocusedField();
        Send(new InputEvent.KeyDown(InputKey.Back), new InputEvent.KeyUp(InputKey.Back));

        Assert.False(field.IsFocused);
        // The field uses up the key, so the screen behind it never sees the release.
        Assert.False(Input.BackReleased);
    }

    [Fact]
    public void ACopiedSliderFollowsTheFingerInWholeSteps()
    {
        Node original = Box("Slider", 200, 40).Holding(new Node("Handle"));
        original.Add(
            new Slider
            {
                Handle = original.Get("Handle"),
                WholeNumbers = true,
                Max = 10,
                Value = 7,
            }
        );
        var slider = original.Clone(Root).Get<Slider>();
        List<float> values = [slider.Value];
        slider.Changed = values.Add;

        Send(Down(-42, 0), Move(-38, 30), Move(500, 0), Up(500, 0));

        // On a track 200 wide each step takes 20: -42 lies 58 from the left end, which is 2.9 and
        // rounds to 3. At -38 it is 3.1, still 3, so no change is reported, and 500 is held at 10.
        Assert.Equal([7, 3, 10], values);
        Assert.Equal(100, slider.Get("Handle").LocalPosition.X);
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        Root.Add<ToggleGroup>();
        var first = Box("First", 50, 50).Spawn(Root).Add(new Toggle { IsOn = true });
        var second = Box("Second", 50, 50).At(100, 0).Spawn(Root).Add<Toggle>();

        Tap(100, 0);
        // A second tap would switch the toggle off, but the group refuses to be left with none on.
        Tap(100, 0);

        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }
}
