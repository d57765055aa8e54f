using Engine;
using static Game.Content.Roles.RoleMoves;

namespace Game.Content.Roles;

/// <summary>
/// Every body motion the characters know, by the animator state (and trigger) name the game uses.
/// The same motions drive the heroine, the boy and the other people; a clip's name is its state's name.
/// </summary>
public static class RoleMotions
{
    /// <summary>Triggers that reach a state of another name.</summary>
    public static readonly IReadOnlyDictionary<string, string> Aliases = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Idle"] = "idle",
        ["Happy"] = "happy",
        ["Sad"] = "sad",
        ["Angry"] = "angry",
        ["Fail"] = "fail",
        ["failed"] = "fail",
        ["Success"] = "success",
        ["EatGood"] = "eatDelicious",
        ["EatBad"] = "eatUnpalatable",
    };

    public static IReadOnlyList<RoleMotion> All { get; } = Build();

    static List<RoleMotion> Build()
    {
        var list = new List<RoleMotion>();
        void Add(string name, float length, RoleMotionEnd end, Func<float, float, RolePose> pose) => list.Add(new RoleMotion(name, length, end, pose));

        const RoleMotionEnd Loop = RoleMotionEnd.Loop;
        const RoleMotionEnd Back = RoleMotionEnd.Return;
        const RoleMotionEnd Hold = RoleMotionEnd.Hold;

        // Idles.
        Add("idle", 4.8f, Loop, (s, n) => Breathe(s));
        Add("normalIdle", 4.8f, Loop, (s, n) => Breathe(s));
        Add("Idle2", 4.8f, Loop, (s, n) =>
        {
            var p = Breathe(s);
            p.head.z += 8f;
            p.spine.z -= 3f;
            return p;
        });
        Add("happyIdle", 1.6f, Loop, (s, n) =>
        {
            var p = Breathe(s, 1.6f);
            p.root.y += MathF.Abs(Wave(s, 1.6f, 0.03f));
            p.head.z += Wave(s, 1.6f, 7f);
            p.lUpper.z += Wave(s, 1.6f, -6f) - 6f;
            p.rUpper.z += Wave(s, 1.6f, -6f) + 6f;
            return p;
        });
        Add("angryIdle", 4.8f, Loop, (s, n) =>
        {
            var p = Breathe(s, 0.6f);
            HandsOnHips(ref p, 1f);
            p.head.x -= 6f;
            p.head.z += 6f;
            return p;
        });
        Add("scardIdle", 0.25f, Loop, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Squat(ref p, 0.25f);
            HandToMouth(ref p, 'L', 0.7f);
            HandToMouth(ref p, 'R', 0.7f);
            p.spine.z += Wave(s, 0.25f, 1.5f);
            p.head.y += Wave(s, 0.25f, 2f);
            return p;
        });
        Add("Bored", 3.2f, Loop, (s, n) =>
        {
            var p = Breathe(s);
            p.head.z += 12f + Wave(s, 3.2f, 4f);
            p.spine.z += 4f;
            p.rUpper.z += 4f;
            return p;
        });
        Add("sleep", 3.6f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            p.spine.x = 8f + Wave(s, 3.6f, 2f);
            p.head.x = 18f;
            p.head.z = 14f + Wave(s, 3.6f, 2f);
            return p;
        });
        Add("walk", 0.9f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            var w = Wave(s, 0.9f, 1f);
            p.lThigh.x = 28f * w;
            p.rThigh.x = -28f * w;
            p.lCalf.x = 25f * Math.Max(0f, w);
            p.rCalf.x = 25f * Math.Max(0f, -w);
            p.lUpper.x = -24f * w;
            p.rUpper.x = 24f * w;
            p.root.y = MathF.Abs(Wave(s, 0.9f, 0.03f));
            p.spine.y = Wave(s, 0.9f, 5f);
            p.head.y = Wave(s, 0.9f, -4f);
            return p;
        });

        // Moods.
        Add("happy", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.15f, 0.2f);
            ArmsUp(ref p, k);
            Hop(ref p, s, 0.4f, 0.12f * k);
            p.head.x -= 12f * k;
            return p;
        });
        Add("success", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.12f, 0.2f);
            ArmsUp(ref p, k, 160f);
            p.lUpper.x -= 20f * k;
            p.rUpper.x -= 20f * k;
            Hop(ref p, s, 0.5f, 0.1f * k);
            p.head.x -= 15f * k;
            return p;
        });
        Add("good", 1.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            Reach(ref p, 'R', k, 70f);
            p.rFore.x -= 60f * k;
            p.head.x += Wave(s, 0.45f, 10f) * k;
            return p;
        });
        Add("please", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            HandToMouth(ref p, 'L', 0.8f * k);
            HandToMouth(ref p, 'R', 0.8f * k);
            p.lUpper.z += 20f * k;
            p.rUpper.z -= 20f * k;
            p.head.z += 14f * k;
            p.spine.x += 8f * k;
            p.spine.y += Wave(s, 0.8f, 6f) * k;
            return p;
        });
        Add("angry", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.1f, 0.25f);
            p.lUpper += new Vector3(10f, 0f, -20f) * k;
            p.rUpper += new Vector3(10f, 0f, 20f) * k;
            p.lFore.x -= 80f * k;
            p.rFore.x -= 80f * k;
            p.head.x -= 10f * k;
            p.spine.x += 6f * k;
            p.root.y -= MathF.Abs(Wave(s, 0.4f, 0.03f)) * k;
            p.lThigh.x -= MathF.Max(0f, Wave(s, 0.8f, 20f)) * k;
            return p;
        });
        Add("sad", 2f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Env(n, 0.25f, 0.25f);
            p.head.x += 25f * k;
            p.spine.x += 12f * k;
            p.lUpper.z += 6f * k;
            p.rUpper.z -= 6f * k;
            return p;
        });
        Add("bad", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Env(n);
            p.head.x += 18f * k;
            p.head.y += Wave(s, 0.5f, 18f) * k;
            p.spine.x += 8f * k;
            return p;
        });
        Add("fail", 2f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Env(n, 0.2f, 0.25f);
            p.head.x += 28f * k;
            p.spine.x += 20f * k;
            p.lUpper.x -= 15f * k;
            p.rUpper.x -= 15f * k;
            Squat(ref p, 0.15f * k);
            return p;
        });
        Add("Terrified", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.08f, 0.25f);
            HandToMouth(ref p, 'L', k);
            HandToMouth(ref p, 'R', k);
            p.spine.x -= 10f * k;
            p.head.x -= 10f * k;
            p.spine.z += Wave(s, 0.12f, 2f) * k;
            return p;
        });
        Add("Confused", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.head.z += 20f * k;
            HandToMouth(ref p, 'R', 0.8f * k);
            p.rUpper.z += 20f * k;
            return p;
        });

        // Answers and looks.
        Add("choise_yes", 1.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            ArmsUp(ref p, 0f);
            p.rUpper.z += 140f * k;
            p.head.x += Wave(s, 0.35f, 12f) * k;
            return p;
        });
        Add("choise_no", 1.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.head.y += Wave(s, 0.35f, 22f) * k;
            Reach(ref p, 'R', k, 70f);
            p.rUpper.y += Wave(s, 0.35f, 25f) * k;
            return p;
        });
        Add("lookTarget", 1.2f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Ramp(n, 0f, 0.4f);
            p.spine.x += 14f * k;
            p.head.x += 10f * k;
            HandsOnHips(ref p, 0.6f * k);
            return p;
        });
        Add("look", 1.2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.head.y += 35f * k;
            p.spine.y += 10f * k;
            return p;
        });
        Add("CLOSE_EYES", 1f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Ramp(n, 0f, 0.5f);
            HandToMouth(ref p, 'L', 0.95f * k);
            HandToMouth(ref p, 'R', 0.95f * k);
            p.head.x += 12f * k;
            return p;
        });
        Add("OPEN_EYES", 0.8f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = 1f - Ramp(n, 0f, 0.6f);
            HandToMouth(ref p, 'L', 0.95f * k);
            HandToMouth(ref p, 'R', 0.95f * k);
            p.head.x += 12f * k;
            return p;
        });
        Add("standTalk", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            Reach(ref p, 'R', k, 45f);
            p.rFore.x -= 40f * k + Wave(s, 0.6f, 15f) * k;
            p.head.z += Wave(s, 1f, 6f) * k;
            return p;
        });

        // Food.
        Add("eatDelicious", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var bite = Env(Ramp(n, 0f, 0.55f), 0.3f, 0.3f);
            HandToMouth(ref p, 'R', bite);
            var joy = Ramp(n, 0.5f, 0.65f) * Env(n, 0f, 0.15f);
            p.head.z += Wave(s, 0.5f, 10f) * joy;
            p.lUpper.z -= 30f * joy;
            p.rUpper.z += 30f * joy;
            Hop(ref p, s, 0.5f, 0.05f * joy);
            return p;
        });
        Add("eatUnpalatable", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var bite = Env(Ramp(n, 0f, 0.55f), 0.3f, 0.3f);
            HandToMouth(ref p, 'R', bite);
            var yuck = Ramp(n, 0.5f, 0.6f) * Env(n, 0f, 0.15f);
            p.spine.x -= 10f * yuck;
            p.head.x -= 10f * yuck;
            p.head.y += Wave(s, 0.3f, 12f) * yuck;
            return p;
        });
        Add("vomit", 2.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.12f, 0.2f);
            p.spine.x += 35f * k;
            p.head.x += 18f * k;
            HandToMouth(ref p, 'R', 0.9f * k);
            p.lUpper.x -= 20f * k;
            p.spine.x += MathF.Max(0f, Wave(s, 0.6f, 10f)) * k;
            Squat(ref p, 0.1f * k);
            return p;
        });
        Add("pepper", 2.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.08f, 0.2f);
            HandToMouth(ref p, 'L', 0.8f * k);
            HandToMouth(ref p, 'R', 0.8f * k);
            p.lFore.y += Wave(s, 0.2f, 30f) * k;
            p.rFore.y -= Wave(s, 0.2f, 30f) * k;
            p.head.y += Wave(s, 0.3f, 15f) * k;
            Hop(ref p, s, 0.3f, 0.1f * k);
            return p;
        });
        list.Add(new RoleMotion("Drink", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.2f, 0.2f);
            HandToMouth(ref p, 'R', k);
            p.head.x -= 25f * Ramp(n, 0.3f, 0.5f) * k;
            return p;
        })
        { events = [(0.2f, "GetEnti")] });
        Add("ice", 2f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.2f);
            var k = Env(n, 0.1f, 0.25f);
            p.lUpper += new Vector3(-50f, 30f, 30f) * k;
            p.rUpper += new Vector3(-50f, -30f, -30f) * k;
            p.lFore.x -= 90f * k;
            p.rFore.x -= 90f * k;
            p.spine.z += Wave(s, 0.1f, 2.5f) * k;
            Squat(ref p, 0.2f * k);
            return p;
        });
        Add("pain", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.08f, 0.25f);
            p.spine.x += 25f * k;
            HandToMouth(ref p, 'R', 0.6f * k);
            p.lUpper.x -= 40f * k;
            p.lFore.x -= 60f * k;
            p.head.y += Wave(s, 0.25f, 10f) * k;
            return p;
        });
        Add("bubbles", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.1f, 0.2f);
            p.head.x -= 20f * k;
            p.spine.x -= 8f * k;
            Hop(ref p, s, 0.25f, 0.05f * k);
            ArmsUp(ref p, 0.3f * k);
            return p;
        });

        // Hands and gifts.
        Add("rightHandUp", 0.6f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'R', Ramp(n, 0f, 1f), 70f);
            return p;
        });
        Add("leftHandUp", 0.6f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'L', Ramp(n, 0f, 1f), 70f);
            return p;
        });
        Add("handDown", 0.5f, Back, (s, n) => Breathe(s));
        Add("ChooseRight", 1.2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            Reach(ref p, 'R', Env(n), 60f);
            p.spine.y -= 10f * Env(n);
            return p;
        });
        Add("ChooseLeft", 1.2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            Reach(ref p, 'L', Env(n), 60f);
            p.spine.y += 10f * Env(n);
            return p;
        });
        list.Add(new RoleMotion("Get", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.3f, 0.3f);
            Reach(ref p, 'L', k, 65f);
            Reach(ref p, 'R', k, 65f);
            p.spine.x += 10f * k;
            return p;
        })
        { events = [(0.5f, "GetEnti")] });
        Add("equip", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.1f, 0.15f);
            p.pelvis.y = 360f * Ramp(n, 0.05f, 0.75f);
            ArmsUp(ref p, 0.35f * k);
            Hop(ref p, s, 0.8f, 0.05f * k);
            return p;
        });

        // Dates.
        foreach (var (name, mood) in new[] { ("happySpeak", 1f), ("normalSpeak", 0f), ("angrySpeak", -1f) })
        {
            Add(name, 2.4f, Back, (s, n) =>
            {
                var p = Breathe(s, 1f + (0.5f * mood));
                var k = Env(n);
                Reach(ref p, mood < 0f ? 'L' : 'R', k, 40f);
                p.rFore.x -= (30f + Wave(s, 0.6f, 15f)) * k;
                p.head.x += Wave(s, 0.4f, 5f) * k - (6f * mood * k);
                if (mood < 0f)
                {
                    HandsOnHips(ref p, 0.5f * k);
                }
                return p;
            });
        }
        Add("kissSpeak", 2.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.spine.x += 12f * k;
            p.head.z += 10f * k;
            HandToMouth(ref p, 'R', 0.6f * k);
            return p;
        });
        Add("kiss", 1.8f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.spine.x += 18f * k;
            p.head.x += 8f * k;
            p.lUpper.x -= 25f * k;
            p.rUpper.x -= 25f * k;
            return p;
        });
        Add("SevereKiss", 2.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.spine.x += 26f * k;
            p.head.x += 10f * k;
            Reach(ref p, 'L', 0.6f * k, 70f);
            Reach(ref p, 'R', 0.6f * k, 70f);
            p.lThigh.x += 20f * k;
            p.lCalf.x += 50f * k;
            return p;
        });

        // Waking (the sleeping heroine).
        Add("Uncomfortable", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.3f);
            var k = Env(n);
            p.spine.x = 8f;
            p.head.x = 18f - (8f * k);
            p.head.z = 14f + Wave(s, 0.4f, 10f) * k;
            p.rUpper.x -= 30f * k;
            return p;
        });
        Add("Wake", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = 1f - Ramp(n, 0f, 0.5f);
            p.spine.x += 8f * k;
            p.head.x += 18f * k;
            ArmsUp(ref p, Env(n, 0.4f, 0.3f) * 0.9f);
            return p;
        });

        // Result poses of the eat-or-not levels.
        Add("jisuan1", 1.2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.25f, 0.1f);
            HandToMouth(ref p, 'R', 0.8f * k);
            p.head.z += 14f * k;
            p.head.y += Wave(s, 1.2f, 8f) * k;
            return p;
        });
        Add("jisuan2", 0.8f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.3f, 0.1f);
            HandToMouth(ref p, 'L', 0.7f * k);
            HandToMouth(ref p, 'R', 0.7f * k);
            p.spine.x += 6f * k;
            return p;
        });
        Add("Success1", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.15f, 0.2f);
            p.rUpper.z += 130f * k;
            p.rFore.x -= 40f * k;
            Hop(ref p, s, 0.8f, 0.08f * k);
            return p;
        });
        Add("Lose1", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Env(n, 0.2f, 0.2f);
            p.head.x += 20f * k;
            p.head.y += Wave(s, 0.8f, 12f) * k;
            p.spine.x += 10f * k;
            return p;
        });
        Add("Success2", 2.4f, Hold, (s, n) =>
        {
            var p = Breathe(s);
            var k = Ramp(n, 0f, 0.15f);
            ArmsUp(ref p, k, 155f);
            Hop(ref p, s, 0.6f, 0.12f * k * (1f - Ramp(n, 0.7f, 1f)));
            p.head.x -= 14f * k;
            return p;
        });
        Add("Lose2", 2.4f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.3f);
            var k = Ramp(n, 0f, 0.2f);
            HandToMouth(ref p, 'L', 0.9f * k);
            HandToMouth(ref p, 'R', 0.9f * k);
            p.head.x += 24f * k;
            p.spine.x += 16f * k;
            p.spine.z += Wave(s, 0.5f, 3f) * k;
            return p;
        });

        // Charades.
        Add("Caterpillar", 1.6f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            var w = (Wave(s, 1.6f, 0.5f) + 0.5f);
            Squat(ref p, 0.6f + (0.3f * w));
            p.spine.x += 30f * w;
            p.lUpper.x -= 80f;
            p.rUpper.x -= 80f;
            return p;
        });
        Add("Duck", 0.8f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Squat(ref p, 0.45f);
            p.lUpper += new Vector3(0f, 0f, -25f + Wave(s, 0.4f, 15f));
            p.rUpper += new Vector3(0f, 0f, 25f - Wave(s, 0.4f, 15f));
            p.lFore.x -= 100f;
            p.rFore.x -= 100f;
            p.spine.z += Wave(s, 0.8f, 8f);
            p.root.x = Wave(s, 0.8f, 0.04f);
            return p;
        });
        Add("Gorilla", 0.8f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Squat(ref p, 0.35f);
            p.spine.x += 15f;
            p.lUpper += new Vector3(-60f, 0f, 20f);
            p.rUpper += new Vector3(-60f, 0f, -20f);
            p.lFore.x -= 70f + Wave(s, 0.4f, 20f);
            p.rFore.x -= 70f - Wave(s, 0.4f, 20f);
            p.root.y += MathF.Abs(Wave(s, 0.8f, 0.03f));
            return p;
        });
        Add("Kangaroo", 0.6f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Squat(ref p, 0.3f);
            Hop(ref p, s, 0.6f, 0.25f);
            p.lUpper.x -= 50f;
            p.rUpper.x -= 50f;
            p.lFore.x -= 60f;
            p.rFore.x -= 60f;
            return p;
        });
        Add("Riding", 0.6f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Squat(ref p, 0.5f);
            p.lThigh.z -= 20f;
            p.rThigh.z += 20f;
            Reach(ref p, 'L', 1f, 50f);
            Reach(ref p, 'R', 1f, 50f);
            p.root.y += MathF.Abs(Wave(s, 0.6f, 0.06f));
            p.rUpper.z += 100f;
            p.rUpper.y += Wave(s, 0.6f, 40f);
            return p;
        });
        Add("Thief", 1f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Squat(ref p, 0.3f);
            var w = Wave(s, 1f, 1f);
            p.lThigh.x += 20f * w;
            p.rThigh.x -= 20f * w;
            HandToMouth(ref p, 'R', 0.9f);
            p.head.y += Wave(s, 2f, 35f);
            p.spine.x += 15f;
            return p;
        });
        Add("Yoga", 3f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            ArmsUp(ref p, 1f, 170f);
            p.rThigh += new Vector3(-30f, 0f, 50f);
            p.rCalf.x += 110f;
            p.spine.z += Wave(s, 3f, 3f);
            return p;
        });
        Add("Zombie", 1.2f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Reach(ref p, 'L', 1f, 85f);
            Reach(ref p, 'R', 1f, 85f);
            p.head.z += 20f;
            var w = Wave(s, 1.2f, 1f);
            p.lThigh.x = 15f * w;
            p.rThigh.x = -15f * w;
            p.spine.z += Wave(s, 1.2f, 6f);
            return p;
        });

        // The bottle game.
        list.Add(new RoleMotion("aiShake", 0.5f, Loop, (s, n) =>
        {
            var p = Breathe(s);
            Reach(ref p, 'R', 1f, 60f);
            Reach(ref p, 'L', 1f, 60f);
            p.lUpper.x += Wave(s, 0.25f, 25f);
            p.rUpper.x += Wave(s, 0.25f, 25f);
            p.spine.y += Wave(s, 0.5f, 6f);
            return p;
        })
        { events = [(0.3f, "AIStartAdditionScore")] });
        foreach (var name in new[] { "isAIGetNormalBottle", "isAIGetDangerBottle" })
        {
            var danger = name.Contains("Danger", StringComparison.Ordinal);
            list.Add(new RoleMotion(name, 0.5f, Back, (s, n) =>
            {
                var p = Breathe(s);
                Reach(ref p, 'R', Ramp(n, 0f, 1f), 60f);
                Reach(ref p, 'L', Ramp(n, 0f, 1f), 60f);
                p.spine.x -= (danger ? 14f : 0f) * n;
                return p;
            })
            { next = "aiShake" });
        }
        foreach (var name in new[] { "isAIGiveBottle", "isPlayerGiveBottle" })
        {
            Add(name, 0.6f, Back, (s, n) =>
            {
                var p = Breathe(s);
                Reach(ref p, 'R', Env(n, 0.3f, 0.5f), 70f);
                p.spine.x += 10f * Env(n, 0.3f, 0.5f);
                return p;
            });
        }
        Add("isPlayerGetBottle", 0.5f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'R', Ramp(n, 0f, 1f), 55f);
            return p;
        });
        Add("isInit", 0.4f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'R', 1f, 55f);
            return p;
        });
        Add("isUp", 0.25f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'R', 1f, 55f + (45f * Ramp(n, 0f, 1f)));
            return p;
        });
        Add("isDown", 0.25f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'R', 1f, 100f - (80f * Ramp(n, 0f, 1f)));
            return p;
        });
        list.Add(new RoleMotion("isAIWin", 2f, Hold, (s, n) =>
        {
            var p = Breathe(s);
            var k = Ramp(n, 0.3f, 0.5f);
            ArmsUp(ref p, k);
            Hop(ref p, s, 0.5f, 0.08f * k);
            return p;
        })
        { events = [(0.25f, "AIPutTheBottleOnTheGround")] });
        list.Add(new RoleMotion("isAILose", 2f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.3f);
            var k = Ramp(n, 0f, 0.3f);
            HandToMouth(ref p, 'L', k);
            HandToMouth(ref p, 'R', k);
            p.spine.x -= 15f * k;
            return p;
        })
        { events = [(0.25f, "AIPutTheBottleOnTheGround")] });

        return list;
    }
}
