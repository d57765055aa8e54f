using System.Globalization;
using Engine;
using Game.shell;
using Game.tables;

namespace Game.minigames.Place;

// Her pick for a stage and the lines she says.
public partial class Place
{
    static readonly string[] answerPairs = ["10_1.5", "0_0.5", "-10_1", "0_-1.5"];

    /// <summary>
    /// Yes or no for the coming stage: a fair coin in the first stage, the streak table after a repeated
    /// pair, else a lean against her previous answer.
    /// </summary>
    public bool GetNpcSelect()
    {
        if (param_a == 0)
        {
            return Rng.Range(0, 2) == 1;
        }
        if (staCnt > 1)
        {
            var name = recordState.ToString();
            var row = Define.gai[name];
            int p = row[Math.Min(staCnt - 2, row.Length - 1)];
            int r = Rng.Range(1, 101);
            return name.StartsWith("NpcY", StringComparison.Ordinal) ? r < p : r > p;
        }
        var parts = answerPairs[Rng.Range(0, answerPairs.Length)].Split('_');
        float a = float.Parse(parts[0], CultureInfo.InvariantCulture);
        float b = float.Parse(parts[1], CultureInfo.InvariantCulture);
        float x = a + (b * 25f * param_a);
        int d = Math.Clamp((int)x, -49, 49);
        return Rng.Range(0, 100) >= d + 50;
    }

    /// <summary>Line 1 of a fresh pick of talk row <paramref name="index"/>; 0 gives line 2 of the last pick.</summary>
    public string GetTalkId(int index)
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
