/*
 * Checks how ChooseRight picks a hand, on a bare GuessJuice component with its two ingredients set
 * directly and the random draw scripted.
 */
using Engine;
using Game.shell;
using JuiceLevel = Game.levels.GuessJuice.GuessJuice;

namespace Game.Tests.levels.GuessJuice;

public sealed class BoyChoiceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly JuiceLevel level;

    public BoyChoiceTests()
    {
        JuiceLevel? made = null;
        host.Run(() => made = new GameObject("GuessJuice").AddComponent<JuiceLevel>());
        level = made!;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A locked right hand wins, then a locked left one, whatever the draw. With neither locked the
    /// draw decides: 0.4 gives right and 0.5 left. The locked cases use draws that would by
    /// themselves give the other hand.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.9, true)]
    [InlineData(false, true, 0.0, false)]
    [InlineData(true, false, 0.9, true)]
    [InlineData(false, false, 0.4, true)]
    [InlineData(false, false, 0.5, false)]
    public void ALockedIngredientIsPreferredRightHandFirst(bool rightLocked, bool leftLocked, double draw, bool right)
    {
        bool chosen = false;
        host.Run(() =>
        {
            level.rightData = new JuiceData.RandomJuice("banana", rightLocked);
            level.leftData = new JuiceData.RandomJuice("rou", leftLocked);
            Rng.Script(draw);
            chosen = level.ChooseRight();
        });
        Assert.Equal(right, chosen);
    }
}
