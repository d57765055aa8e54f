/*
 * Pins down how a Blackboard stores, converts and announces values, and how a BBParameter reads
 * and writes through it. The tests use a bare Blackboard with no tree or controller.
 */
using Engine.Dialogue;

namespace Engine.Tests.Dialogue;

public sealed class BlackboardTests : DialogueTest
{
    [Fact]
    public void AVariableTellsItsChangesOnly()
    {
        var bb = new Blackboard();
        var count = bb.AddVariable("count", 1);
        var seen = new List<object?>();
        count.onValueChanged += seen.Add;
        // Equal values raise nothing: 1 over 1 is silent, 2 is reported, 2.0 becomes the int 2
        // already held, and 5 is reported even though it is set on the variable directly.
        bb.SetVariableValue("count", 1);
        bb.SetVariableValue("count", 2);
        bb.Set("count", 2.0); // converted
        count.value = 5;
        Assert.Equal([2, 5], seen);
        Assert.Equal(5, bb.Get<int>("count"));
    }

    [Fact]
    public void ValuesConvertBetweenObjectsAndComponentsAndBadOnesAreRefused()
    {
        var bb = new Blackboard();
        var girl = new GameObject("girl");
        bb.AddVariable<GameObject?>("girl", null);
        bb.SetVariableValue("girl", girl.transform);
        Assert.Same(girl, bb.GetVariableValue<GameObject>("girl"));
        Assert.Same(girl.transform, bb.GetVariableValue<Transform>("girl"));
        // A refused value returns null, logs an error and leaves the stored girl in place.
        Assert.Null(bb.SetVariableValue("girl", "not an object"));
        Assert.Same(girl, bb.GetVariableValue<GameObject>("girl"));
        Assert.True(Host.Log.Contains("cannot take a String", LogLevel.Error));
    }

    [Fact]
    public void SettingAMissingVariableAddsItAndMissingReadsGiveTheDefault()
    {
        var bb = new Blackboard();
        var added = new List<string>();
        bb.onVariableAdded += v => added.Add(v.name);
        bb.SetVariableValue("line", "hi");
        Assert.Equal(typeof(string), bb.GetVariable("line")!.varType);
        Assert.Equal(["line"], added);
        Assert.Equal(0, bb.GetVariableValue<int>("nothing"));
        var p = BBParameter<string>.Bound("line");
        Assert.Null(p.value); // not bound to a blackboard yet
        // The name is looked up once a blackboard is set; from then on writes to the parameter
        // land in the variable.
        p.bb = bb;
        Assert.Equal("hi", p.value);
        p.value = "bye";
        Assert.Equal("bye", bb.Get<string>("line"));
    }
}
