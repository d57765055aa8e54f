namespace Game.minigames.Place;

// Her answer for a stage and the lines she says: the rules shared by the eat-or-not levels.
public partial class Place
{
    /// <summary>Yes or no for the coming stage.</summary>
    public bool GetNpcSelect() => Game.levels.EatOrNotRules.PickAnswer(param_a, staCnt, recordState.ToString());

    /// <summary>Line 1 of a fresh pick of talk row <paramref name="index"/>; 0 gives line 2 of the last pick.</summary>
    public string GetTalkId(int index) => Game.levels.EatOrNotRules.PickTalk(index, ref talkGroup);
}
