namespace Game.Content.Roles;

/// <summary>
/// Every body motion the characters know, by the animator state (and trigger) name the game uses.
/// The same motions drive the heroine, the boy and the other people; a clip's name is its state's name.
/// </summary>
public static partial class RoleMotions
{
    /// <summary>Triggers that reach a state of another name.</summary>
    public static readonly IReadOnlyDictionary<string, string> Aliases = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Idle"] = "idle",
        ["Happy"] = "happy",
        ["Sad"] = "sad",
        ["Angry"] = "angry",
        ["Fail"] = "fail",
        ["failed"] = "fail",
        ["EatGood"] = "eatDelicious",
        ["EatBad"] = "eatUnpalatable",
    };

    public static IReadOnlyList<RoleMotion> All { get; } = Build();

    const RoleMotionEnd Loop = RoleMotionEnd.Loop;
    const RoleMotionEnd Back = RoleMotionEnd.Return;
    const RoleMotionEnd Hold = RoleMotionEnd.Hold;

    static List<RoleMotion> Build()
    {
        var list = new MotionList();
        Idles(list);
        Waking(list);
        Moods(list);
        Answers(list);
        Results(list);
        Food(list);
        Hands(list);
        Dates(list);
        Charades(list);
        Bottle(list);
        Barter(list);
        return list;
    }

    /// <summary>The motions being gathered, with a short way to add one.</summary>
    sealed class MotionList : List<RoleMotion>
    {
        public void Add(string name, float length, RoleMotionEnd end, Func<float, float, RolePose> pose) => Add(new RoleMotion(name, length, end, pose));
    }
}
