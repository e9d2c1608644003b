namespace Korvan;

/// <summary>A share, both in parts per ten thousand and in percent. Halves round to the even neighbour.</summary>
public sealed class PartRate(PartRate.Part part, float value) : ValueObject
{
    public enum Part
    {
        TenThousand,
        Hundred,
    }

    public int TenThousand { get; } = (int)MathF.Round(part == Part.Hundred ? value * 100 : value);

    public float Hundred { get; } = part == Part.Hundred ? value : value / 100;

    public override bool Equals(object? obj) => obj is PartRate other && (other.TenThousand, other.Hundred) == (TenThousand, Hundred);

    public override int GetHashCode() => TenThousand;
}
