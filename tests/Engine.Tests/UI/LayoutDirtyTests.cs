/*
 * Guards the layout system's change tracking from both sides: a change must lead to the same
 * result as a forced full rebuild, and frames without a change must run no layout pass. The first
 * test takes each name from Changes, lets Apply make that change to a fresh Stack, and compares
 * text snapshots from Boxes. The second counts passes on the UiSystem. Both let a few frames run
 * first so that the initial layout has settled.
 */
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Layout runs only after a change, and every kind of change still reaches the layout.</summary>
public sealed class LayoutDirtyTests : UiTest
{
    /// <summary>A vertical group with a label, an image, two sized rows and a bare row.</summary>
    sealed class Stack
    {
        public Stack()
        {
            Panel = MakeRect("Panel", MakeCanvas().transform, 300f, 900f);
            Group = Add<VerticalLayoutGroup>(Panel);
            // With expansion off, rows keep their preferred heights, so changes to those heights
            // show up and the "force expand" case has something to alter.
            Group.childForceExpandHeight = false;
            Label = Add<Text>(MakeRect("Label", Panel));
            Label.text = "one";
            // Wrapping makes the label's height depend on its text, so a longer text pushes the
            // rows below it down.
            Label.horizontalOverflow = HorizontalWrapMode.Wrap;
            Picture = Add<Image>(MakeRect("Picture", Panel));
            A = MakeRect("A", Panel);
            ElementA = Add<LayoutElement>(A);
            ElementA.preferredHeight = 100f;
            B = MakeRect("B", Panel);
            Add<LayoutElement>(B).preferredHeight = 50f;
            // Has no layout component, which leaves room for the "element added" case to give it
            // one.
            Bare = MakeRect("Bare", Panel);
        }

        public RectTransform Panel { get; }

        public VerticalLayoutGroup Group { get; }

        public Text Label { get; }

        public Image Picture { get; }

        public RectTransform A { get; }

        public LayoutElement ElementA { get; }

        public RectTransform B { get; }

        public RectTransform Bare { get; }

        /// <summary>
        /// Lists position, size and active flag of each child in sibling order, so reordering,
        /// removal and deactivation change the string as well as movement does. Two decimals keep
        /// float noise out of the comparison.
        /// </summary>
        public string Boxes()
        {
            var rows = new List<string>();
            foreach (var child in Panel.children)
            {
                var rt = (RectTransform)child;
                var r = rt.rect;
                rows.Add($"{rt.name}:{rt.localPosition.x:0.##},{rt.localPosition.y:0.##},{r.width:0.##},{r.height:0.##},{rt.gameObject.activeSelf}");
            }
            return string.Join(" ", rows);
        }
    }

    /// <summary>
    /// Each name must have a matching case in Apply, which throws on a name it does not know.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "text", "font size", "sprite", "element height", "element ignores layout", "element disabled",
        "element added", "padding field", "padding", "spacing", "alignment", "force expand", "reversed",
        "deactivated", "sibling order", "reparented out", "reparented in", "destroyed", "moved directly",
        "scaled", "panel resized", "panel anchors",
    ];

    static void Apply(Stack s, string change)
    {
        switch (change)
        {
            case "text": s.Label.text = "a much longer line of words that wraps onto several lines of the label"; break;
            case "font size": s.Label.fontSize = 60; break;
            case "sprite": s.Picture.sprite = Sprite.Create(new Texture2D(64, 64), new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f, 0.5f), 50f); break;
            case "element height": s.ElementA.preferredHeight = 170f; break;
            case "element ignores layout": s.ElementA.ignoreLayout = true; break;
            case "element disabled": s.ElementA.enabled = false; break;
            case "element added": s.Bare.gameObject.AddComponent<LayoutElement>().preferredHeight = 77f; break;
            // Writes into the existing padding object without going through the group's padding
            // setter, so the change has to be noticed some other way; the next case uses the
            // setter.
            case "padding field": s.Group.padding.top = 40; break;
            case "padding": s.Group.padding = new RectOffset(5, 5, 25, 0); break;
            case "spacing": s.Group.spacing = 9f; break;
            case "alignment": s.Group.childAlignment = TextAnchor.LowerRight; break;
            case "force expand": s.Group.childForceExpandHeight = true; break;
            case "reversed": s.Group.reverseArrangement = true; break;
            case "deactivated": s.A.gameObject.SetActive(false); break;
            case "sibling order": s.B.SetAsFirstSibling(); break;
            case "reparented out": s.A.SetParent(s.Panel.parent, false); break;
            case "reparented in": MakeRect("Late", s.Panel, 80f, 80f); break;
            case "destroyed": EngineObject.Destroy(s.A.gameObject); break;
            case "moved directly": s.B.anchoredPosition = new Vector2(123f, 456f); break;
            // The group only counts a child's scale when childScaleHeight is on, so both
            // assignments are needed for the rows to move.
            case "scaled": s.Group.childScaleHeight = true; s.A.localScale = new Vector3(1f, 2f, 1f); break;
            case "panel resized": s.Panel.sizeDelta = new Vector2(200f, 700f); break;
            case "panel anchors": s.Panel.anchorMax = new Vector2(0.75f, 0.5f); break;
            default: throw new ArgumentException(change);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_idle_frames_lays_out_as_a_full_rebuild_would(string change)
    {
        Host.Run(() =>
        {
            var s = new Stack();
            Host.RunFrames(3);
            var before = s.Boxes();

            Apply(s, change);
            Host.RunFrames(2);
            var afterFrames = s.Boxes();
            // Runs after the snapshot was taken, so the last assert compares what ordinary frames
            // produced with a complete rebuild. A change that failed to mark the layout would
            // differ there.
            LayoutRebuilder.ForceRebuildLayoutImmediate(s.Panel);

            // A row moved by hand is put back by its group; every other change moves something.
            if (change == "moved directly")
            {
                Assert.Equal(before, afterFrames);
            }
            else
            {
                Assert.NotEqual(before, afterFrames);
            }
            Assert.Equal(s.Boxes(), afterFrames);
        });
    }

    [Fact]
    public void Idle_frames_and_world_motion_run_no_layout_pass_and_a_change_runs_until_it_settles()
    {
        Host.Run(() =>
        {
            var s = new Stack();
            var ui = UiSystem.Of(World.Current);
            var mover = new GameObject("Mover").transform;
            // The move lasts 120 frames and the test runs 33, so a transform outside the UI is in
            // motion during every count below.
            mover.DOMove(new Vector3(5f, 0f, 0f), 2f);
            Host.RunFrames(3);
            // Passes are counted from here, since building the stack has itself caused some.
            var settled = ui.LayoutPasses;

            Host.RunFrames(10);
            Assert.Equal(settled, ui.LayoutPasses);

            // The pass after the change moves rows, so one more pass confirms nothing moves, then none.
            s.ElementA.preferredHeight = 140f;
            Host.RunFrames(10);
            Assert.Equal(settled + 2, ui.LayoutPasses);

            // Marks the panel without altering anything, so one pass finds nothing to move and no
            // confirming pass follows: 2 + 1 = 3.
            LayoutRebuilder.MarkLayoutForRebuild(s.Panel);
            Host.RunFrames(10);
            Assert.Equal(settled + 3, ui.LayoutPasses);
        });
    }
}
