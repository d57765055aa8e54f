/*
 * Checks the path code behind the cutting level without playing it: the curve maths, the order and
 * names of the nodes, the needle's animation trigger and the four candy prefabs. The host is made
 * with boot: false, so no level is started. Tests that create or load engine objects do so inside
 * host.Run, while the two curve tests call static methods on plain lists.
 */
using Engine;
using Game.Boot;
using Game.levels.CuttSugar;

namespace Game.Tests.levels.CuttSugar;

public sealed class CuttSugarModelTests : IDisposable
{
    /// <summary>
    /// Listed out of order, with different prefixes. Sorting as text would put 10 before 2, so only
    /// a sort by the trailing number gives 1, 2, 10.
    /// </summary>
    static readonly string[] NodeNames = ["CutPice_ndoe_10", "ndoe_2", "RightPice_ndoe_1"];

    readonly HeadlessHost host = new(new GameSetup(), boot: false);

    public void Dispose() => host.Dispose();

    [Fact]
    public void GetCurvedOnThreePointsGivesSixteenPointsFromTheFirstToTheLastLeavingAtZeroSpeed()
    {
        var w = new List<Vector3> { new(0f, 0f, 0f), new(2f, 0f, 1f), new(4f, 0f, 0f) };
        var curve = CuttSugarModel.GetCurved(w, 3);
        Assert.Equal(16, curve.Count);
        Assert.True(Vector3.Distance(w[0], curve[0]) < 1e-5f);
        Assert.True(Vector3.Distance(w[2], curve[^1]) < 1e-5f);
        // The first sample after the start hardly moves: the leading control point repeats w1.
        Assert.True(Vector3.Distance(curve[0], curve[1]) < Vector3.Distance(curve[1], curve[2]));
    }

    [Fact]
    public void GetPointIsTheCatmullRomThroughTheInnerPointsAndEndsOnTheLastRealPoint()
    {
        // The first and last points only shape the curve. It runs from c[1] to c[3] in two
        // sections, so t = 0.5 falls on c[2].
        var c = new List<Vector3> { new(-1f, 0f, 0f), new(0f, 0f, 0f), new(1f, 2f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f) };
        Assert.Equal(c[1], CuttSugarModel.GetPoint(c, 0f));
        Assert.True(Vector3.Distance(c[2], CuttSugarModel.GetPoint(c, 0.5f)) < 1e-5f);
        Assert.True(Vector3.Distance(c[3], CuttSugarModel.GetPoint(c, 1f)) < 1e-5f);
        // Midway in the first section: 0.5 × (2b + (c - a)/2 + (2a - 5b + 4c - d)/4 + (3b - a - 3c + d)/8).
        var mid = CuttSugarModel.GetPoint(c, 0.25f);
        // t = 0.25 over two sections is halfway through the first, with a = -1, b = 0, c = 1 and d
        // = 2 in x: 0.5 × (0 + 1 + 0 + 0) = 0.5.
        Assert.Equal(0.5f, mid.x, 4);
        // In y, a = b = d = 0 and c = 2: 0.5 × (0 + 1 + 2 - 0.75) = 1.125.
        Assert.Equal(1.125f, mid.y, 4);
    }

    [Fact]
    public void InitPathOrdersTheNodesByTheNumberInTheirNamesAndRenameNumbersThemInOrder()
    {
        host.Run(() =>
        {
            var model = new GameObject("MovePath").AddComponent<CuttSugarModel>();
            foreach (var name in NodeNames)
            {
                new GameObject(name, typeof(CuttSugarPoint)).transform.SetParent(model.transform, false);
            }
            model.InitPath();
            Assert.Equal(["RightPice_ndoe_1", "ndoe_2", "CutPice_ndoe_10"], model.m_Nodes.Select(n => n.name));
            // InitPath reorders the children too: the node numbered 10 was added first and is now
            // the last sibling.
            Assert.Equal(2, model.m_Nodes[2].GetSiblingIndex());
            // Renaming counts from 0 in the new order and drops the old prefixes, so 1, 2, 10
            // become 0, 1, 2.
            CuttSugarModel.RenameAllNode(model.transform);
            Assert.Equal(["ndoe_0", "ndoe_1", "ndoe_2"], model.m_Nodes.Select(n => n.name));
        });
    }

    [Fact]
    public void TheNeedleTriggerFiresOncePerChangeAndAgainAfterAnotherName()
    {
        host.Run(() =>
        {
            var candy = EngineObject.Instantiate(Resources.Load<GameObject>("Entities/CuttSugar/1002")!);
            var model = candy.transform.Find("MovePath")!.GetComponent<CuttSugarModel>()!;
            model.ResetData();
            Assert.Equal(model.m_Nodes.Count, model.allNodePoint.Count);
            Assert.False(model.moveEffectGo!.activeSelf);
            var animator = model.yaQianAni!;
            model.PlayYaQianAni("Man");
            Assert.True(animator.GetBool("Man"));
            // Clears the trigger by hand, so a true value after the next call could only come from
            // that call. It stays false, because the model skips a name it has just played.
            animator.ResetTrigger("Man");
            model.PlayYaQianAni("Man");
            Assert.False(animator.GetBool("Man"));
            // Another name in between makes the model forget "Man", so the call after it sets the
            // trigger again.
            model.PlayYaQianAni("Idle");
            Assert.False(animator.GetBool("Man"));
            model.PlayYaQianAni("Man");
            Assert.True(animator.GetBool("Man"));
        });
    }

    [Theory]
    [InlineData("1001")]
    [InlineData("1002")]
    [InlineData("1003")]
    [InlineData("1004")]
    public void EveryCandyClosesItsPathAndEachNodeAfterTheFirstFreesAPieceOfTheShape(string name)
    {
        host.Run(() =>
        {
            var candy = Resources.Load<GameObject>("Entities/CuttSugar/" + name)!;
            var model = candy.transform.Find("MovePath")!.GetComponent<CuttSugarModel>()!;
            var nodes = model.m_Nodes.Select(n => n.GetComponent<CuttSugarPoint>()!).ToList();
            // The first and last nodes lie at the same place, so the needle ends where it began
            // and the cut closes.
            Assert.Equal(nodes[0].transform.localPosition, nodes[^1].transform.localPosition);
            // The first node is only the starting point. Each later one needs a piece to free and
            // a piece to break off.
            Assert.All(nodes.Skip(1), n => Assert.True(n.finishRightPice && n.cutdownPice));
            // A breaking piece's vertex mean lies outside the shape, so it slides outwards.
            var piece = nodes[1].cutdownPice!;
            // Compares distances from the origin: the piece's centre must lie farther out than its
            // node.
            Assert.True(Game.levels.CuttSugar.CuttSugar.GetModelPiceCenterPos(piece).magnitude > nodes[1].transform.localPosition.magnitude);
            Assert.StartsWith("RightPice_CutPice_", nodes[1].name, StringComparison.Ordinal);
        });
    }
}
