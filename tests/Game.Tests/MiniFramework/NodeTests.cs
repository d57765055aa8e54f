/*
 * Builds small object trees by hand and checks how a Node subclass fills its fields from them. The
 * Node constructor does the binding, so a test lays out the children first and then reads the
 * fields of the new node. A field is looked up as a child named "@" plus the field name, either
 * directly under the root or at the path in its NodePath attribute. The component it receives
 * follows from the ending of the name, which Node.KindOf reports. The headless host supplies the
 * engine world and the log that shows whether binding stayed silent.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Ui;

namespace Game.Tests.MiniFramework;

/// <summary>Stands in for the engine's animator, which the record finds by its class name.</summary>
public sealed class Animator : MonoBehaviour
{
}

public sealed class NodeTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class SampleViewNode : Node
    {
        public Transform Skip = null!;

        [NodePath("con/@setting")]
        public Transform setting = null!;

        [NodePath("@selectRectTransform/mask/@itemRectTransform")]
        public RectTransform itemRectTransform = null!;

        public RectTransform selectRectTransform = null!;

        public Animator guideAnimator = null!;

        public Slider slider = null!;

        [NodePath("@slider/@sliderImage")]
        public Image sliderImage = null!;

        public Text levelText = null!;

        [NodePath("goldBg/@gold_Text")]
        public Text gold_Text = null!;

        [NodePath("star/@proImage")]
        public Image proImage = null!;

        [NodePath("award/award/con/@awardZhen")]
        public Transform awardZhen = null!;

        public SampleViewNode(Transform root)
            : base(root)
        {
        }
    }

    /// <summary>
    /// The name ends in Text, so the kind is Text while the field is declared as Transform. That
    /// disagreement alone makes the constructor throw.
    /// </summary>
    sealed class WrongKindNode(Transform root) : Node(root)
    {
        public Transform levelText = null!;
    }

    sealed class WrongPathNode(Transform root) : Node(root)
    {
        [NodePath("con/@other")]
        public Transform setting = null!;
    }

    static GameObject Child(string name, GameObject parent, params Type[] components)
    {
        var go = new GameObject(name, components);
        // Passing false keeps the child's local values instead of preserving its world position.
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    [Fact]
    public void MarkedChildrenAreBoundByPathWithTheKindTheirNameEndsWith()
    {
        var root = new GameObject("SampleView", typeof(RectTransform));
        var skip = Child("@Skip", root);
        var setting = Child("@setting", Child("con", root));
        var select = Child("@selectRectTransform", root, typeof(RectTransform));
        var item = Child("@itemRectTransform", Child("mask", select, typeof(RectTransform)), typeof(RectTransform));
        var guide = Child("@guideAnimator", root, typeof(Animator));
        var slider = Child("@slider", root, typeof(RectTransform), typeof(Slider));
        var sliderImage = Child("@sliderImage", slider, typeof(RectTransform), typeof(Image));
        var level = Child("@levelText", root, typeof(RectTransform), typeof(Text));
        var gold = Child("@gold_Text", Child("goldBg", root, typeof(RectTransform)), typeof(RectTransform), typeof(Text));
        Child("@proImage", Child("star", root, typeof(RectTransform)), typeof(RectTransform)); // no image on it
        Child("@setting", root); // same name elsewhere: only the path counts

        var node = new SampleViewNode(root.transform);

        Assert.Same(skip.transform, node.Skip);
        Assert.Same(setting.transform, node.setting);
        Assert.Same(select.transform, node.selectRectTransform);
        Assert.Same(item.transform, node.itemRectTransform);
        Assert.Same(guide.GetComponent<Animator>(), node.guideAnimator);
        Assert.Same(slider.GetComponent<Slider>(), node.slider);
        Assert.Same(sliderImage.GetComponent<Image>(), node.sliderImage);
        Assert.Same(level.GetComponent<Text>(), node.levelText);
        Assert.Same(gold.GetComponent<Text>(), node.gold_Text);
        // The child exists but carries no Image, so the field ends up null just as it does for a
        // missing child.
        Assert.Null(node.proImage);
        Assert.Null(node.awardZhen); // missing: left empty without a message
        Assert.Empty(host.Log.Entries);
    }

    /// <summary>
    /// Matching is on the end of the name and respects case: "slider" gives Slider but "mySlider"
    /// gives Transform, and "TextBg" gives Transform because Text is not at its end.
    /// </summary>
    [Theory]
    [InlineData("levelText", "Text")]
    [InlineData("gold_Text", "Text")]
    [InlineData("proImage", "Image")]
    [InlineData("skin_Image", "Image")]
    [InlineData("itemRectTransform", "RectTransform")]
    [InlineData("guideAnimator", "Animator")]
    [InlineData("slider", "Slider")]
    [InlineData("sliderImage", "Image")]
    [InlineData("mySlider", "Transform")]
    [InlineData("Skip", "Transform")]
    [InlineData("TextBg", "Transform")]
    public void TheKindFollowsTheEndOfTheName(string name, string kind) => Assert.Equal(kind, Node.KindOf(name));

    [Fact]
    public void AFieldOfTheWrongKindOrPathIsRefused()
    {
        // The root has no children, so the exceptions come from the field declarations and not
        // from what the tree holds.
        var root = new GameObject("root").transform;
        Assert.Throws<InvalidOperationException>(() => new WrongKindNode(root));
        Assert.Throws<InvalidOperationException>(() => new WrongPathNode(root));
    }
}
