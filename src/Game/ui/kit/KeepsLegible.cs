namespace Korvan;

/// <summary>
/// Enlarges a text that an icon or a screen scales down, so that its letters never stand under <see cref="Style.SmallestSize"/>
/// on screen, and gives it back its own size where nothing scales it.
/// </summary>
public sealed class KeepsLegible : Component
{
    // Scaled further down, or squashed along one side only, an icon is growing into view or turning over: it is not laid out
    // that small, and letters that grew with every frame of it would only wobble.
    private const float SmallestScale = 0.5f;

    private Text _text = null!;

    // Kept on a copy, which may be made of a label that is already enlarged.
    private float _ownSize;
    private float _ownMinSize;

    protected override void OnCreated() => _text = Node.Require<Text>();

    protected override void OnStart()
    {
        if (_ownSize == 0)
        {
            (_ownSize, _ownMinSize) = (_text.FontSize, _text.MinSize);
        }

        Fit();
    }

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        var scale = Node.CanvasScale();
        var growth = Style.SmallestSize / MathF.Max(MathF.Max(scale.X, scale.Y), SmallestScale);
        (_text.FontSize, _text.MinSize) = (MathF.Max(_ownSize, growth), MathF.Max(_ownMinSize, growth));
    }
}
