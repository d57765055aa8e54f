using System.Globalization;

namespace Game.tables;

/// <summary>Makes the dating dialogue rows from the one block shape and each block's answer orders.</summary>
static class AppointmentGraph
{
    /// <summary>A girl's node: line number, whether it stays up (time -1), next node (0 for the end).</summary>
    readonly record struct Line(int n, int text, bool hold, int next);

    /// <summary>An answer node: good and bad line numbers and the nodes they lead to.</summary>
    readonly record struct Answer(int n, int goodText, int badText, int goodNext, int badNext, int slot);

    static readonly object[] shape =
    [
        new Line(1, 1, true, 2),
        new Answer(2, 2, 3, 3, 4, 0),
        new Line(3, 4, true, 5),
        new Line(4, 5, true, 12),
        new Answer(5, 6, 7, 6, 7, 1),
        new Line(6, 8, false, 8),
        new Line(7, 9, false, 8),
        new Line(8, 14, true, 9),
        new Answer(9, 15, 16, 10, 11, 2),
        new Line(10, 17, false, 0),
        new Line(11, 18, false, 0),
        new Answer(12, 10, 11, 13, 14, 3),
        new Line(13, 12, false, 8),
        new Line(14, 13, false, 0),
    ];

    /// <summary>Per block, which answer comes first at nodes 2, 5, 9 and 12 (G good, B bad).</summary>
    static readonly (int block, string orders)[] blocks =
    [
        (10, "GBGB"), (11, "GGBG"), (12, "BGGG"), (13, "GGBB"), (14, "GGGB"), (15, "GBGB"),
        (16, "GGBG"), (17, "BGGG"), (18, "GGBB"), (19, "GGGB"), (21, "GBGB"),
    ];

    public static IEnumerable<T> Rows<T>(Func<int, string, string, bool, T> make)
    {
        foreach (var (b, orders) in blocks)
        {
            foreach (var node in shape)
            {
                switch (node)
                {
                    case Line l:
                        var line = l.hold ? TextKey(b, l.text) + ":-1" : TextKey(b, l.text);
                        var next = l.next == 0 ? "end" : Key(b, l.next);
                        yield return make(b * 100 + l.n, line, next, true);
                        break;
                    case Answer a:
                        var good = (text: TextKey(b, a.goodText), jump: Key(b, a.goodNext) + ":good");
                        var bad = (text: TextKey(b, a.badText), jump: Key(b, a.badNext) + ":bad");
                        var (first, second) = orders[a.slot] == 'G' ? (good, bad) : (bad, good);
                        yield return make(b * 100 + a.n, first.text + ";" + second.text,
                            first.jump + ";" + second.jump, false);
                        break;
                }
            }
        }
    }

    /// <summary>Text key "1", the block and the two-digit line number: block 10, line 1 is "11001".</summary>
    static string TextKey(int block, int line) => string.Create(CultureInfo.InvariantCulture, $"1{block}{line:D2}");

    static string Key(int block, int node) => (block * 100 + node).ToString(CultureInfo.InvariantCulture);
}
