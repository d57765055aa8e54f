namespace Game.strings;

public sealed partial class StringsCfg
{
    static IEnumerable<StringsCfg> ReminderRows()
    {
        yield break;
    }
}
