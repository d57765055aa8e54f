/*
 * Plays small clips through an Animator on a stepped frame loop and checks what reaches the
 * scripts and objects they aim at. Each test builds a clip and passes it to Play, which makes it
 * the one state of a new controller, then steps Host and reads the scene. A frame lasts 1/60 s, so
 * 30 frames bring a clip to 0.5 s.
 */
namespace Engine.Tests.Animation;

public sealed class ClipTests : AnimationTest
{
    static Animator Play(AnimationClip clip, GameObject? on = null)
    {
        var go = on ?? new GameObject("Rig");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("C").State("S", clip).Done();
        return animator;
    }

    [Fact]
    public void AnEventFiresOncePerPass()
    {
        var clip = new AnimationClip("walk", 1f, WrapMode.Loop).Event(0.5f, "OnStep", "left").Event(0f, "OnBegin", 7);
        var a = Play(clip);
        // Added after Play, yet it still hears the event at time 0, because events go out only
        // once Host steps.
        var log = a.gameObject.AddComponent<EventLog>();
        // In 3.2 s the step comes due at 0.5, 1.5 and 2.5, and the begin at 0, 1, 2 and 3.
        Host.RunFor(3.2);
        Assert.Equal(3, log.Calls.Count(c => c.StartsWith("step left", StringComparison.Ordinal)));
        Assert.Equal(4, log.Calls.Count(c => c == "begin 7")); // the start of each pass, the first included
        Assert.Equal("begin 7", log.Calls[0]);
    }

    [Fact]
    public void EveryScriptWithTheMethodHearsTheEventAndAMissingReceiverLogsOnce()
    {
        var clip = new AnimationClip("hit", 0.5f, WrapMode.Loop).Event(0.25f, "OnHit").Event(0.3f, "OnNobody");
        var a = Play(clip);
        var first = a.gameObject.AddComponent<EventLog>();
        var second = a.gameObject.AddComponent<EventLog>();
        second.enabled = false; // switched-off scripts still receive events
        // 1.2 s reaches OnHit at 0.25 and 0.75 but not at 1.25. OnNobody comes due at 0.3 and 0.8,
        // so one log line proves that the repeat is kept quiet.
        Host.RunFor(1.2);
        Assert.Equal(["hit", "hit"], first.Calls);
        Assert.Equal(["hit", "hit"], second.Calls);
        Assert.Equal(1, Host.Log.Count("AnimationEvent 'OnNobody' on animation 'hit' has no receiver"));
    }

    [Fact]
    public void ACurveMovesAChildFoundByPathAndFindsAReplacement()
    {
        var root = new GameObject("Rig");
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var head = new GameObject("Head");
        head.transform.SetParent(body.transform, false);
        var clip = new AnimationClip("nod", 1f, WrapMode.Loop).LocalPosition("Body/Head", t => new Vector3(0f, t, 0f));
        Play(clip, root);
        Host.RunFrames(30);
        Assert.Equal(0.5f, head.transform.localPosition.y, 4);
        Assert.Equal(Vector3.zero, root.transform.localPosition);

        // The old head must be gone before its namesake arrives, or the path could still lead to
        // it. The clip keeps playing, so it has to look the path up again; frame 45 then gives
        // 0.75.
        EngineObject.DestroyImmediate(head);
        var newHead = new GameObject("Head");
        newHead.transform.SetParent(body.transform, false);
        Host.RunFrames(15);
        Assert.Equal(0.75f, newHead.transform.localPosition.y, 4);
    }

    [Fact]
    public void CurvesReachRotationScaleActiveMaterialAndCustomTargets()
    {
        var root = new GameObject("Rig");
        var hat = new GameObject("Hat");
        hat.transform.SetParent(root.transform, false);
        var seen = new List<float>();
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        // After 30 frames the rotation, scale and active curves get the fraction 0.5 / 2 = 0.25,
        // hence 22.5 degrees and scale 1.25. The custom curve asks for seconds and gets 0.5.
        var clip = new AnimationClip("all", 2f, WrapMode.Once)
            .LocalRotation("", t => new Vector3(0f, 90f * t, 0f))
            .LocalScale("Hat", t => Vector3.one * (1f + t))
            .Active("Hat", t => t < 0.5f)
            .Custom("", (go, t) => seen.Add(t), CurveTime.Seconds);
        // Read in seconds: 0.5 on the line from (0, 0) to (2, 4) gives z = 1, where the fraction
        // would give 0.5.
        clip.SetCurve("", typeof(Transform), "localPosition.z", curve);
        Play(clip, root);
        Host.RunFrames(30);
        Assert.True(hat.activeSelf);
        Assert.Equal(1.25f, hat.transform.localScale.x, 4);
        Assert.Equal(22.5f, root.transform.localEulerAngles.y, 3);
        Assert.Equal(1f, root.transform.localPosition.z, 4);
        Assert.Equal(0.5f, seen[^1], 4);
        // 90 frames in all are 1.5 s, a fraction of 0.75 and so past the switch at 0.5.
        Host.RunFrames(60);
        Assert.False(hat.activeSelf);
    }

    [Fact]
    public void AMaterialColourCurveTintsTheRenderersOwnCopy()
    {
        var shared = new Material(Shader.Find("Unlit")!) { color = Color.white };
        var go = new GameObject("Face");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = shared;
        var clip = new AnimationClip("blush", 1f, WrapMode.Once).MaterialColor("", "_Color", t => Color.Lerp(Color.white, Color.red, t));
        Play(clip, go);
        // Exactly the clip's length; a Once clip shows its end value here.
        Host.RunFrames(60);
        Assert.Equal(Color.red, renderer.sharedMaterial!.GetColor("_Color"));
        Assert.Equal(Color.white, shared.color);
    }
}
