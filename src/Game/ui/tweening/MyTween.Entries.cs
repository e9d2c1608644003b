/*
 * Holds the entries that write a tween's values to their targets. An entry reads its start value
 * when it is constructed, so the target must already be at its starting point by then. Each
 * Update(v) blends from that stored start to the end through Blend and overwrites the target, so
 * changes made to it elsewhere in between are lost. The node and graphic entries write known
 * properties; TweenInfoCommon finds a field or property by name and carries its value as up to
 * four floats.
 */
using System.Reflection;

namespace Korvan;

public sealed partial class MyTween
{
    /// <summary>One thing that a tween changes.</summary>
    public interface TweenInfo
    {
        /// <param name="v">The fraction of the pass, from 0 to 1.</param>
        void Update(float v);
    }

    // The exponential ease stops a thousandth short, so the last frame takes the end value itself.
    private static float Blend(float start, float end, float v, Easing easing) => start == end || v >= 1 ? end : easing(start, end, v);

    private abstract class TweenInfoV2(Vector2 start, Vector2 end, Easing easing) : TweenInfo
    {
        public abstract void Update(float v);

        /// <summary>
        /// The axes are blended separately, so one whose start equals its end stays exactly put,
        /// even under a curve that overshoots.
        /// </summary>
        protected Vector2 GetValue(float v) => new(Blend(start.X, end.X, v, easing), Blend(start.Y, end.Y, v, easing));
    }

    private sealed class TweenInfoMove(Node node, Vector2 end, Easing easing) : TweenInfoV2(node.LocalPosition, end, easing)
    {
        public override void Update(float v) => node.LocalPosition = GetValue(v);
    }

    private sealed class TweenInfoMove2D(Node node, Vector2 end, Easing easing) : TweenInfoV2(node.AnchoredPosition, end, easing)
    {
        public override void Update(float v) => node.AnchoredPosition = GetValue(v);
    }

    private sealed class TweenInfoScale(Node node, Vector2 end, Easing easing) : TweenInfoV2(node.Scale, end, easing)
    {
        public override void Update(float v) => node.Scale = GetValue(v);
    }

    private sealed class TweenInfoRotate(Node node, float end, Easing easing) : TweenInfo
    {
        private readonly float _start = node.Rotation;

        public void Update(float v) => node.Rotation = Blend(_start, end, v, easing);
    }

    private sealed class TweenInfoAlpha(Graphic graphic, float end, Easing easing) : TweenInfo
    {
        private readonly float _start = graphic.RendererAlpha;

        public void Update(float v) => graphic.RendererAlpha = Blend(_start, end, v, easing);
    }

    private sealed class TweenInfoCommon : TweenInfo
    {
        /// <summary>
        /// These flags reach private members of the owner's own class, but not private ones
        /// declared in a base class.
        /// </summary>
        private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        private readonly Action<object> _write;
        private readonly Easing _easing;
        private readonly Vector4 _start;
        private readonly Vector4 _end;
        private readonly Func<Vector4, object> _pack;

        public TweenInfoCommon(object owner, string paramName, object end, Easing easing)
        {
            (var start, _write) = Find(owner, paramName);
            // A float, double or int member accepts an end of another type, converted below; other
            // members need an end of exactly their own type.
            if (start.GetType() != end.GetType() && start is not (float or double or int))
            {
                throw new ArgumentException($"MyTween Error: start={TypeName(start)} not same type end={TypeName(end)}");
            }

            (_start, _pack) = Unpack(start);
            // An int 5 for a float member becomes 5f, and a 2.6 for an int member is rounded to 3.
            // An end that cannot be converted throws here, before anything is written.
            _end = Unpack(Convert.ChangeType(end, start.GetType())).Numbers;
            _easing = easing;
        }

        public void Update(float v)
        {
            // Four parts are computed whatever the type; the pack function drops those the type
            // doesn't use.
            _write(_pack(new Vector4(At(0), At(1), At(2), At(3))));

            float At(int part) => Blend(_start[part], _end[part], v, _easing);
        }

        private static string TypeName(object value) => value.GetType().Name.ToLowerInvariant();

        private static (object Value, Action<object> Write) Find(object owner, string name)
        {
            // A field wins over a property of the same name. A property needs a setter too, yet
            // lacking one fails only at the first write, not here.
            if (owner.GetType().GetField(name, Members) is { } member)
            {
                return (member.GetValue(owner)!, value => member.SetValue(owner, value));
            }

            var property = owner.GetType().GetProperty(name, Members) ?? throw new ArgumentException($"MyTween Error: {name} not found");
            return (property.GetValue(owner)!, value => property.SetValue(owner, value));
        }

        /// <summary>
        /// Plain numbers fill all four parts and are read back from X. Passing through float limits
        /// doubles to about seven digits and makes the int 16777217 into 16777216. Ints are cut
        /// towards zero, so a linear pass from 0 to 10 still gives 9 at v = 0.99 and reaches 10 at
        /// the end.
        /// </summary>
        private static (Vector4 Numbers, Func<Vector4, object> Pack) Unpack(object value) => value switch
        {
            float number => (new Vector4(number), n => n.X),
            double number => (new Vector4((float)number), n => (double)n.X),
            int number => (new Vector4(number), n => (int)n.X),
            Vector2 vector => (vector.AsVector4(), n => n.AsVector2()),
            Vector3 vector => (vector.AsVector4(), n => n.AsVector3()),
            Quaternion turn => (turn.AsVector4(), n => n.AsQuaternion()),
            Color color => (new Vector4(color.R, color.G, color.B, color.A), n => new Color(n.X, n.Y, n.Z, n.W)),
            _ => throw new ArgumentException($"MyTween Error: {TypeName(value)} not supported"),
        };
    }
}
