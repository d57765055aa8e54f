/*
 * Checks that a pause clip freezes a cut scene until its click area is tapped, and that the other
 * marker clips let it run through. PauseAt places a pause clip that finds its director through a
 * named reference, and ClickArea builds the UI object whose tap resumes the target. Playback
 * follows the host's frames, and the stops list collects the asset's name each time the director
 * stops.
 */
using Engine;
using Engine.Timeline;
using Engine.UI;
using Game.levels.Timeline;

namespace Game.Tests.levels.Timeline;

public sealed class CutScenePauseAssetTests : CutSceneTest
{
    readonly TimelineAsset asset = Sequence(6, "date");
    readonly CutSceneTrack track;
    readonly PlayableDirector director;
    readonly List<string> stops = [];

    public CutScenePauseAssetTests()
    {
        track = asset.CreateTrack<CutSceneTrack>("pause");
        director = Director(asset, manual: false);
        director.stopped += d => stops.Add(d.playableAsset!.name);
    }

    void PauseAt(double start, ExposedReference<PlayableDirector> player)
    {
        var clip = Place(track.CreateClip<CutScenePauseAsset>(), start, 0.5);
        ((CutScenePauseAsset)clip.asset!).playerReference = player;
    }

    /// <summary>
    /// A tap reaches the area through the canvas's raycaster and the image it hits, so both are
    /// needed. The frame afterwards lets the new UI settle before a tap.
    /// </summary>
    CutSceneClickPlay ClickArea(PlayableDirector? target)
    {
        CutSceneClickPlay area = null!;
        Host.Run(() =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
            var go = new GameObject("ClickArea", typeof(RectTransform), typeof(Image));
            go.transform.SetParent(canvas.transform, false);
            ((RectTransform)go.transform).sizeDelta = new Vector2(400, 400);
            area = go.AddComponent<CutSceneClickPlay>();
            area.targetPlayer = target;
        });
        Host.RunFrames(1);
        return area;
    }

    [Fact]
    public void APauseClipFreezesTheSequenceUntilTheAreaIsClicked()
    {
        PauseAt(4, ExposedReference<PlayableDirector>.Named("player"));
        // The clip only holds a name; the director's own table turns it into the player to freeze,
        // here the director itself.
        director.SetReferenceValue("player", director);
        var area = ClickArea(director);

        director.Play();
        Host.RunFor(4.1);
        var held = director.time;
        // The freeze happens on the first frame inside the clip, so the time can be at most one
        // frame of 1/60 s past 4.
        Assert.InRange(held, 4, 4 + (1 / 60.0));
        Assert.Equal(0, director.playableGraph.GetRootPlayable(0).GetSpeed());

        Host.RunFor(10);
        Assert.Equal(held, director.time);
        // Freezing sets the root playable's speed to zero and does not pause the director, so its
        // state stays Playing and nothing is reported as stopped.
        Assert.Equal(PlayState.Playing, director.state);
        Assert.Empty(stops);

        Host.Tap(area.gameObject);
        Assert.Equal(1, director.playableGraph.GetRootPlayable(0).GetSpeed());
        // About two of the six seconds are left after the tap, so 2.1 s reach the end.
        Host.RunFor(2.1);
        Assert.Equal(["date"], stops);
    }

    [Fact]
    public void APauseWithoutItsPlayerDoesNotFreezeAndAnAreaWithoutATargetIgnoresClicks()
    {
        // No value is set for this name, so the clip finds no player. The runs of 2 and 4.2 s then
        // pass the six-second end without a hold.
        PauseAt(1, ExposedReference<PlayableDirector>.Named("missing"));
        var area = ClickArea(null);

        director.Play();
        Host.RunFor(2);
        Host.Tap(area.gameObject);
        Host.RunFor(4.2);

        Assert.Equal(["date"], stops);
    }

    [Fact]
    public void TheMarkerClipsPlayThroughWithoutEffect()
    {
        Place(track.CreateClip<CutSceneGrayScreenAsset>(), 0, 2);
        Place(track.CreateClip<CutSceneOverAsset>(), 5, 1);

        director.Play();
        Host.RunFrames(2);
        // Input 0 of the root belongs to the track, and its own inputs are the clips in the order
        // they were created.
        var kinds = Enumerable.Range(0, 2).Select(i => director.playableGraph.GetRootPlayable(0).GetInput(0).GetInput(i).GetBehaviour()?.GetType());
        Assert.Equal([typeof(CutSceneGrayScreenBehaviour), typeof(CutSceneOverBehaviour)], kinds);
        Host.RunFor(6.1);

        Assert.Equal(["date"], stops);
        Assert.DoesNotContain(Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
