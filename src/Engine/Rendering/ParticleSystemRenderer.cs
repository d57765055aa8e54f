/*
 * Works out the world-space box around a system's live particles by walking the whole list on each
 * read, so the cost grows with the particle count.
 */
namespace Engine;

public enum ParticleSystemRenderMode
{
    Billboard,
    Stretch,
    HorizontalBillboard,
    VerticalBillboard,
    Mesh,
}

/// <summary>Draws the particles of the object's <see cref="ParticleSystem"/> as camera-facing quads.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    public ParticleSystemRenderMode renderMode { get; set; }

    public override Bounds bounds
    {
        get
        {
            var ps = GetComponent<ParticleSystem>();
            if (ps is null || ps.particleCount == 0)
            {
                // With no particles the box is a point at the transform, which still gives callers
                // a valid position.
                return new Bounds(transform.position, Vector3.zero);
            }
            var world = ps.simulationSpace == ParticleSystemSimulationSpace.World;
            var m = transform.localToWorldMatrix;
            Bounds b = default;
            var first = true;
            foreach (var p in ps.ParticlesRaw)
            {
                var pos = world ? p.position : m.MultiplyPoint3x4(p.position);
                // A cube whose side is the start size, centred on the particle; the transform's
                // scale affects its position but not this size.
                var pb = new Bounds(pos, Vector3.one * p.startSize);
                // The first box replaces the default one, which would otherwise stretch the result
                // to the world origin.
                if (first)
                {
                    b = pb;
                    first = false;
                }
                else
                {
                    b.Encapsulate(pb);
                }
            }
            return b;
        }
    }
}
