namespace Korvan.Lumaret;

/// <summary>Searches on key times, and posing a layer without playing it.</summary>
public static class AfterEffectsUtil
{
    public const int Infinity = int.MaxValue;

    /// <summary>Turns an exported percentage into a fraction.</summary>
    internal const float Percent = 0.01f;

    /// <summary>The last key at or before a time, or -1.</summary>
    public static int FindLargestLessEqual(short[] times, float search) => CountWhile(times, search, inclusive: true) - 1;

    /// <summary>The first key at or after a time, or -1.</summary>
    public static int FindSmallestGreaterEqual(short[] times, float search)
    {
        var index = CountWhile(times, search, inclusive: false);
        return index < times.Length ? index : -1;
    }

    public static float Fmod(float x, float y) => y == 0 ? 0 : x - MathF.Truncate(x / y) * y;

    public static void Set(Node? rectTransform, Pose pose)
    {
        if (rectTransform is not { } node)
        {
            return;
        }

        var pivot = pose.Anchor / Vector2.Max(node.Rect.Size, Vector2.One);
        node.AnchorMin = node.AnchorMax = Vector2.UnitY;
        node.Pivot = new Vector2(pivot.X, 1 - pivot.Y);
        node.AnchoredPosition = new Vector2(pose.Position.X, -pose.Position.Y);
        node.Scale = pose.Scale * Percent;
        node.Rotation = -pose.Rotation;
    }

    public static void Set(Graphic? graphic, Pose pose)
    {
        graphic?.Alpha = 1;
        graphic?.RendererAlpha = pose.Opacity * Percent;
        Set(graphic?.Node, pose);
    }

    /// <summary>Multiplies the group's alpha, so a pose of full opacity leaves a faded group faded.</summary>
    public static void Set(CanvasGroup? canvasGroup, Pose pose)
    {
        canvasGroup?.Alpha *= pose.Opacity / 100;
        Set(canvasGroup?.Node, pose);
    }

    internal static short[] PackTimes(IReadOnlyList<int> times, bool removeLeadTime)
    {
        var packed = new short[times.Count];
        for (var i = 0; i < packed.Length; i++)
        {
            Debug.Assert(times[i] is >= short.MinValue and <= short.MaxValue, "a key time must fit 16 bits");
            Debug.Assert(i == 0 || times[i] >= times[i - 1], "times must be sorted in ascending");
            packed[i] = (short)(times[i] - (removeLeadTime ? times[0] : 0));
        }

        return packed;
    }

    /// <summary>The keys on either side of a time and how far it lies between them. Outside the keys both are the nearest one.</summary>
    internal static (int From, int To, float Fraction) Locate(short[] times, float time)
    {
        var index = FindLargestLessEqual(times, time);
        return index < 0 ? (0, 0, 0)
            : index == times.Length - 1 ? (index, index, 0)
            : (index, index + 1, (time - times[index]) / (times[index + 1] - times[index]));
    }

    private static int CountWhile(short[] times, float search, bool inclusive)
    {
        var (low, high) = (0, times.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = times[middle] < search || (inclusive && times[middle] == search) ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
