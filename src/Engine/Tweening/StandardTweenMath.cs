/*
 * Supplies the arithmetic that lets generic tweens handle float, int, vector, colour and
 * quaternion values: blending, offsetting, repeating an offset, measuring and rounding. Each type
 * has one shared instance, which can serve many tweens because none holds state. Blends are not
 * clamped, so an ease that overshoots carries the value past its end.
 */
namespace Engine.Tweening;

/// <summary>The value types the engine tweens out of the box.</summary>
internal static class StandardTweenMath
{
    public static readonly TweenMath<float> Float = new FloatMath();
    public static readonly TweenMath<int> Int = new IntMath();
    public static readonly TweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly TweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly TweenMath<Color> Color = new ColorMath();
    public static readonly TweenMath<Quaternion> Quaternion = new QuaternionMath();

    /// <summary>
    /// Halves go away from zero, 2.5 to 3 and -2.5 to -3, where the default rounding would give the
    /// even 2 and -2.
    /// </summary>
    static float Round(float f) => MathF.Round(f, MidpointRounding.AwayFromZero);

    sealed class FloatMath : TweenMath<float>
    {
        public override float Lerp(float a, float b, float t) => a + (b - a) * t;

        public override float Add(float a, float b) => a + b;

        public override float Subtract(float a, float b) => a - b;

        public override float Scale(float a, int k) => a * k;

        public override float Distance(float a, float b) => MathF.Abs(b - a);

        public override float Snap(float value) => Round(value);
    }

    sealed class IntMath : TweenMath<int>
    {
        /// <summary>
        /// Worked out in double because a float cannot hold every int above 16,777,216, then
        /// rounded: 0 to 5 at 0.5 gives 3.
        /// </summary>
        public override int Lerp(int a, int b, float t) => (int)Math.Round(a + (b - a) * (double)t, MidpointRounding.AwayFromZero);

        public override int Add(int a, int b) => a + b;

        public override int Subtract(int a, int b) => a - b;

        public override int Scale(int a, int k) => a * k;

        public override float Distance(int a, int b) => Math.Abs(b - a);
    }

    sealed class Vector2Math : TweenMath<Vector2>
    {
        /// <summary>
        /// The Engine prefix is needed because the field named Vector2 hides the type in this
        /// expression.
        /// </summary>
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => Engine.Vector2.LerpUnclamped(a, b, t);

        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

        public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

        public override Vector2 Scale(Vector2 a, int k) => a * k;

        public override float Distance(Vector2 a, Vector2 b) => (b - a).magnitude;

        public override Vector2 Snap(Vector2 v) => new(Round(v.x), Round(v.y));
    }

    sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Engine.Vector3.LerpUnclamped(a, b, t);

        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

        public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

        public override Vector3 Scale(Vector3 a, int k) => a * k;

        public override float Distance(Vector3 a, Vector3 b) => (b - a).magnitude;

        public override Vector3 Snap(Vector3 v) => new(Round(v.x), Round(v.y), Round(v.z));
    }

    sealed class ColorMath : TweenMath<Color>
    {
        public override Color Lerp(Color a, Color b, float t) => Engine.Color.LerpUnclamped(a, b, t);

        public override Color Add(Color a, Color b) => a + b;

        public override Color Subtract(Color a, Color b) => a - b;

        public override Color Scale(Color a, int k) => a * k;

        /// <summary>
        /// Goes through Vector4 so that alpha counts too: a pure fade from 1 to 0 has distance 1.
        /// </summary>
        public override float Distance(Color a, Color b) => ((Vector4)(b - a)).magnitude;
    }

    sealed class QuaternionMath : TweenMath<Quaternion>
    {
        public override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Engine.Quaternion.SlerpUnclamped(a, b, t);

        /// <summary>
        /// Rotations combine by multiplication, where order matters: b is applied in the local
        /// frame of a.
        /// </summary>
        public override Quaternion Add(Quaternion a, Quaternion b) => a * b;

        /// <summary>
        /// The inverse goes on the left so that Add(b, Subtract(a, b)) gives back a.
        /// </summary>
        public override Quaternion Subtract(Quaternion a, Quaternion b) => Engine.Quaternion.Inverse(b) * a;

        /// <summary>
        /// Repeats the rotation k times by multiplication: 90 degrees with k = 3 turns 270. A zero
        /// or negative k gives identity.
        /// </summary>
        public override Quaternion Scale(Quaternion a, int k)
        {
            var r = Engine.Quaternion.identity;
            for (int i = 0; i < k; i++)
            {
                r *= a;
            }
            return r;
        }

        /// <summary>
        /// Measured in degrees between the two orientations, so full turns do not count.
        /// </summary>
        public override float Distance(Quaternion a, Quaternion b) => Engine.Quaternion.Angle(a, b);
    }
}
