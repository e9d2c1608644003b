namespace Korvan;

public static partial class Kit
{
    /// <summary>The one main action of a window.</summary>
    public static Node PrimaryButton(string name, string label, Action? onTap = null) =>
        Button(name, label, Tone.Rose, onTap, 28).Size(248, 72);

    public static Node SecondaryButton(string name, string label, Action? onTap = null) =>
        Button(name, label, Tone.Blue, onTap, 24).Size(208, 64);

    /// <summary>A button for a list cell or a tool bar.</summary>
    public static Node SmallButton(string name, string label, Action? onTap = null, Tone tone = Tone.Blue) =>
        Button(name, label, tone, onTap, 19).Size(136, 48);

    /// <summary>The button on a row that takes its reward, in the gold of rewards on every list that has one.</summary>
    public static Node ReceiveButton(string name, string label, Action? onTap = null) => SmallButton(name, label, onTap, Tone.Gold);

    /// <summary>A button of any tone, whose label is its child "Text". Give it a size.</summary>
    public static Node Button(string name, string label, Tone tone, Action? onTap = null, float fontSize = 22) =>
        Face(name, "button", tone, onTap, Label("Text", label, LabelStyle(tone)).FontSize(fontSize).Stretch(12, 0, 12, 8));

    /// <summary>A button with a glyph before its label. Give it a size.</summary>
    public static Node GlyphButton(string name, string glyph, string label, Action? onTap = null, Tone tone = Tone.Blue) =>
        Face(name, "button", tone, onTap, Icon(glyph, 26), Label("Text", label, LabelStyle(tone)).FontSize(19))
            .AsRow(4).Padding(8, 0, 8, 8).Size(152, 48);

    public static Node RoundButton(string name, string glyph, Action? onTap = null, Tone tone = Tone.Navy, float size = 56) =>
        Face(name, "round", tone, onTap, Icon(glyph, size * 0.58f).At(0, size * 0.035f)).Size(size);

    /// <summary>The arrow on the left edge of its parent that turns to the previous page.</summary>
    public static Node LeftArrow(string name, Action? onTap = null) =>
        RoundButton(name, "left", onTap, Tone.Gold, 52).CenteredOn(Anchor.MiddleLeft).IgnoreLayout();

    public static Node RightArrow(string name, Action? onTap = null) =>
        RoundButton(name, "right", onTap, Tone.Gold, 52).CenteredOn(Anchor.MiddleRight).IgnoreLayout();

    /// <summary>Makes any picture, card or empty area a button, with the press effect and the tap sound.</summary>
    public static Node Tappable(this Node node, Action? onTap = null) => node.Tappable<Button>(onTap);

    /// <summary>Like <see cref="Tappable(Node, Action?)"/>, with a kind of button of the caller's choice.</summary>
    public static Node Tappable<TButton>(this Node node, Action? onTap = null)
        where TButton : Button, new() => node.Pressable<TButton>(onTap).With<PushEffectButton>();

    /// <summary>A button without the squash, for a wide cell or a whole backdrop.</summary>
    public static Node Pressable(this Node node, Action? onTap = null) => node.Pressable<Button>(onTap);

    public static Node Pressable<TButton>(this Node node, Action? onTap = null)
        where TButton : Button, new()
    {
        var playsOwnSound = typeof(TButton).IsAssignableTo(typeof(Tolm.ButtonExtension));
        return node.AsButton<TButton>(button => button.TintScope = TintScope.Subtree)
            .OnTap(playsOwnSound ? null : PlayTapUnlessAnswered)
            .OnTap(onTap);
    }

    /// <summary>Lets the back key press a button that closes or cancels its window, as a tap on it would.</summary>
    public static Node AnswersBackKey(this Node button) => button.With<BackKey.Target>();

    /// <summary>Takes the tap sound away from a button that should stay quiet.</summary>
    public static Node Silent(this Node node) => node.Set<Button>(button => button.Clicked.RemoveFixed(PlayTapUnlessAnswered));

    /// <summary>Changes the colour of a button made by <see cref="Button"/>.</summary>
    public static void SetTone(this Button button, Tone tone)
    {
        // While disabled the control shows its grey face and remembers the real one.
        var interactable = button.Interactable;
        button.Interactable = true;
        button.Node.Require<Image>().Sprite = ToneSprite("button", tone);
        button.Interactable = interactable;
    }

    // Most handlers play a sound of their own; the plain tap is for those that turn out not to.
    private static void PlayTapUnlessAnswered()
    {
        var played = SoundManager.EffectsPlayed;
        Tween.After(0, () =>
        {
            if (SoundManager.EffectsPlayed == played)
            {
                SoundManager.PlaySe(SoundManager.SE.Tap);
            }
        });
    }

    private static Node Face(string name, string shape, Tone tone, Action? onTap, params IEnumerable<Node?> children) =>
        Ui.Image(name, ToneSprite(shape, tone), children).Tappable(onTap).Set<Button>(button =>
        {
            button.DisabledSprite = ToneSprite(shape, Tone.Grey);
            button.Colors = button.Colors with { Disabled = Color.Grey(0.82f) };
        });

    private static Sprite ToneSprite(string shape, Tone tone) => Sprite($"{shape}_{tone.ToString().ToLowerInvariant()}");

    private static TextStyle LabelStyle(Tone tone) => tone == Tone.Paper ? Style.Name : Style.Light;
}
