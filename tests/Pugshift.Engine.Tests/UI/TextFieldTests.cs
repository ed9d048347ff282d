/*
 * Drives a text field through simulated keys, typed text and pointer moves, then checks its text,
 * caret, selection and events. Input goes into the shared InputState and takes effect when a frame
 * runs, so the helpers pair each input with the frames it needs. MakeField comes first because
 * typing reaches the field that has the focus. The clipboard belongs to the current runtime, which
 * the scene sets up, so it is fetched after the scene exists.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

/// <summary>The text field in a headless frame loop: typing, caret and selection, clipboard, mask, limit and focus.</summary>
public class TextFieldTests
{
    /// <summary>
    /// Selects the new field and runs a frame, so when a test makes two fields the later one holds
    /// the focus.
    /// </summary>
    private static TextField MakeField(UiScene ui, Vector2? at = null)
    {
        Image box = ui.Image("Field", at ?? Vector2.Zero, new Vector2(600f, 80f));
        TextField field = box.gameObject.AddComponent<TextField>();
        field.Select();
        ui.Run.RunFrames(1);
        return field;
    }

    private static void Type(UiScene ui, string text)
    {
        InputState.Current.AddTypedText(text);
        ui.Run.RunFrames(1);
    }

    /// <summary>
    /// The modifier stays down through both frames of the key's press and release; one more frame
    /// after its release lets the next input start without it.
    /// </summary>
    private static void Chord(UiScene ui, KeyCode modifier, KeyCode key)
    {
        InputState.Current.SetKey(modifier, true);
        ui.Key(key);
        InputState.Current.SetKey(modifier, false);
        ui.Run.RunFrames(1);
    }

    [Fact]
    public void TypingTakesAnyUnicodeAndEditsWholeCharactersWithinTheLimit()
    {
        using var ui = new UiScene();
        TextField field = MakeField(ui);
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);

        Type(ui, "Pug\té🐶\u0301狗");
        Assert.Equal("Pugé🐶\u0301狗", field.text);

        // Backspace removes the dog with its mark, never half of the pair.
        ui.Key(KeyCode.LeftArrow);
        // The arrow moved the caret from 8 to 7. The dog takes two UTF-16 units and its mark one,
        // so three units go and the caret lands on 4.
        ui.Key(KeyCode.Backspace);
        Assert.Equal("Pugé狗", field.text);
        Assert.Equal(4, field.caretPosition);
        ui.Key(KeyCode.Delete);
        Assert.Equal("Pugé", field.text);

        // The limit counts whole characters, not UTF-16 units: four are there, so two of the three
        // dogs fit although the string is then 8 units long.
        field.characterLimit = 6;
        Type(ui, "🐶🐶🐶");
        Assert.Equal("Pugé🐶🐶", field.text);
        Assert.Equal(["Pugé🐶\u0301狗", "Pugé狗", "Pugé", "Pugé🐶🐶"], changes);
        // Lowering the limit cuts the existing text at once; no frame runs before the check.
        field.characterLimit = 3;
        Assert.Equal("Pug", field.text);
    }

    [Fact]
    public void ShiftArrowsHomeEndAndSelectAllSelectAndTypingReplacesTheSelection()
    {
        using var ui = new UiScene();
        TextField field = MakeField(ui);
        Type(ui, "steam works");

        ui.Key(KeyCode.Home);
        Chord(ui, KeyCode.LeftShift, KeyCode.RightArrow);
        Chord(ui, KeyCode.LeftShift, KeyCode.RightArrow);
        Assert.Equal("st", field.selectedText);
        Type(ui, "dr");
        Assert.Equal("dream works", field.text);

        InputState.Current.SetKey(KeyCode.LeftShift, true);
        ui.Key(KeyCode.End);
        InputState.Current.SetKey(KeyCode.LeftShift, false);
        Assert.Equal("eam works", field.selectedText);
        // With a selection, Left drops it and goes to its start, 2, rather than one step back from
        // the caret at 11.
        ui.Key(KeyCode.LeftArrow);
        Assert.Equal((2, 2), (field.caretPosition, field.selectionAnchor));

        Chord(ui, KeyCode.LeftControl, KeyCode.A);
        Assert.Equal("dream works", field.selectedText);
        ui.Key(KeyCode.Backspace);
        Assert.Equal(string.Empty, field.text);
    }

    [Fact]
    public void CopyCutAndPasteGoThroughTheClipboardAndAMaskedFieldNeverCopiesOut()
    {
        using var ui = new UiScene();
        TextField field = MakeField(ui);
        Clipboard clipboard = Clipboard.Of(EngineRuntime.Current);
        Type(ui, "lab-1");
        Chord(ui, KeyCode.LeftControl, KeyCode.A);
        Chord(ui, KeyCode.LeftControl, KeyCode.C);
        Assert.Equal("lab-1", clipboard.Text);
        // Copying left the selection in place, so the cut takes the whole text without selecting
        // it again.
        Chord(ui, KeyCode.LeftControl, KeyCode.X);
        Assert.Equal(string.Empty, field.text);

        clipboard.Text = "line one\nline two";
        Chord(ui, KeyCode.LeftControl, KeyCode.V);
        Assert.Equal("line oneline two", field.text);

        field.masked = true;
        field.text = "secret pass";
        // A known value on the clipboard shows up any copy from the masked field; the cut must
        // also leave the text alone.
        clipboard.Text = "kept";
        Chord(ui, KeyCode.LeftControl, KeyCode.A);
        Chord(ui, KeyCode.LeftControl, KeyCode.C);
        Chord(ui, KeyCode.LeftControl, KeyCode.X);
        Assert.Equal(("kept", "secret pass"), (clipboard.Text, field.text));
        Assert.Equal(new string('•', 11), field.displayedText);
        Assert.Equal(field.displayedText, field.textComponent.text);
    }

    [Fact]
    public void APressPutsTheCaretUnderThePointerAndADragSelects()
    {
        using var ui = new UiScene();
        TextField field = MakeField(ui);
        field.masked = true;
        Type(ui, "abcdefghij");
        // Masking makes every character equally wide, so pointer positions can be worked out in
        // cells. The field is 600 wide around the centre, which puts its left edge at -300, and
        // the text starts 16 further in.
        float cell = Pugshift.Engine.UI.FontMetrics.For(field.textComponent.font).Advance('•', field.textComponent.fontSize);
        float left = -300f + 16f;

        // The caret goes to the nearest gap between characters: 3.2 cells gives 3.
        ui.Tap(new Vector2(left + (3.2f * cell), 0f));
        Assert.Equal((3, 3), (field.caretPosition, field.selectionAnchor));

        // The press sets the anchor at 2 (from 1.9) and the drag moves the caret to 6 (from 6.1),
        // which selects characters 2 to 5.
        ui.Pointer(new Vector2(left + (1.9f * cell), 0f), true);
        ui.Pointer(new Vector2(left + (6.1f * cell), 0f), true);
        ui.Pointer(new Vector2(left + (6.1f * cell), 0f), false);
        Assert.Equal("cdef", field.selectedText);
    }

    [Fact]
    public void OnlyTheFocusedFieldTypesEnterSubmitsSpaceIsTypedAndUpOrDownLeave()
    {
        using var ui = new UiScene();
        TextField name = MakeField(ui, new Vector2(0f, 100f));
        TextField password = MakeField(ui, new Vector2(0f, -50f));
        Button signIn = ui.Button("SignIn", new Vector2(0f, -200f), new Vector2(300f, 80f));
        var submitted = new List<string>();
        password.onSubmit.AddListener(submitted.Add);

        // The key is held while the space arrives as text, so the test sees that the field takes
        // it as a character and does not submit.
        InputState.Current.SetKey(KeyCode.Space, true);
        Type(ui, " ");
        InputState.Current.SetKey(KeyCode.Space, false);
        Type(ui, "pw");
        ui.Key(KeyCode.Return);
        Assert.Equal((string.Empty, " pw"), (name.text, password.text));
        Assert.Equal([" pw"], submitted);

        // Down leaves the password field for the button below it, after which typed text no longer
        // reaches the field.
        InputState.Current.SetGamepadButton(0, GamepadButton.DPadDown, true);
        ui.Run.RunFrames(1);
        InputState.Current.SetGamepadButton(0, GamepadButton.DPadDown, false);
        ui.Run.RunFrames(1);
        Assert.Same(signIn.gameObject, EventSystem.currentSelectedGameObject);
        Type(ui, "x");
        Assert.Equal(" pw", password.text);

        // The first Up goes from the button back to the password field, the second to the name
        // field above it.
        ui.Key(KeyCode.UpArrow);
        ui.Key(KeyCode.UpArrow);
        Assert.True(name.isFocused);
    }
}
