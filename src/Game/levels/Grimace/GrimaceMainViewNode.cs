/*
 * Looks up the screen's children by path and hands them to GrimaceMainView as nullable fields.
 */
using Engine;
using Engine.UI;

namespace Game.levels.Grimace;

/// <summary>The marked children of the Grimace screen.</summary>
public sealed class GrimaceMainViewNode
{
    public Transform? click;
    public Text? levelText;
    public Text? answerText;
    public Slider? slider;
    public Image? sliderImage;
    public Transform? Tip;
    public Transform? sureBtn;
    public Text? selfAnswerText;
    /// <summary>
    /// The view sets this to null once the guide is done, which stops OnShowUi from playing it.
    /// </summary>
    public Animator? guideAnimator;

    /// <summary>
    /// Paths are relative to root and must match the hierarchy; a missing child or component leaves
    /// its field null, so the view checks before use.
    /// </summary>
    public static GrimaceMainViewNode Bind(Transform root) => new()
    {
        click = root.Find("@click"),
        levelText = root.Find("@levelText")?.GetComponent<Text>(),
        answerText = root.Find("Answer/@answerText")?.GetComponent<Text>(),
        slider = root.Find("@slider")?.GetComponent<Slider>(),
        sliderImage = root.Find("@slider/@sliderImage")?.GetComponent<Image>(),
        Tip = root.Find("@Tip"),
        sureBtn = root.Find("@sureBtn"),
        selfAnswerText = root.Find("SelfAnswer/@selfAnswerText")?.GetComponent<Text>(),
        guideAnimator = root.Find("@guideAnimator")?.GetComponent<Animator>(),
    };
}
