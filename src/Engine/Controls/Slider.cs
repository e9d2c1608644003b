namespace Korvan.Engine;

/// <summary>A number chosen along a horizontal track. Not interactable, it serves as a gauge.</summary>
public class Slider : Control, IDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1;

    /// <summary>Raised at once on every real change, whether by touch or by code.</summary>
    public Listeners<float> Changed { get; } = new();

    /// <summary>Stretched over the chosen share of its parent; a filled image gets that amount instead.</summary>
    public Node? Fill { get; set; }

    /// <summary>Anchored at the chosen share of its parent's width.</summary>
    public Node? Handle { get; set; }

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get => _min;
        set => SetRange(value, _max);
    }

    public float Max
    {
        get => _max;
        set => SetRange(_min, value);
    }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetWithoutNotify(value);
            if (_value != before)
            {
                Changed.Invoke(_value);
            }
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0;
        set => Value = float.Lerp(_min, _max, value);
    }

    public void SetRange(float min, float max)
    {
        (_min, _max) = (min, max);
        Value = _value;
    }

    public void SetWithoutNotify(float value)
    {
        value = float.IsNaN(value) ? _min : Math.Max(Math.Min(value, _max), _min);
        _value = WholeNumbers ? MathF.Round(value) : value;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent ?? Node;
        if (IsUsable && track.Rect.Width > 0)
        {
            NormalizedValue = (track.ScreenToLocal(pointer.Position).X - track.Rect.X) / track.Rect.Width;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void ShowValue()
    {
        var share = NormalizedValue;
        if (Fill?.Get<Image>() is { Mode: ImageMode.Filled } image)
        {
            image.FillAmount = share;
        }
        else if (Fill is not null)
        {
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = new Vector2(share, 1);
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = share };
            Handle.AnchorMax = Handle.AnchorMax with { X = share };
        }
    }
}
