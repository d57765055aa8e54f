/*
 * Tests how AnimationCurve evaluates between and beyond its keys, and how AddKey orders them.
 * Cases names a kind of curve, a time and the expected value, and the theory builds the curve for
 * that kind.
 */
namespace Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Ease at 0.25 is 10 * (3 * 0.0625 - 2 * 0.015625) = 1.5625. Tangents at 0.5 is 0.5 + 0.125 +
    /// 0.125 = 0.75, each slope adding an eighth. Loop at 1.25 reads the curve at 0.25.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "linear", 0.5f, 5f },
        { "linear", -1f, 0f }, // held before the first key
        { "linear", 3f, 10f }, // and after the last
        { "ease", 0.25f, 1.5625f }, // smoothstep with flat ends
        { "ease", 0.5f, 5f },
        { "constant", 0.7f, 3f },
        { "tangents", 0.5f, 0.75f }, // hermite: rises at slope 1, arrives falling at slope 1
        { "stepped", 0.99f, 0f },
        { "loop", 1.25f, 2.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EvaluatesByHermiteBetweenKeys(string kind, float time, float expected)
    {
        // An infinite out tangent makes "stepped" hold its first value until the next key. The
        // last arm serves "loop".
        var curve = kind switch
        {
            "linear" => AnimationCurve.Linear(0f, 0f, 1f, 10f),
            "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 10f),
            "constant" => AnimationCurve.Constant(0f, 1f, 3f),
            "tangents" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, -1f, 0f)),
            "stepped" => new AnimationCurve(new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f)),
            _ => new AnimationCurve(new Keyframe(0f, 0f, 10f, 10f), new Keyframe(1f, 10f, 10f, 10f)) { postWrapMode = WrapMode.Loop },
        };
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void KeysStayInTimeOrder()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0, curve.AddKey(1f, 1f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        // AddKey returns the new key's index, or -1 when a key already has that time; the old key
        // then stays.
        Assert.Equal(-1, curve.AddKey(0f, 5f));
        curve.AddKey(2f, 0f);
        Assert.Equal([0f, 1f, 2f], curve.keys.Select(k => k.time));
        Assert.Equal(0f, curve[1].inTangent); // smoothed between equal neighbours
    }
}
