namespace Korvan.Engine;

/// <summary>Chainable modifiers that make controls out of the nodes of a layout.</summary>
public static class ControlBuilding
{
    /// <summary>Makes the whole rectangle take touches, with an unseen graphic if the node has none.</summary>
    public static Node Touchable(this Node node)
    {
        (node.Get<Graphic>() ?? node.Add<TouchArea>()).BlocksTouches = true;
        return node;
    }

    /// <summary>Makes the node a button, unless it is one already.</summary>
    public static Node AsButton(this Node node) => node.Get<Button>() is null ? node.AsButton<Button>() : node;

    public static Node AsButton<T>(this Node node, Action<T>? configure = null) where T : Button, new() => node.Touchable().With(configure);

    /// <summary>Makes the node a button and gives it one of the layout's own handlers. A null handler adds none.</summary>
    public static Node OnTap(this Node node, Action? handler)
    {
        Listen(node.AsButton().Require<Button>().Clicked, handler);
        return node;
    }

    /// <summary>Makes the node a toggle. The mark, which is added as a child if it has no parent yet, shows while it is on.</summary>
    public static Node AsToggle(this Node node, Node? mark = null, Action<bool>? onChange = null, bool isOn = false) =>
        node.Adopting(mark).Touchable().With<Toggle>(toggle =>
        {
            toggle.Mark = mark;
            toggle.SetWithoutNotify(isOn);
            Listen(toggle.Changed, onChange);
        });

    /// <summary>Makes the node a slider from 0 to 1. The fill and the handle each move within their own parent.</summary>
    public static Node AsSlider(this Node node, Node? fill, Node? handle = null, Action<float>? onChange = null) =>
        node.Adopting(fill).Adopting(handle).Touchable().With<Slider>(slider =>
        {
            (slider.Fill, slider.Handle, slider.TargetGraphic) = (fill, handle, handle?.Get<Graphic>());
            Listen(slider.Changed, onChange);
        });

    public static Node AsScrollbar(this Node track, Node handle) =>
        track.Adopting(handle).Touchable().With<Scrollbar>(bar => (bar.Handle, bar.TargetGraphic) = (handle, handle.Get<Graphic>()));

    /// <summary>Gives a scroll view a bar made with <see cref="AsScrollbar"/>, along the axis that it scrolls on.</summary>
    public static Node WithScrollbar(this Node node, Node bar) => node.Adopting(bar).Set<ScrollView>(view =>
    {
        var scrollbar = bar.Require<Scrollbar>();
        (view.HorizontalScrollbar, view.VerticalScrollbar) = view.Vertical ? (null, scrollbar) : (scrollbar, (Scrollbar?)null);
    });

    /// <summary>Makes the node a text field, showing the label and the placeholder in a masked area inside the padding.</summary>
    /// <param name="onSubmit">Hears the text when Enter ends the edit of a single line.</param>
    public static Node AsTextField(
        this Node node, Node label, Node? placeholder = null, Insets padding = default, int maxLength = 0, Action<string>? onSubmit = null) =>
        node.Containing(Ui.Node("TextArea", placeholder?.Stretch(), label.Stretch()).Stretch(padding).With<RectMask>())
            .Touchable()
            .With<TextField>(field =>
            {
                (field.Label, field.Placeholder, field.MaxLength) = (label.Require<Text>(), placeholder, maxLength);
                Listen(field.Submitted, onSubmit);
            });

    public static Node AsDropdown(this Node node, Node caption, Action<int>? onChange = null) =>
        node.Adopting(caption).Touchable().With<Dropdown>(dropdown =>
        {
            dropdown.Caption = caption.Require<Text>();
            Listen(dropdown.Changed, onChange);
        });

    private static Node Adopting(this Node node, Node? part) => part is { Parent: null } ? node.Containing(part) : node;

    private static void Listen<THandler>(ListenerList<THandler> listeners, THandler? handler) where THandler : Delegate
    {
        if (handler is not null)
        {
            listeners.AddFixed(handler);
        }
    }
}
