/*
 * Checks how the kit's buttons answer presses: the press effect, clicks against long presses and
 * drags, repeating amounts, greying out and toggles. Most tests build a small layout, drive it
 * with real input or a script, and compare counts and colours. The last one searches the templates
 * instead and compares the look of their receive buttons with the kit's.
 */
namespace Korvan.Tests;

public class ButtonTests : GameFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the count starts at zero every time.
    /// </summary>
    private int _clicks;

    [Fact]
    public void The_press_effect_swells_about_the_middle_and_comes_back_to_rest()
    {
        var button = Show(Kit.SmallButton("Button", "OK").Anchored(Anchor.UpperLeft, 40, -40));
        var middle = button.ScreenRect().Center;
        // Press and release are sent separately, so that the button can be measured while it is
        // held down.
        InputFeed.Press(middle);
        Run(0.3f);
        Assert.Equal(1.1f, button.Scale.X, 0.001);
        // The button is anchored at its upper left, so growing must not push its centre away from
        // the pointer.
        Assert.True(Vector2.Distance(middle, button.ScreenRect().Center) < 0.01f);

        InputFeed.Release(middle);
        Run(0.5f);
        Assert.Equal((Vector2.One, new Vector2(40, -40)), (button.Scale, button.AnchoredPosition));

        Tap("Button");
        // Switching the button off right after a tap, when the effect may still be running, must
        // leave it at its resting size.
        button.SetActive(false);
        Assert.Equal(Vector2.One, button.Scale);
    }

    /// <summary>
    /// A short hold is a click and a long one only a long press, each with one sound. A drag that
    /// begins on the icon is none of these and stays silent.
    /// </summary>
    [Theory]
    [InlineData("hold Icon 0.2", 1, 0, 1)]
    [InlineData("hold Icon 1", 0, 1, 1)]
    [InlineData("drag Icon 0 -150 1", 0, 0, 0)]
    public void A_press_in_a_list_is_a_click_a_long_press_or_a_drag(string gesture, int clicks, int longPresses, int sounds)
    {
        var held = 0;
        var icon = Ui.Layer("Icon").Tappable<Tolm.ButtonExtension>(() => _clicks++);
        icon.Require<Tolm.ButtonExtension>().onLongPress.Add(() => held++);
        Show(Kit.ScrollArea("List", Ui.Node("Content", icon).Height(1000)).Size(300));
        // The sound count runs on across presses, so only the difference is compared.
        var soundsBefore = SoundManager.EffectsPlayed;
        Play($"{gesture}\nrun 1");
        Assert.Equal((clicks, longPresses, sounds), (_clicks, held, SoundManager.EffectsPlayed - soundsBefore));
        Assert.Equal(Vector2.One, icon.Scale);
    }

    [Fact]
    public void An_amount_steps_once_for_a_tap_and_every_frame_when_held()
    {
        // One step up from here reaches 1,000,000, which also shows the digit grouping. Holding
        // the minus button for 1 then takes off 15 or 16.
        var amount = 999_999;
        var selector = Show(Kit.AmountSelector()).Require<AmountSelector>();
        // The second Init replaces this action, so the clicks must stay at zero.
        selector.Init(_ => _clicks++);
        selector.Init(step => selector.SetAmountView(amount += step), amount, "×{0}", isLong: true);
        Play("tap PlusButton\nexpect-text AmountText ×1,000,000\nhold MinusButton 1");
        Assert.InRange(1_000_000 - amount, 15, 16);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Greying_out_twice_is_undone_by_one_restoring()
    {
        Show(Kit.SmallButton("Button", "OK").Bind(out Button button).Bind(out Text label));
        button.SetInteractiveWithColor(false);
        // If the second greying stored the current colour as the normal one, restoring would bring
        // back grey instead of white.
        button.SetInteractiveWithColor(false);
        Assert.Equal(button.Colors.Disabled, label.Color);
        button.SetInteractiveWithColor(true);
        Assert.Equal((Color.White, true), (label.Color, button.Interactable));
    }

    [Fact]
    public void Check_and_radio_buttons_flip_once_for_each_tap()
    {
        Show(Ui.Row("Row", Kit.Gap,
            Kit.CheckButton("Check", "倍速").Bind(out CheckButton check),
            Kit.RadioButton<RadioButton>("Radio", "レベル").Bind(out RadioButton radio)));
        // The later action replaces this one: a single tap gives 1, not 101.
        radio.setClickAction(() => _clicks += 100);
        radio.setClickAction(() => _clicks++);
        Play("tap Check\nwait Checkmark\ntap Radio");
        Assert.Equal((true, true, 1), (check.IsChecked, radio.IsChecked, _clicks));
    }

    [Fact]
    public void Every_button_that_takes_a_reward_is_the_kits_receive_button()
    {
        var receive = Look(Kit.ReceiveButton("Receive", "受け取る"));
        // Collects every template button with a label ending in the receive wording whose look
        // differs from the kit's. Paths are sorted ordinally, so a failure lists them in a stable
        // order.
        var others =
            from path in Templates.Paths.Order(StringComparer.Ordinal)
            from button in Templates.Require(path).Build().GetAllInChildren<Button>(includeInactive: true)
            where button.Node.GetAllInChildren<Text>(includeInactive: true).Any(label => label.Value.EndsWith("受け取る", StringComparison.Ordinal))
            where Look(button.Node) != receive
            select $"{path}/{button.Node.Name}";
        Assert.Empty(others);
    }

    // A button's face and what it carries: its label's size, and any glyph beside it.
    private static string Look(Node button) =>
        string.Join(" ", [
            button.Require<Image>().Sprite?.Name,
            .. button.GetAllInChildren<Image>(includeInactive: true).Skip(1).Select(image => image.Sprite?.Name),
            .. button.GetAllInChildren<Text>(includeInactive: true).Select(label => $"{label.FontSize}"),
        ]);
}
