using System.Text;

namespace Korvan.Engine;

/// <summary>
/// A text that the player edits: a tap starts the edit; Enter, the back key or a touch elsewhere ends it. Enter on a single line
/// also submits it. Typing that comes while no field is edited goes back to the field edited last, while a touch could reach it.
/// </summary>
public class TextField : Control, IPointerClickHandler
{
    private const float CaretWidth = 2;
    private const float BlinksPerSecond = 1;

    private TextBuffer _buffer = new("", 0);
    private string _shownComposition = "";
    private double _lastEditTime;

    [NotCopied]
    private Image? _caret;

    static TextField() => Statics.OnReset(() => Focused = LastEdited = null);

    /// <summary>The field being edited.</summary>
    public static TextField? Focused { get; private set; }

    /// <summary>The field that typing goes to when none is being edited: the one edited last, while a touch could reach it.</summary>
    public static TextField? Resumable => Focused is null && LastEdited is { IsReachable: true } last ? last : null;

    private static TextField? LastEdited { get; set; }

    /// <summary>Raised on every real change, whether typed or set by code.</summary>
    public Listeners<string> Changed { get; } = new();

    public Listeners<string> EditEnded { get; } = new();

    /// <summary>Raised when Enter ends the edit of a single line, after <see cref="EditEnded"/>.</summary>
    public Listeners<string> Submitted { get; } = new();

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

    // Covered by a window that opened later, scrolled out of sight or held back by the input module, a field takes no typing.
    private bool IsReachable =>
        IsUsable && HitTest.Top(Node.ScreenRect().Center)?.Node is { } hit && hit.IsWithin(Node) && (InputModule.Current?.Accepts(hit) ?? true);

    public void Focus()
    {
        if (IsUsable && !IsFocused)
        {
            Focused?.Blur();
            Focused = LastEdited = this;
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

    /// <summary>Gives this frame's typing to the field being edited, or to the one that can take it up again.</summary>
    internal static void TakeTyping()
    {
        if (Resumable is { } resumed && (Input.Composition != "" || Input.Keystrokes.Any(IsTyping)))
        {
            resumed.Focus();
        }

        if (Focused is null)
        {
            return;
        }

        // Enter or the back key may end the edit among the frame's keys, and the keys after it are typing too.
        foreach (var stroke in Input.Keystrokes)
        {
            if (Focused is null && IsTyping(stroke))
            {
                Resumable?.Focus();
            }

            Focused?.Take(stroke);
        }

        Input.ConsumeKeystrokes();
        Focused?.ShowComposition();
    }

    private static bool IsTyping(Keystroke stroke) => stroke.Key is not (Key.Back or Key.A);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected override void OnDisable()
    {
        Blur();
        if (LastEdited == this)
        {
            (LastEdited, Input.TextEntryArea) = (null, null);
        }

        base.OnDisable();
    }

    // The window's text input stays on while the field can take typing again, or the keys would never arrive.
    protected override void OnLateUpdate()
    {
        if (LastEdited != this)
        {
            return;
        }

        if (!IsReachable)
        {
            Blur();
            Input.TextEntryArea = null;
            return;
        }

        Input.TextEntryArea = Node.ScreenRect();
        if (IsFocused)
        {
            ShowCaret();
        }
    }

    private void Take(Keystroke stroke)
    {
        if (stroke.Key is Key.Copy or Key.Cut && !IsSecret)
        {
            Device.Clipboard = Value;
        }

        if (stroke.Key == Key.Back)
        {
            Blur();
            return;
        }

        if (stroke.Key == Key.Enter && !Multiline)
        {
            Blur();
            Submitted.Invoke(Value);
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
        (!VisibleText.IsHidden(letter) || (letter.Value == '\n' && Multiline)) && letter.ToString().All(unit => Filter?.Invoke(unit) ?? true);

    private void ShowComposition()
    {
        if (Composition != _shownComposition)
        {
            Edit(_buffer);
        }
    }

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
