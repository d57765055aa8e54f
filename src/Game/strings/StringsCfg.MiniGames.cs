namespace Game.strings;

public sealed partial class StringsCfg
{
    static IEnumerable<StringsCfg> MiniGameRows()
    {
        yield break;
    }
}
