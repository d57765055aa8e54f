/*
 * Checks the circle mask on a single image: Mask.Create hides the image and gives it a material of
 * its own, and PlayAni shows it and tweens that material around a screen point. It shares the
 * shader and the radius rule with MaskView but has no closing step.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class MyWidgetMaskTests : UiKitTest
{
    [Fact]
    public void AStrokeShowsTheImageAndTweensItsOwnMaterialWithNoEnd()
    {
        var image = new GameObject("reveal", typeof(RectTransform), typeof(Image));
        image.transform.SetParent(UiHandle.UiRoot, false);
        var shared = image.GetComponent<Image>()!.material;
        var mask = MyWidget.Mask.Create(image.transform);
        Assert.False(image.activeSelf);
        // With a shared material, the tween would change every other image drawn with it.
        Assert.NotSame(shared, mask.mat);
        Assert.Equal(("CircleMask", 1f), (mask.mat!.shader.name, mask.mat.GetFloat("_ScreenPixels")));

        var p = new Vector3(100f, 200f, 0f);
        mask.PlayAni(p, isEnlarge: false);
        // At 21 frames, half of the 0.7 s, the eased value is 0.875, so an eighth of the starting
        // radius is left.
        Kit.Host.RunFrames(21);

        var r = MaskView.FarthestCorner(p);
        var eased = DOVirtual.EasedValue(0f, 1f, 0.5f, Ease.OutCubic);
        Assert.True(image.activeSelf);
        Assert.Equal((100f, 200f), (mask.mat!.GetFloat("_CenterX"), mask.mat.GetFloat("_CenterY")));
        Assert.Equal(r * (1f - eased), mask.mat.GetFloat("_Radius"), 1);
        Assert.Equal(eased, mask.mat.GetFloat("_Alpha"), 3);

        // By 81 frames the tween is long over. The radius rests at 0 and the image stays active,
        // so hiding it is up to the caller.
        Kit.Host.RunFrames(60);
        Assert.Equal(0f, mask.mat.GetFloat("_Radius"));
        Assert.True(image.activeSelf);
    }
}
