/*
 * Drives a text input field with scripted taps, typed text and key presses, then checks its text,
 * focus, events and drawing. The tests take a fresh world from NameEntry and act through the
 * UiWorld helpers, which step the engine themselves, so the asserts see a frame that has already
 * handled the input. The expected strings rest on the field's limit of ten alphanumeric
 * characters. Listeners append to local lists, which checks the number and order of events as well
 * as their values.
 */
using System.Numerics;
using Brambleton.Platform;
using static Brambleton.Platform.UI;

namespace Brambleton.Tests.Platform.UI;

public class InputFieldTests
{
    /// <summary>
    /// Build runs the callback before it returns, so both null placeholders are filled by the time
    /// the tuple is made. The button's centre is 250 units below the field's and both are 70 high,
    /// so a tap on one cannot land on the other.
    /// </summary>
    private static (UiWorld world, InputField field, Button other) NameEntry()
    {
        InputField field = null!;
        Button other = null!;
        var world = new UiWorld().Build((e, root) =>
        {
            field = CreateInputField(e, "input1", root, new Vector2(0, 100), new Vector2(360, 70), "Name", 10, InputField.CharacterValidation.Alphanumeric);
            other = CreateButton(e, "Accept", root, "OK", new Vector2(0, -150), new Vector2(160, 70));
        });
        world.Step();
        return (world, field, other);
    }

    [Fact]
    public void A_name_field_refuses_the_eleventh_character_and_non_alphanumeric_ones_and_reports_the_end_of_the_edit()
    {
        var (world, field, _) = NameEntry();
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        world.Tap(field);
        Assert.True(field.isFocused);
        Assert.Same(field.entity, world.events.currentSelectedGameObject);
        // The hyphen, space, ñ and exclamation mark are dropped one by one and the rest of the
        // string still goes in. The ñ is a letter in Unicode, so the check has to be narrower than
        // that.
        world.Type("Pe-pa ñ!7");
        Assert.Equal("Pepa7", field.text);
        // Five characters are in already, so "Cerdi" fills the field and the final "to" is dropped
        // instead of the whole string being refused.
        world.Type("Cerdito");
        Assert.Equal("Pepa7Cerdi", field.text); // ten characters
        world.Type("X");
        Assert.Equal("Pepa7Cerdi", field.text);
        Assert.Equal("Pepa7Cerdi", field.textComponent!.text);
        Assert.Empty(ended);

        world.PressKey(KeyCode.Return);
        Assert.Equal(new[] { "Pepa7Cerdi" }, ended);
        Assert.False(field.isFocused);
        Assert.Null(world.events.currentSelectedGameObject);

        // Typing after the edit ended changes nothing.
        world.Type("abc");
        Assert.Equal("Pepa7Cerdi", field.text);
        world.AssertNoErrors();
    }

    [Fact]
    public void Backspace_deletes_a_press_elsewhere_ends_the_edit_and_escape_puts_the_old_text_back()
    {
        var (world, field, other) = NameEntry();
        var ended = new List<string>();
        var changes = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        field.onValueChanged.AddListener(changes.Add);
        bool otherClicked = false;
        other.onClick.AddListener(() => otherClicked = true);

        // The four letters arrive in one frame, yet the change event fires once per accepted
        // character, and once more for the deletion.
        world.Tap(field).Type("Bola").PressKey(KeyCode.Backspace);
        Assert.Equal("Bol", field.text);
        Assert.Equal(new[] { "B", "Bo", "Bol", "Bola", "Bol" }, changes);
        // One tap has to do two things: end the edit with its event, and still reach the button as
        // a click.
        world.Tap(other);
        Assert.Equal(new[] { "Bol" }, ended);
        Assert.True(otherClicked);
        Assert.False(field.isFocused);

        // Escape restores the text from when this edit began, "Bol", not an empty field. The end
        // event still fires, with the restored text, which is why "Bol" is in the list twice.
        world.Tap(field).Type("aaa").PressKey(KeyCode.Escape);
        Assert.Equal("Bol", field.text);
        Assert.Equal(new[] { "Bol", "Bol" }, ended);

        // A press on the world (no UI there) ends the edit as well.
        world.Tap(field).Type("z").Tap(new Vector2(5, 5));
        Assert.Equal(new[] { "Bol", "Bol", "Bolz" }, ended);
        world.AssertNoErrors();
    }

    [Fact]
    public void Text_set_from_code_obeys_the_limit_and_validation_and_a_replaced_end_edit_event_is_used()
    {
        var (world, field, _) = NameEntry();
        // Refused characters do not use up the limit: without the ñ and the spaces, "Seor",
        // "Cerdo" and "G" make exactly ten.
        field.text = "Señor Cerdo Grande";
        Assert.Equal("SeorCerdoG", field.text);
        // The placeholder must be hidden straight after the assignment; its return is checked only
        // after a frame has run.
        Assert.False(field.placeholder!.enabled);
        field.text = "";
        world.Step();
        Assert.True(field.placeholder.enabled);

        var old = new List<string>();
        field.onEndEdit.AddListener(old.Add);
        var replaced = new List<string>();
        // The old listener stays on the old event object, so the field must look up its current
        // event when the edit ends.
        field.onEndEdit = new UIEvent<string>();
        field.onEndEdit.AddListener(replaced.Add);
        world.Tap(field).Type("Rosa").PressKey(KeyCode.Return);
        Assert.Empty(old);
        Assert.Equal(new[] { "Rosa" }, replaced);
    }

    [Fact]
    public void An_end_edit_handler_may_hide_the_field_and_typing_works_while_the_game_is_paused()
    {
        var (world, field, _) = NameEntry();
        world.engine.Time.timeScale = 0;
        string? saved = null;
        field.onEndEdit.AddListener(t =>
        {
            saved = t;
            // The handler switches the field off while the field is still ending its own edit. The
            // later frames would bring out errors from work left on the inactive field.
            field.entity.SetActive(false);
        });
        world.Tap(field).Type("Lola").PressKey(KeyCode.Return);
        Assert.Equal("Lola", saved);
        Assert.False(field.entity.activeSelf);
        world.Step(3);
        world.AssertNoErrors();
    }

    [Fact]
    public void The_back_key_pressed_while_editing_is_marked_as_taken_by_the_field()
    {
        var (world, field, _) = NameEntry();
        world.Tap(field).Type("Tom");
        // The key is held by hand because PressKey would run a second frame, and the state to
        // check belongs to the frame of the press. In it the field has lost focus, but
        // isEditingText is still true, so game code can tell that Escape was used up.
        world.input.state.keysDown.Add(KeyCode.Escape);
        world.Step();
        Assert.True(world.engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(world.events.isEditingText);
        Assert.False(field.isFocused);
        Assert.Equal("", field.text);

        // A frame without the key makes the next one count as a new press.
        world.input.state.keysDown.Remove(KeyCode.Escape);
        world.Step();
        world.input.state.keysDown.Add(KeyCode.Escape);
        world.Step(); // not editing now: the game may take it as the back key
        Assert.False(world.events.isEditingText);
    }

    [Fact]
    public void The_caret_blinks_in_unscaled_time_after_the_text()
    {
        var (world, field, _) = NameEntry();
        world.engine.Time.timeScale = 0;
        world.Tap(field).Type("Abc");
        // Renders the current state without advancing time and returns null when no shape is under
        // 4 px wide, which is how a dark caret shows up.
        Func<RecordingBackend.Triangles?> caret = () =>
        {
            var tris = world.Render().triangles;
            // The caret is the last shape drawn in the field (after its text), a thin bar.
            return tris.LastOrDefault(t => t.maxX - t.minX < 4);
        };
        var lit = caret();
        Assert.NotNull(lit);
        var text = world.backend.texts.Single(t => t.text == "Abc");
        float textRight = text.topLeft.X + world.backend.MeasureText("Abc", text.size).X;
        Assert.Equal(textRight, lit!.minX, 1);

        // Half a blink later it is dark, then lit again.
        int darkFrames = 0;
        for (int i = 0; i < 70; i++)
        {
            world.Step();
            if (caret() is null) darkFrames++;
        }
        Assert.InRange(darkFrames, 20, 50);
    }
}
