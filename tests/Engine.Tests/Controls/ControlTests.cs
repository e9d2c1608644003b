/*
 * Drives the controls as a player would, by feeding pointer, wheel and key input and stepping
 * frames, then reads their values, colours and rectangles. Positions are measured from the middle
 * of the screen, where Show's controls sit unless they are moved. Input fed directly needs a Step
 * before its effect is checked.
 */
namespace Korvan.Engine.Tests;

public class ControlTests : PointerFixture
{
    [Fact]
    public void A_button_shows_its_state_and_a_disabled_one_does_not_click()
    {
        var clicks = 0;
        Show(Ui.Image("Button", Color.White).Size(100).OnTap(() => clicks++).Bind(out Button button).Bind(out Image face));
        Drag(0, 0, release: false);
        Assert.Equal(button.Colors.Pressed, face.RendererColor);

        // Disabled while still held down, so the release must neither click nor bring back the
        // normal colour.
        button.Interactable = false;
        InputFeed.Release(Point(0, 0));
        Step();
        Assert.Equal((0, button.Colors.Disabled), (clicks, face.RendererColor));
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on_and_reports_only_real_changes()
    {
        List<string> changes = [];
        var toggles = Ui.Repeat(2, i => Ui.Node("Toggle").Size(50).At(i * 100, 0).AsToggle(null, on => changes.Add($"{i} {on}"), i == 0));
        Show(Ui.Node("Group", toggles).With<ToggleGroup>());
        // The first toggle is already on, so this tap changes nothing and reports nothing.
        Tap();
        Tap(100, 0);
        toggles[0].Require<Toggle>().IsOn = true;
        // The toggle that goes off reports before the one that comes on, whether a tap or code
        // made the change.
        Assert.Equal(["0 False", "1 True", "1 False", "0 True"], changes);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var fill = Ui.Node("Fill");
        Show(Ui.Node("Slider").Size(200, 20).AsSlider(fill).Bind(out Slider slider));
        slider.SetRange(0, 10);
        Tap(50, 0);
        // The slider spans -100 to 100, so 50 lies 150 of 200 along: 0.75 of the range, and a fill
        // 150 wide.
        Assert.Equal(7.5f, slider.Value, 0.01);
        Assert.Equal(150, fill.Rect.Width, 0.01);
        Drag(-300, 0);
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void A_scroll_view_springs_back_coasts_and_obeys_wheel_and_bar()
    {
        var bar = Ui.Node("Bar").DockRight(20).AsScrollbar(Ui.Node("Handle"));
        Show(Ui.ScrollView("List", Ui.Node("Content").Height(1000)).Size(200).WithScrollbar(bar).Bind(out ScrollView view));
        Drag(0, -80, release: false);
        // Pulled down past its start, the content follows by less than the 80 of the pointer.
        Assert.InRange(view.Content.AnchoredPosition.Y, -60, -10);
        InputFeed.Release(Point(0, -80));
        Step(30);
        // Position 1 is the top and 0 the bottom.
        Assert.Equal(1, view.VerticalPosition, 0.001);

        Drag(0, 80);
        Step(10);
        // More than the 80 dragged, so the content coasted on after the release.
        Assert.True(view.Content.AnchoredPosition.Y > 150);

        InputFeed.Scroll(Point(0, 0), new Vector2(0, -100));
        Step();
        Assert.Equal(0, view.VerticalPosition, 0.001);

        // The bar covers x from 80 to 100, and its middle stands for half way.
        Tap(90, 0);
        Assert.Equal(0.5f, view.VerticalPosition, 0.001);

        // Content shorter than the view of 200 has nothing to scroll: the bar hides and the
        // content returns to the top.
        view.Content.SetHeight(50);
        Step(30);
        Assert.False(bar.ActiveSelf);
        Assert.Equal(0, view.Content.AnchoredPosition.Y, 0.01);
    }

    [Fact]
    public void A_dropdown_opens_a_list_and_takes_the_tapped_row()
    {
        Show(Ui.Node("Choice").Size(200, 40).AsDropdown(Ui.Layer("Caption").With<Text>()).Bind(out Dropdown dropdown));
        dropdown.SetOptions(["a", "b", "c"]);
        Tap();
        // Options count from 0, so this row is "c". Subtracting half the screen gives the
        // middle-based position that Tap takes.
        var row = Node.Find("Option2")!.ScreenRect().Center - Screen.Size / 2;
        Tap(row.X, row.Y);
        Assert.Equal("c", dropdown.Caption.Value);
        Assert.Null(Node.Find("DropdownList"));
    }

    [Fact]
    public void A_text_field_composes_edits_whole_characters_and_keeps_its_limit()
    {
        List<string> ended = [];
        Show(Ui.Node("Name").Size(300, 40).AsTextField(Ui.Node("Text").With<Text>(), maxLength: 6).Bind(out TextField field));
        field.EditEnded.Add(ended.Add);
        Tap();
        InputFeed.Compose("ゆう");
        Step();
        // Text still being composed shows in the label but is not yet part of the value.
        Assert.Equal(("", "ゆう"), (field.Value, field.Label.Value));

        // Backspace removes the emoji whole, though it is two UTF-16 units. The paste goes in
        // before the two characters left, loses its line break, and drops its emoji, since 5 units
        // plus 2 would pass the limit of 6.
        InputFeed.Type("勇者😀");
        InputFeed.PressKey(Key.Backspace);
        InputFeed.PressKey(Key.Home);
        Device.Clipboard = "a\nbc😀";
        InputFeed.PressKey(Key.Paste);
        InputFeed.PressKey(Key.Back);
        Step();
        Assert.Equal(["abc勇者"], ended);
        // The field used up the back key to end editing, so nothing else sees it in that frame.
        Assert.False(Input.BackPressed);
    }

    [Fact]
    public void A_text_field_submits_a_line_breaks_a_paragraph_and_takes_up_typing_again_wherever_the_focus_went()
    {
        List<string> submitted = [];
        Show(
            Ui.Node("Line").Size(300, 40).At(0, 60).AsTextField(Ui.Node("Text").With<Text>()).Bind(out TextField line),
            Ui.Node("Lines").Size(300, 80).At(0, -60).AsTextField(Ui.Node("Text").With<Text>()).Bind(out TextField lines),
            Ui.Image("Cover", Color.White).Size(400, 60).At(0, 60).Bind(out Node cover));
        cover.SetActive(false);
        lines.Multiline = true;
        line.Submitted.Add(submitted.Add);

        Tap(0, 60);
        Type("勇", Key.Enter, "者");
        // Enter submits the text as it stood but leaves both text and focus, so typing goes on
        // after it.
        Assert.Equal(("勇", "勇者", true), (submitted.Single(), line.Value, line.IsFocused));

        Tap(0, -60);
        Type("旅", Key.Enter, "人");
        // This point lies beside both fields, yet the next stroke still reaches the last one
        // edited.
        Tap(200, 0);
        Type("の");
        Assert.Equal((1, "旅\n人の", true), (submitted.Count, lines.Value, lines.IsFocused));

        Tap(0, 60);
        cover.SetActive(true);
        Step();
        Type("!");
        // A covered field gives up its focus, and the stroke is left among the frame's keystrokes
        // for others.
        Assert.Equal(("勇者", false, null, "!"), (line.Value, line.IsFocused, Input.TextEntryArea, Input.Keystrokes[0].Text));

        cover.SetActive(false);
        Step();
        // Uncovering the field is enough to take up text entry again, without a tap.
        Assert.NotNull(Input.TextEntryArea);
        InputFeed.Compose("ゆう");
        Step();
        Type("勇");
        Assert.Equal("勇者勇", line.Value);
    }

    /// <summary>
    /// Feeds keys and strings in the given order and then steps once, so they all arrive in the
    /// same frame. Anything but a Key or a string fails at the cast.
    /// </summary>
    private static void Type(params object[] strokes)
    {
        foreach (var stroke in strokes)
        {
            if (stroke is Key key)
            {
                InputFeed.PressKey(key);
            }
            else
            {
                InputFeed.Type((string)stroke);
            }
        }

        Step();
    }
}
