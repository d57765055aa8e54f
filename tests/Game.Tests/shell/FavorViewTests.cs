/*
 * Checks that the favor window turns the player's intimacy into a level (the whole part), a label
 * and a bar fill (the fraction). Each test opens the window through UiHandle, changes
 * UserData.Single.intimacy and compares what Shown reads from the view. The drawing follows a
 * change one frame later, and only while the window is open.
 */
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class FavorViewTests : UiKitTest
{
    static (string Text, float Fill, int Level, float Pro) Shown(FavorView v) => (v.goldTex!.text, v.value!.fillAmount, v.level, v.pro);

    [Theory]
    [InlineData(1f, "Lv 1", 0f, 1)]
    [InlineData(2.75f, "Lv 2", 0.75f, 2)]
    [InlineData(3.5f, "Lv 3", 0.5f, 3)]
    public void OpeningDrawsTheLevelAndTheFractionOfTheIntimacy(float intimacy, string text, float fill, int level)
    {
        // The 1f case writes nothing, so it also proves that a new player starts at intimacy 1.
        if (intimacy != 1f)
        {
            UserData.Single.intimacy = intimacy;
        }

        var view = UiHandle.OpenWindow<FavorView>(-1)!;

        Assert.Equal((text, fill, level, fill), Shown(view));
    }

    [Fact]
    public void AChangeRedrawsOnTheNextFrameAndNotWhileHidden()
    {
        var view = UiHandle.OpenWindow<FavorView>(-1)!;
        Host.RunFrames(1);

        UserData.Single.intimacy = 2.75f;
        Assert.Equal("Lv 1", view.goldTex!.text);
        Host.RunFrames(1);
        Assert.Equal(("Lv 2", 0.75f, 2, 0.75f), Shown(view));

        UiHandle.CloseWindow<FavorView>();
        UserData.Single.intimacy = 4.25f;
        Host.RunFrames(3);
        Assert.Equal("Lv 2", view.goldTex.text);
        UiHandle.OpenWindow<FavorView>(-1);
        Assert.Equal(("Lv 4", 0.25f, 4, 0.25f), Shown(view));
    }
}
