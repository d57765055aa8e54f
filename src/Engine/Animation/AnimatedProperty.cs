/*
 * Adapters that let curves read and write transform parts, the active flag and material values in
 * one common form, a Vector4. Resolve turns a game object into the host that holds the value; Read
 * and Write cast that host back, so they must be given what Resolve of the same property returned.
 * The adapters hold no playback state, which lets the transform and active ones be shared
 * instances, while the material ones are created per call for a property name.
 */
namespace Engine;

/// <summary>The animated values the engine knows itself: transform parts, the active flag, material values.</summary>
public static class AnimatedProperty
{
    public static IAnimatedProperty LocalPosition { get; } = new TransformPart(TransformPart.Kind.Position);

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public static IAnimatedProperty LocalRotation { get; } = new TransformPart(TransformPart.Kind.Rotation);

    public static IAnimatedProperty LocalScale { get; } = new TransformPart(TransformPart.Kind.Scale);

    /// <summary>The object's own active flag: on at 0.5 and above.</summary>
    public static IAnimatedProperty Active { get; } = new ActiveFlag();

    /// <summary>A colour of the renderer's material (its own copy), e.g. "_Color".</summary>
    public static IAnimatedProperty MaterialColor(string property) => new MaterialValue(property, true);

    /// <summary>A float of the renderer's material (its own copy).</summary>
    public static IAnimatedProperty MaterialFloat(string property) => new MaterialValue(property, false);

    sealed class TransformPart(TransformPart.Kind kind) : IAnimatedProperty
    {
        public enum Kind
        {
            Position,
            Rotation,
            Scale,
        }

        public object? Resolve(GameObject target) => target.transform;

        public Vector4 Read(object host)
        {
            var t = (Transform)host;
            return kind switch
            {
                Kind.Position => t.localPosition,
                Kind.Rotation => t.localEulerAngles,
                _ => t.localScale,
            };
        }

        public void Write(object host, Vector4 value)
        {
            var t = (Transform)host;
            switch (kind)
            {
                case Kind.Position:
                    t.localPosition = value;
                    break;
                case Kind.Rotation:
                    t.localEulerAngles = value;
                    break;
                default:
                    t.localScale = value;
                    break;
            }
        }

        /// <summary>
        /// Angles blend per axis the short way round: from 350 to 10 at weight 0.5 gives 360, the
        /// same direction as 0, where a plain lerp would give 180 and face the object backwards.
        /// </summary>
        public Vector4 Blend(Vector4 from, Vector4 to, float weight) => kind == Kind.Rotation
            ? new Vector4(Mathf.LerpAngle(from.x, to.x, weight), Mathf.LerpAngle(from.y, to.y, weight), Mathf.LerpAngle(from.z, to.z, weight), 0f)
            : Vector4.LerpUnclamped(from, to, weight);
    }

    sealed class ActiveFlag : IAnimatedProperty
    {
        public object? Resolve(GameObject target) => target;

        public Vector4 Read(object host) => new(((GameObject)host).activeSelf ? 1f : 0f, 0f, 0f, 0f);

        public void Write(object host, Vector4 value)
        {
            var go = (GameObject)host;
            var on = value.x >= 0.5f;
            // Calls SetActive only when the state differs, so a curve that yields the same value
            // frame after frame does not switch the object again.
            if (go.activeSelf != on)
            {
                go.SetActive(on);
            }
        }
    }

    sealed class MaterialValue(string property, bool colour) : IAnimatedProperty
    {
        /// <summary>
        /// When this gives null, AnimationClipCurve.Apply skips the write.
        /// </summary>
        public object? Resolve(GameObject target) => target.GetComponent<Renderer>();

        public Vector4 Read(object host)
        {
            // Reads through sharedMaterial, leaving it to Write to ask for the renderer's own
            // copy.
            var m = ((Renderer)host).sharedMaterial;
            if (m is null)
            {
                return default;
            }
            // A colour fills x to w with r, g, b, a. A float sits in x alone, which is why float
            // curves are built on channel 0.
            return colour ? m.GetColor(property) : new Vector4(m.GetFloat(property), 0f, 0f, 0f);
        }

        public void Write(object host, Vector4 value)
        {
            var r = (Renderer)host;
            // Tested before material is used: with no material there is nothing to write to, and
            // the value is dropped.
            if (r.sharedMaterial is null)
            {
                return;
            }
            var m = r.material!;
            if (colour)
            {
                m.SetColor(property, value);
            }
            else
            {
                m.SetFloat(property, value.x);
            }
        }
    }
}
