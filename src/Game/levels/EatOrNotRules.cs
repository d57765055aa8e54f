using System.Globalization;
using Engine;
using Game.shell;
using Game.tables;

namespace Game.levels;

/// <summary>Her yes/no pick and her talk-line picks, the same in both eat-or-not levels.</summary>
public static class EatOrNotRules
{
    static readonly string[] answerPairs = ["10_1.5", "0_0.5", "-10_1", "0_-1.5"];

    /// <summary>
    /// Yes or no for the coming stage: a fair coin in the first stage, the streak table after a repeated
    /// pair (<paramref name="recordState"/> names its row), else a lean against her previous answer.
    /// </summary>
    public static bool PickAnswer(int param_a, int staCnt, string recordState)
    {
        if (param_a == 0)
        {
            return Rng.Range(0, 2) == 1;
        }
        if (staCnt > 1)
        {
            var row = Define.gai[recordState];
            int p = row[Math.Min(staCnt - 2, row.Length - 1)];
            int r = Rng.Range(1, 101);
            return recordState.StartsWith("NpcY", StringComparison.Ordinal) ? r < p : r > p;
        }
        var parts = answerPairs[Rng.Range(0, answerPairs.Length)].Split('_');
        float a = float.Parse(parts[0], CultureInfo.InvariantCulture);
        float b = float.Parse(parts[1], CultureInfo.InvariantCulture);
        float x = a + (b * 25f * param_a);
        int d = Math.Clamp((int)x, -49, 49);
        return Rng.Range(0, 100) >= d + 50;
    }

    /// <summary>Line 1 of a fresh pick of talk row <paramref name="index"/> (kept in <paramref name="talkGroup"/>); 0 gives line 2 of the last pick.</summary>
    public static string PickTalk(int index, ref string[] talkGroup)
    {
        if (index > 0)
        {
            var talk = TalkCfg.Tem(index.ToString(CultureInfo.InvariantCulture))?.talk ?? "";
            var alternatives = talk.Split(';');
            talkGroup = alternatives[Rng.Range(0, alternatives.Length)].Split('#');
            return talkGroup[0];
        }
        return talkGroup.Length > 1 ? talkGroup[1] ?? "" : "";
    }
}
