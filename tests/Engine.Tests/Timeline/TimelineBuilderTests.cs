/*
 * Builds a sequence with TimelineBuilder on an inactive template, then checks that an instantiated
 * copy plays it on the copy's own objects. It covers both ways a timeline reaches scene objects:
 * track bindings, seen through an activation track, and named references, seen through NameClip.
 */
using Engine.Timeline;

namespace Engine.Tests.Timeline;

public sealed class TimelineBuilderTests : TimelineTest
{
    public sealed class AnyTrack : TrackAsset
    {
    }

    /// <summary>A clip that, when built, writes the name of the transform its reference resolves to.</summary>
    public sealed class NameClip : PlayableAsset
    {
        public ExposedReference<Transform> target;

        public List<string> log = [];

        public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
        {
            // Resolved through the graph's resolver while the graph is built, so the name logged
            // is the one in force at that moment. A target that resolves must have a parent.
            var t = target.Resolve(graph.GetResolver());
            log.Add((t ? t!.parent!.name + "/" + t.name : "nothing"));
            return Playable.Create(graph);
        }
    }

    [Fact]
    public void ACopiedTemplatePlaysTheBuiltSequenceOnItsOwnObjects()
    {
        var template = new GameObject("Map");
        template.SetActive(false);
        var prop = new GameObject("Prop");
        prop.transform.SetParent(template.transform, false);
        prop.SetActive(false);
        var log = new LogTrack();
        var names = new List<string>();
        // The prop's clip runs from 1 to 2 s of a 3 s sequence: the prop is on at 1.5 s and off
        // again at 3.5 s, after the end.
        new TimelineBuilder("Plot").Length(3)
            .Track<ActivationTrack>("prop", prop, t => t.Clip(1, 1))
            .Track<LogTrack>("log", prop, t => t.Clip(new LogClip { log = log.Log, template = new LogBehaviour { label = "a" } }, 0.5, 1, easeIn: 0.5))
            .Track<AnyTrack>("names", null, t => t.Clip<NameClip>(0, 3, c =>
            {
                c.target = ExposedReference<Transform>.Named("who");
                c.log = names;
            }))
            .Reference("who", prop.transform)
            .Director(template);

        var copy = EngineObject.Instantiate(template);
        // Renamed before Play, because NameClip reads the parent's name at graph build;
        // "Copy/Prop" proves the reference left the template.
        copy.name = "Copy";
        copy.SetActive(true);
        var director = copy.GetComponent<PlayableDirector>()!;
        Assert.False(director.playOnAwake);
        Assert.Equal(3, director.duration);
        var stopped = 0;
        director.stopped += _ => stopped++;
        director.Play();
        Host.RunFor(1.5);

        var copiedProp = copy.transform.Find("Prop")!.gameObject;
        Assert.True(copiedProp.activeSelf);
        Assert.False(prop.activeSelf);
        Assert.Equal(["Copy/Prop"], names);
        Assert.Same(copiedProp, director.GetGenericBinding(director.playableAsset is TimelineAsset a ? a.GetOutputTrack(0) : null!));

        Host.RunFor(2);
        Assert.False(copiedProp.activeSelf);
        Assert.Equal(1, stopped);
    }
}
