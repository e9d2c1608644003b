using System.Globalization;
using System.Text;

namespace Korvan.Engine;

/// <summary>A text that the player edits: a tap starts the edit; Enter, the back key or a touch elsewhere ends it.</summary>
public class TextField : Control, IPointerClickHandler
{
    private const float CaretWidth = 2;
    private const float BlinksPerSecond = 1;

    private TextBuffer _buffer = new("", 0);
    private string _shownComposition = "";
    private double _lastEditTime;

    [NotCopied]
    private Image? _caret;

    static TextField() => Statics.OnReset(() => Focused = null);

    /// <summary>The field being edited.</summary>
    public static TextField? Focused { get; private set; }

    /// <summary>Raised on every real change, whether typed or set by code.</summary>
    public Listeners<string> Changed { get; } = new();

    public Listeners<string> EditEnded { get; } = new();

    /// <summary>Shows the text. A single line slides sideways to keep the caret in view, so put it under a mask.</summary>
    public Text Label { get; set; } = null!;

    /// <summary>Active only while there is no text.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>The most characters that can be typed; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Whether the text wraps and Enter begins a new line.</summary>
    public bool Multiline { get; set; }

    /// <summary>The text can be selected and copied, but not changed by the player.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Shows an asterisk for each character.</summary>
    public bool IsSecret { get; set; }

    /// <summary>Which characters may be typed or pasted; by default, all.</summary>
    public Func<char, bool>? Filter { get; set; }

    public bool IsFocused => Focused == this;

    public string Value
    {
        get => _buffer.Text;
        set => Edit(new TextBuffer(value ?? "", value?.Length ?? 0));
    }

    private string Composition => IsFocused && !ReadOnly ? Input.Composition : "";

    public void Focus()
    {
        if (IsUsable && !IsFocused)
        {
            Focused?.Blur();
            Focused = this;
            Edit(_buffer.Press(Key.End));
        }
    }

    /// <summary>Ends the edit, keeping what the input method had not yet committed.</summary>
    public void Blur()
    {
        if (!IsFocused)
        {
            return;
        }

        var unfinished = Composition;
        Focused = null;
        (Input.Composition, Input.TextEntryArea) = ("", null);
        Edit(unfinished == "" ? _buffer.Press(Key.End) : Typed(unfinished));
        EditEnded.Invoke(Value);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        var index = Label.IndexAt(Label.Node.ScreenToLocal(pointer.Position));
        Focus();
        if (IsFocused && Composition == "")
        {
            Edit(new TextBuffer(Value, Math.Min(index, Value.Length)));
        }
    }

    internal static void BlurUnless(Node? touched)
    {
        if (Focused is { } field && touched?.IsWithin(field.Node) != true)
        {
            field.Blur();
        }
    }

    internal void TakeKeystrokes()
    {
        foreach (var stroke in Input.Keystrokes.TakeWhile(_ => IsFocused))
        {
            Take(stroke);
        }

        Input.ConsumeKeystrokes();
        if (Composition != _shownComposition)
        {
            Edit(_buffer);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected override void OnDisable()
    {
        Blur();
        base.OnDisable();
    }

    protected override void OnLateUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        Input.TextEntryArea = Node.ScreenRect();
        ShowCaret();
        if (!IsUsable)
        {
            Blur();
        }
    }

    private void Take(Keystroke stroke)
    {
        if (stroke.Key is Key.Copy or Key.Cut && !IsSecret)
        {
            Device.Clipboard = Value;
        }

        if (stroke.Key == Key.Back || (stroke.Key == Key.Enter && !Multiline))
        {
            Blur();
            return;
        }

        var edited = stroke.Key switch
        {
            null => Typed(stroke.Text),
            Key.Enter => Typed("\n"),
            Key.Paste => Typed(Device.Clipboard),
            { } key => _buffer.Press(key),
        };
        Edit(ReadOnly && edited.Text != Value ? _buffer : edited);
    }

    private TextBuffer Typed(string text) => _buffer.Insert(string.Concat(text.EnumerateRunes().Where(IsAllowed)), MaxLength);

    private bool IsAllowed(Rune letter) =>
        (IsShown(letter) || (letter.Value == '\n' && Multiline)) && letter.ToString().All(unit => Filter?.Invoke(unit) ?? true);

    // Control and format characters draw nothing, and a format character can make a text look empty or turn it round.
    // Format characters lie beyond the first plane too, so the test takes whole code points.
    private static bool IsShown(Rune letter) => !Rune.IsControl(letter) && Rune.GetUnicodeCategory(letter) != UnicodeCategory.Format;

    private void Edit(TextBuffer edited)
    {
        var changed = edited.Text != Value;
        _buffer = edited;
        _lastEditTime = Time.RealElapsed;
        ShowText();
        if (changed)
        {
            Changed.Invoke(Value);
        }
    }

    private void ShowText()
    {
        if (!Label.IsAlive())
        {
            return;
        }

        _shownComposition = Composition;
        var shown = Value.Insert(_buffer.Caret, _shownComposition);
        (Label.IsRich, Label.Wraps) = (false, Multiline);
        Label.Value = IsSecret ? new string('*', shown.Length) : shown;
        Placeholder?.SetActive(shown == "");
        if (!IsFocused && _caret is not null)
        {
            _caret.Enabled = false;
            Label.Node.AnchoredPosition = default;
        }
    }

    // One image is the caret, the band over a selection or the line under a composition.
    private void ShowCaret()
    {
        _caret ??= Node.Create("Caret", Label.Node).Pivoted(Anchor.LowerLeft).Add(new Image { BlocksTouches = false });
        var (isSelecting, isComposing) = (_buffer.AllSelected, _shownComposition != "");
        var start = Label.CaretAt(isSelecting ? 0 : _buffer.Caret);
        var end = Label.CaretAt(_buffer.Caret + _shownComposition.Length);
        var area = isSelecting && start.Y != end.Y ? Label.Node.Rect : end with { X = start.Y == end.Y ? start.X : end.X };
        var width = Math.Max(area.Width, end.X - area.X);

        _caret.Node.SizeDelta = new Vector2(Math.Max(width, CaretWidth), isComposing ? CaretWidth : area.Height);
        _caret.Node.LocalPosition = area.Min;
        _caret.Color = Label.Color.WithAlpha(isSelecting ? 0.25f : 1);
        _caret.Enabled = isSelecting || isComposing || (Time.RealElapsed - _lastEditTime) * BlinksPerSecond % 1 < 0.5;
        Label.Node.AnchoredPosition = Vector2.Min(new Vector2(Label.Node.Rect.XMax - end.X - CaretWidth, 0), Vector2.Zero)
            + new Vector2(0, Multiline ? Math.Max(Label.Node.Rect.YMin - end.YMin, 0) : 0);
    }
}
