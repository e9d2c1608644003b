namespace Korvan;

public static partial class Kit
{
    private const float TextBoxInset = 10;
    private const float TextBoxLine = 26;

    public static Node CheckBox(string name, string label, Action<bool>? onChanged = null) =>
        Choice(name, label, "checkbox", Shape("Checkmark", "check").At(3, 3), onChanged);

    /// <summary>One of several choices. Put them under a node with a <see cref="ToggleGroup"/>.</summary>
    public static Node Radio(string name, string label, Action<bool>? onChanged = null) =>
        Choice(name, label, "radio", Shape("Checkmark", "radio_dot"), onChanged);

    /// <summary>A toggle that looks like a tab and lights up while it is on: for filters, modes and tabs that are toggles.</summary>
    public static Node Chip(string name, string label, Action<bool>? onChanged = null) =>
        Ui.Image(name, Sprite("tab_off"), Shape("On", "tab_on").Stretch().Bind(out Node mark), TabLabel(label))
            .Size(144, 48).Toggling(mark, onChanged);

    /// <summary>A tab that is a button. Its owner lights it with <see cref="SetSelected"/>.</summary>
    public static Node Tab(string name, string label, Action? onTap = null) =>
        Ui.Image(name, Sprite("tab_off"), Shape("On", "tab_on").Stretch().Inactive(), TabLabel(label)).Size(168, 48).Tappable(onTap);

    /// <summary>Lights or dims a <see cref="Tab"/>.</summary>
    public static void SetSelected(this Button tab, bool selected) => tab.Node.Child("On")?.SetActive(selected);

    /// <summary>Hands a button's tint to a synchroniser that copies it to its pictures, for <see cref="SetChosen"/>.</summary>
    public static Node Choosable(this Node button)
    {
        Graphic[] pictures = [.. button.Children.Select(child => child.Get<Image>()).OfType<Image>()];
        return button.Set<Button>(control => (control.TintScope, control.DisabledSprite) = (TintScope.None, null))
            .With<ImageColorSyncronizer>(tint => tint.setTargetCanvasRendererList(pictures));
    }

    /// <summary>The chosen button of a group is bright and cannot be tapped; the others are grey.</summary>
    public static void SetChosen(this Button button, bool isChosen)
    {
        button.SetSelected(isChosen);
        button.Interactable = !isChosen;
        button.Node.Require<ImageColorSyncronizer>().ChangeCanvasRendererColor(isChosen ? Color.White : Palette.Unselected);
    }

    /// <summary>A bar that shows a share. It is an untouchable <see cref="Engine.Slider"/> whose fill is "FillArea/Fill".</summary>
    public static Node Gauge(string name, Color color, float width, float height = 20) =>
        Track(name, color, width, height).Untouchable().Set<Slider>(slider => slider.Interactable = false);

    public static Node Slider(string name, float width, Action<float>? onChanged = null) =>
        Track(name, Palette.Rose, width, 20)
            .Containing(Ui.Layer("HandleArea", Ui.Image("Handle", Sprite("knob")).Bind(out Node knob)).Stretch(3, 0, 3, 0))
            .Set<Slider>(slider =>
            {
                slider.Handle = knob;
                slider.Changed.AddFixed(value => onChanged?.Invoke(value));
            });

    /// <summary>Makes any picture a toggle that shows <paramref name="mark"/> while it is on.</summary>
    public static Node Toggling(this Node node, Node mark, Action<bool>? onChanged = null) =>
        node.With<TapSound>().AsToggle(mark, onChanged).Set<Toggle>(toggle => toggle.TintScope = TintScope.Subtree);

    /// <summary>A one-line text field; Enter ends the edit and hands the text to <paramref name="onSubmit"/>.</summary>
    public static Node Field(string name, string placeholder, float width, int maxLength = 0, Action<string>? onSubmit = null) =>
        Ui.Image(name, Sprite("field")).Size(width, 48).AsTextField(
            Ui.Text("Text", "", Style.Body).Align(Anchor.MiddleLeft).Verbatim(),
            Label("Placeholder", placeholder).Align(Anchor.MiddleLeft).Tint(Palette.Grey),
            new Insets(14, 6),
            maxLength,
            onSubmit);

    /// <summary>A text field that shows several lines, in which Enter breaks the line.</summary>
    public static Node TextBox(string name, string placeholder, float width, int lines, int maxLength = 0) =>
        Ui.Image(name, Sprite("field")).Size(width, (2 * TextBoxInset) + (lines * TextBoxLine)).AsTextField(
                Ui.Text("Text", "", Style.Body).Align(Anchor.UpperLeft).Verbatim(),
                Label("Placeholder", placeholder).Align(Anchor.UpperLeft).Tint(Palette.Grey),
                new Insets(14, TextBoxInset),
                maxLength)
            .Set<TextField>(field => field.Multiline = true);

    public static Node Dropdown(string name, float width, Action<int>? onChanged = null) =>
        Ui.Image(name, Sprite("field"), Icon("down", 24).Anchored(Anchor.MiddleRight, -10, 0)).Size(width, 48)
            .With<TapSound>()
            .AsDropdown(Label("Text").Align(Anchor.MiddleLeft).Stretch(14, 0, 38, 0), onChanged)
            .Set<Dropdown>(dropdown => (dropdown.ListSprite, dropdown.Highlight) = (Sprite("field"), Palette.Rose.WithAlpha(0.25f)));

    private static Node TabLabel(string label) => Label("Text", label, Style.Light).Stretch(10, 0, 10, 2);

    private static Node Choice(string name, string label, string box, Node mark, Action<bool>? onChanged) =>
        Ui.Row(name, Gap, Shape("Box", box, mark), Label("Text", label)).Height(48).Toggling(mark, onChanged);

    private static Node Track(string name, Color color, float width, float height) =>
        Ui.Image(name, Sprite("gauge_track"),
                Ui.Layer("FillArea", Shape("Fill", "gauge_fill").Tint(color).Stretch().Bind(out Node fill)).Stretch(3))
            .Size(width, height)
            .With<Slider>(slider => (slider.Fill, slider.TintScope) = (fill, TintScope.None));

    /// <summary>Gives a control the tap sound when the player, not the code, changes it.</summary>
    private sealed class TapSound : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent pointer)
        {
            if (Node.Get<Control>() is { IsUsable: true })
            {
                PlayTapUnlessAnswered();
            }
        }
    }
}
