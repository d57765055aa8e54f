namespace Engine;

/// <summary>What one camera drew in a recorded frame.</summary>
public sealed record RecordedView(string Camera, float Depth, int CullingMask, RenderTexture? Target, IReadOnlyList<RecordedDraw> Draws);

/// <summary>One recorded draw: kind, the drawing object's name, its layer and first material.</summary>
public sealed record RecordedDraw(DrawKind Kind, string ObjectName, int Layer, string? Material, Color Color, string? Text);

/// <summary>Keeps a copy of every world draw list it is given, for tests.</summary>
public sealed class RecordingBackend : IWorldFrameSink
{
    public List<IReadOnlyList<RecordedView>> Frames { get; } = [];

    public IReadOnlyList<RecordedView>? Last => Frames.Count > 0 ? Frames[^1] : null;

    /// <summary>Makes a recorder and attaches it to the current world's render system.</summary>
    public static RecordingBackend Attach()
    {
        var r = new RecordingBackend();
        RenderSystem.Current.AddSink(r);
        return r;
    }

    public void Submit(WorldFrame frame)
    {
        var views = new List<RecordedView>(frame.Cameras.Count);
        foreach (var v in frame.Cameras)
        {
            var draws = new List<RecordedDraw>(v.Items.Count);
            foreach (var i in v.Items)
            {
                draws.Add(new RecordedDraw(i.Kind, i.Renderer.gameObject.name, i.Layer, i.Material?.name, i.Color, i.Text?.text));
            }
            views.Add(new RecordedView(v.Camera.name, v.Depth, v.CullingMask, v.Target, draws));
        }
        Frames.Add(views);
    }
}
