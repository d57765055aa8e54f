/*
 * Pins down the public fields of SoundBaseInfo by reflection, with their names, types and order,
 * and checks that a new instance holds only default values.
 */
using System.Reflection;
using Game.TamselBase.settings;

namespace Game.Tests.TamselBase;

public class SoundBaseInfoTests
{
    [Fact]
    public void FieldsComeInOrderAndStartAtNoneZeroAndFalse()
    {
        // GetFields promises no order, so the fields are sorted by metadata token, which follows
        // their declaration.
        var fields = typeof(SoundBaseInfo).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .OrderBy(f => f.MetadataToken).ToArray();
        Assert.Equal(
            [
                "Key:String", "Category:String", "Name:String", "PlayMode:String", "Duration:Single", "Delay:Single",
                "IsLoop:Boolean", "MutexSoundID:String", "MutexAndStopSoundID:String", "Volume:Single",
                "FadeInCurveId:Int32", "FadeOutCurveId:Int32", "FadeInTime:Single", "FadeOutTime:Single",
                "PitchMin:Single", "PitchMax:Single",
            ],
            fields.Select(f => f.Name + ":" + f.FieldType.Name));

        var fresh = new SoundBaseInfo();
        foreach (var f in fields)
        {
            // Gives the boxed default to compare with, such as 0f for a Single; strings must be
            // null, not empty.
            var expected = f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null;
            Assert.Equal(expected, f.GetValue(fresh));
        }
    }
}
