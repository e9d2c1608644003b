namespace Korvan;

using Common.UI;

public static partial class Kit
{
    /// <summary>A row of tabs, each given by its name and label, under one <see cref="TabGroup"/>.</summary>
    public static Node Tabs(string name, params IEnumerable<(string Name, string Label)> tabs) =>
        Ui.Row(name, Gap / 2, tabs.Select(tab => Tab(tab.Name, tab.Label).With<Tab>())).With<TabGroup>();

    /// <summary>"MinusButton", the number and "PlusButton", under an <see cref="Korvan.AmountSelector"/>.</summary>
    public static Node AmountSelector(string name = "Selector", float numberWidth = 96) =>
        Ui.Row(name, Gap,
                RoundButton("MinusButton", "minus", tone: Tone.Blue, size: 48).Bind(out Button minus),
                Shape("Amount", "field", Label("AmountText", "0", Style.Number).Stretch(Gap, 0, Gap, 0).Bind(out Text amount))
                    .Size(numberWidth, 44),
                RoundButton("PlusButton", "plus", tone: Tone.Blue, size: 48).Bind(out Button plus))
            .With(new AmountSelector { AmountText = amount, minusButton = minus, plusButton = plus });

    /// <summary>A check box that is a <see cref="Korvan.CheckButton"/>.</summary>
    public static Node CheckButton(string name, string label, TextStyle? style = null) => CheckButton<CheckButton>(name, label, style);

    public static Node CheckButton<T>(string name, string label, TextStyle? style = null)
        where T : CheckButton, new()
    {
        var mark = Shape("Checkmark", "check").At(3, 3).Inactive();
        var box = new T { _checkImage = mark.Require<Image>() };
        return Ui.Row(name, Gap, Shape("Box", "checkbox", mark), Label("Text", label, style)).Height(48).With(box).Tappable(box.OnClick);
    }

    /// <summary>A <see cref="Korvan.RadioButton"/>, or a subclass of it, that is rose while it is chosen.</summary>
    public static Node RadioButton<T>(string name, string label)
        where T : RadioButton, new()
    {
        var node = Ui.Image(name, Sprite("tab_plain"), TabLabel(label).Bind(out Text text)).Size(144, 48).Tappable();
        var radio = new T
        {
            mButtonImage = node.Require<Image>(),
            mRadioButton = node.Require<Button>(),
            mNameText = text,
            _activeButtonColor = Palette.Rose,
            _inactiveButtonColor = Palette.Navy,
        };
        radio.SetIsChecked(false);
        return node.With(radio);
    }
}
