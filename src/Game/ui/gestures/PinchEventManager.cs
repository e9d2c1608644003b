namespace Korvan;

/// <summary>Turns the distance between two fingers into a value between two bounds.</summary>
public sealed class PinchEventManager : Component
{
    public Action<Vector2, Vector2>? onBeginPinch;
    public Action<float>? onPinching;
    public Action<float>? onEndPinch;
    public float minValue;
    public float maxValue = 2;

    private float _value = 1;
    private bool isPinch;
    private float per_distance = 1;

    public float nowValue
    {
        get => _value;
        set => _value = Math.Max(Math.Min(value, maxValue), minValue);
    }

    private static float Distance => Vector2.Distance(Input.Touches[0].Position, Input.Touches[1].Position);

    public void ResetValue(float nowValue, float minValue, float maxValue)
    {
        (this.minValue, this.maxValue) = (minValue, maxValue);
        this.nowValue = nowValue;
    }

    protected override void OnUpdate()
    {
        if (isPinch && Input.TouchCount < 2)
        {
            isPinch = false;
            onEndPinch?.Invoke(_value);
        }
        else if (isPinch)
        {
            nowValue = Distance / per_distance;
            onPinching?.Invoke(_value);
        }

        if (Input.TouchCount == 2)
        {
            Rebase();
        }
    }

    // Done every frame, so that a value held at a bound answers at once when the fingers turn back.
    private void Rebase()
    {
        isPinch = true;
        onBeginPinch?.Invoke(Input.Touches[0].Position, Input.Touches[1].Position);
        if (Distance > 0 && _value != 0)
        {
            per_distance = Distance / _value;
        }
    }
}
