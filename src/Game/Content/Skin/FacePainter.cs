/*
 * Draws a face from distance-function shapes on a transparent canvas and returns it as a texture.
 * Paint builds a key from its inputs and gives PaintedArt a callback to PaintNew, which lays down
 * cheeks, then eyes and brows, then the mouth. Later fills cover earlier ones, so a highlight must
 * follow the ink it sits on. The side value, -1 for left and 1 for right, mirrors the eyes around
 * x 64.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Content.Map;

namespace Game.Content.Skin;

/// <summary>
/// Paints the characters' faces: features only, on a see-through square laid over the head's front
/// (128 px; y runs up). The heroine has lashes and pink lips, the boy round eyes and brows.
/// </summary>
internal static class FacePainter
{
    public const int Size = 128;
    const float EyeY = 68f;
    /// <summary>
    /// Offset from the centre line, which puts the eyes at x 41 and 87.
    /// </summary>
    const float EyeDx = 23f;
    const float MouthY = 36f;

    /// <summary>
    /// DrawEye needs a case for each value: one without a case would leave the eye blank and raise
    /// no error. Mouth and DrawMouth are tied in the same way.
    /// </summary>
    public enum Eyes
    {
        Open,
        Squeezed,
        Happy,
        Dizzy,
        Wide,
        Asleep,
    }

    public enum Mouth
    {
        Smile,
        Gasp,
        Wavy,
        Small,
        Chatter,
        Round,
    }

    /// <summary>
    /// The key holds every input, so two different faces cannot share one; a new parameter has to
    /// join it. Invariant culture keeps the numbers alike everywhere, 0.5 and not 0,5, which would
    /// also blur the commas between channels.
    /// </summary>
    public static Texture2D Paint(string name, bool girl, Eyes eyes, Mouth mouth, Color cheeks, bool browsUp = false) =>
        PaintedArt.Texture(string.Create(CultureInfo.InvariantCulture, $"face:{name}:{girl}:{eyes}:{mouth}:{cheeks.r},{cheeks.g},{cheeks.b},{cheeks.a}:{browsUp}"),
            () => PaintNew(name, girl, eyes, mouth, cheeks, browsUp));

    static Texture2D PaintNew(string name, bool girl, Eyes eyes, Mouth mouth, Color cheeks, bool browsUp)
    {
        var c = new KitCanvas(Size, Size);
        // The cheeks, at x 26 and 102, go first so that their wide soft edges stay under the
        // features.
        c.Fill((x, y) => Sdf.Ellipse(x, y, 64f - 38f, 46f, 13f, 8f), cheeks, soft: 6f);
        c.Fill((x, y) => Sdf.Ellipse(x, y, 64f + 38f, 46f, 13f, 8f), cheeks, soft: 6f);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = 64f + (side * EyeDx);
            DrawEye(c, ex, side, eyes, girl);
            // The boy has brows in every mood, the girl only when they are raised, which lifts
            // them by 8 px.
            if (!girl || browsUp)
            {
                var lift = browsUp ? 8f : 0f;
                c.Fill((x, y) => Sdf.Segment(x, y, ex - 8f, EyeY + 16f + lift, ex + 8f, EyeY + 18f + lift - (side * 1.5f), 2f), MapColors.FaceInk);
            }
        }
        DrawMouth(c, mouth, girl);
        return c.ToTexture(name);
    }

    static void DrawEye(KitCanvas c, float ex, float side, Eyes eyes, bool girl)
    {
        switch (eyes)
        {
            case Eyes.Open:
            case Eyes.Wide:
                var r = eyes == Eyes.Wide ? 10f : 8f;
                // The girl's eyes are taller than wide: an open eye is 8 by 10 for her and 8 by 8
                // for the boy.
                var ry = girl ? r * 1.25f : r;
                c.Fill((x, y) => Sdf.Ellipse(x, y, ex, EyeY, r, ry), MapColors.FaceInk);
                // The shine is not mirrored by side: both eyes carry it up and to the right, as if
                // lit by one lamp.
                c.Fill((x, y) => Sdf.Circle(x, y, ex + 2.5f, EyeY + 3.5f, r * 0.32f), MapColors.FaceShine);
                if (girl)
                {
                    // Two lashes flicking outwards.
                    c.Fill((x, y) => Sdf.Segment(x, y, ex + (side * (r - 1f)), EyeY + ry - 3f, ex + (side * (r + 5f)), EyeY + ry + 2f, 1.6f), MapColors.FaceInk);
                    c.Fill((x, y) => Sdf.Segment(x, y, ex + (side * (r - 3f)), EyeY + ry - 1f, ex + (side * (r + 2f)), EyeY + ry + 5f, 1.4f), MapColors.FaceInk);
                }
                break;
            case Eyes.Squeezed:
                // "> <"
                c.Fill((x, y) => Sdf.Segment(x, y, ex - (side * 7f), EyeY + 6f, ex + (side * 6f), EyeY, 2.2f), MapColors.FaceInk);
                c.Fill((x, y) => Sdf.Segment(x, y, ex + (side * 6f), EyeY, ex - (side * 7f), EyeY - 6f, 2.2f), MapColors.FaceInk);
                break;
            case Eyes.Happy:
                // Angles run anticlockwise from the right, so 20 to 160 is the top of the circle:
                // an arch. Asleep uses 200 to 340, the bottom.
                c.Fill((x, y) => Sdf.Arc(x, y, ex, EyeY - 3f, 8f, 20f, 160f, 2.2f), MapColors.FaceInk);
                break;
            case Eyes.Asleep:
                // Lids down: a soft curve hanging under each eye line.
                c.Fill((x, y) => Sdf.Arc(x, y, ex, EyeY + 4f, 8f, 200f, 340f, 2.2f), MapColors.FaceInk);
                break;
            case Eyes.Dizzy:
                // Stopping at 330 leaves a 60 degree gap on the right, so the ring round the dot
                // looks like a curl.
                c.Fill((x, y) => Sdf.Arc(x, y, ex, EyeY, 7f, 30f, 330f, 1.8f), MapColors.FaceInk);
                c.Fill((x, y) => Sdf.Circle(x, y, ex, EyeY, 2.2f), MapColors.FaceInk);
                break;
        }
    }

    static void DrawMouth(KitCanvas c, Mouth mouth, bool girl)
    {
        // Used by the line mouths only: Smile, Small and Wavy. The open mouths have fixed colours
        // and look the same for girl and boy.
        var lips = girl ? MapColors.FaceLips : MapColors.FaceMouthIn;
        switch (mouth)
        {
            case Mouth.Smile:
                c.Fill((x, y) => Sdf.Arc(x, y, 64f, MouthY + 8f, 10f, 210f, 330f, 2.2f), lips);
                break;
            case Mouth.Small:
                c.Fill((x, y) => Sdf.Arc(x, y, 64f, MouthY + 4f, 5f, 215f, 325f, 2f), lips);
                break;
            case Mouth.Gasp:
                c.Fill((x, y) => Sdf.Ellipse(x, y, 64f, MouthY, 13f, 10f), MapColors.FaceMouthIn);
                // The tongue spans y 27 to 35, inside the mouth's 26 to 46, and is painted after
                // it to show.
                c.Fill((x, y) => Sdf.Ellipse(x, y, 64f, MouthY - 5f, 8f, 4f), MapColors.FaceTongue);
                break;
            case Mouth.Round:
                c.Fill((x, y) => Sdf.Ellipse(x, y, 64f, MouthY, 6f, 8f), MapColors.FaceMouthIn);
                break;
            case Mouth.Wavy:
                c.Fill((x, y) => Wave(x, y, 4f), lips);
                break;
            case Mouth.Chatter:
                c.Fill((x, y) => Sdf.RoundRect(x, y, 64f, MouthY, 12f, 5f, 3f), MapColors.FaceShine);
                // Taking the absolute distance less 1.2 turns the filled box into an outline 2.4
                // px wide, drawn over the white teeth.
                c.Fill((x, y) => Math.Abs(Sdf.RoundRect(x, y, 64f, MouthY, 12f, 5f, 3f)) - 1.2f, MapColors.FaceInk);
                c.Fill((x, y) => Sdf.Segment(x, y, 53f, MouthY, 75f, MouthY, 0.9f), MapColors.FaceInk);
                break;
        }
    }

    /// <summary>A queasy zig-zag line across the mouth.</summary>
    static float Wave(float x, float y, float amp)
    {
        // Beyond the ends of the line the distance is to the nearer of two round caps, which
        // closes the stroke neatly.
        if (x < 50f || x > 78f)
        {
            return Math.Min(Sdf.Circle(x, y, 50f, MouthY, 2f), Sdf.Circle(x, y, 78f, MouthY, 2f));
        }
        // Three half waves fit in the 28 px. The sine is 0 at x 50 and x 78, so the line meets its
        // caps at MouthY; near x 54.7 it peaks at 36 + 4 = 40.
        var cy = MouthY + (amp * MathF.Sin((x - 50f) / 28f * MathF.PI * 3f));
        return MathF.Abs(y - cy) - 2f;
    }

    /// <summary>
    /// The match is exact, and an unknown mood, "normal" included, gets the plain blush.
    /// </summary>
    public static Color BlushOf(string mood) => mood switch
    {
        "shy" => MapColors.FaceStrongBlush,
        "sick" => MapColors.FaceSick,
        "cold" => MapColors.FaceChill,
        "hot" => MapColors.FaceHeat,
        _ => MapColors.FaceBlush,
    };
}
