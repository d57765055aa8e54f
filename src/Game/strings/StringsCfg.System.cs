namespace Game.strings;

public sealed partial class StringsCfg
{
    static IEnumerable<StringsCfg> SystemRows()
    {
        yield break;
    }
}
