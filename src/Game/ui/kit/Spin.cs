namespace Korvan;

/// <summary>Turns its object for as long as it is shown.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; }

    protected override void OnUpdate() => Node.Rotation = (Node.Rotation + DegreesPerSecond * Time.UnscaledDeltaTime) % 360;
}
