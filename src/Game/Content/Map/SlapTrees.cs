using Engine;
using Engine.Dialogue;
using Game.levels.Roles;
using Game.minigames.Slap;
using SlapLevel = Game.minigames.Slap.Slap;

namespace Game.Content.Map;

/// <summary>The two plays of the Slap map: she starts, or he does; turns go round until someone finds the prank.</summary>
internal static class SlapTrees
{
    /// <summary>Her reach towards each paper, by paper index.</summary>
    static readonly List<string> reaches = ["ChooseLeft", "ChooseLeft", "ChooseRight", "ChooseRight", "ChooseRight"];

    /// <summary>His reach towards each paper: his near hand over the paper in front of him, his long reach across the table for the rest.</summary>
    static readonly List<string> hisReaches = ["ChooseRight", "ChooseLeft", "ChooseLeft", "ChooseLeft", "ChooseLeft"];

    /// <summary>She opens: her turn, then his, until a hit.</summary>
    public static DialogueTree SheStarts() => DialogueScript.Write("SlapSheStarts", s => s
        .She("20601")
        .Mark("hers").HerTurn().GoTo("hers"));

    /// <summary>He opens: his turn, then hers, until a hit.</summary>
    public static DialogueTree HeStarts() => DialogueScript.Write("SlapHeStarts", s => s
        .She("20601")
        .Mark("his").HisTurn().GoTo("his"));

    /// <summary>Her slap; a miss hands the turn to him, and his miss comes back round.</summary>
    static DialogueScript HerTurn(this DialogueScript s) => s
        .She("20603", 1.5f)
        .Branch(new SlapSelectPaperNode { IsGirlDo = true, targetRole = BBParameter<GameObject>.Bound("girl"), keyList = reaches },
            miss => miss.HisTurnOnce(),
            hit => hit.SheFound());

    static DialogueScript HisTurn(this DialogueScript s) => s
        .She("20602", 1.5f)
        .Branch(new SlapSelectPaperNode { IsGirlDo = false, targetRole = BBParameter<GameObject>.Bound("boy"), keyList = hisReaches },
            miss => miss.HerTurnOnce(),
            hit => hit.HeFound());

    static DialogueScript HisTurnOnce(this DialogueScript s) => s
        .She("20602", 1.5f)
        .Branch(new SlapSelectPaperNode { IsGirlDo = false, targetRole = BBParameter<GameObject>.Bound("boy"), keyList = hisReaches },
            miss => miss.Wait(0.2f),
            hit => hit.HeFound());

    static DialogueScript HerTurnOnce(this DialogueScript s) => s
        .She("20603", 1.5f)
        .Branch(new SlapSelectPaperNode { IsGirlDo = true, targetRole = BBParameter<GameObject>.Bound("girl"), keyList = reaches },
            miss => miss.Wait(0.2f),
            hit => hit.SheFound());

    static DialogueScript SheFound(this DialogueScript s) => s
        .React("girl", (SlapLevel.EItemType.Durian, "vomit"), (SlapLevel.EItemType.Shit, "vomit"), (SlapLevel.EItemType.Cockroach, "Terrified"), (SlapLevel.EItemType.Flour, "sad"))
        .Move("boy", "happy")
        .He("20605", 2f).She("20607", 2.5f)
        .Then(new SlapFinishNode());

    static DialogueScript HeFound(this DialogueScript s) => s
        .React("boy", (SlapLevel.EItemType.Durian, "vomit"), (SlapLevel.EItemType.Shit, "vomit"), (SlapLevel.EItemType.Cockroach, "Terrified"), (SlapLevel.EItemType.Flour, "sad"))
        .Move("girl", "happy")
        .She("20604", 2f).He("20606", 2.5f)
        .Then(new SlapFinishNode());

    static DialogueScript She(this DialogueScript s, string key, float seconds = 2.5f) =>
        s.Do(new SlapDialog { textKey = key, dialogTop = true, hideDelay = seconds });

    static DialogueScript He(this DialogueScript s, string key, float seconds = 2.5f) =>
        s.Do(new SlapDialog { textKey = key, dialogTop = false, hideDelay = seconds });

    static DialogueScript Move(this DialogueScript s, string who, string trigger) =>
        s.Do(new RoleAnimatorTrigger { overrideAgent = BBParameter<EngineObject>.Bound(who), parameter = new(trigger) });

    static DialogueScript React(this DialogueScript s, string who, params (SlapLevel.EItemType item, string trigger)[] pairs) =>
        s.Do(new SlapReaction
        {
            overrideAgent = BBParameter<EngineObject>.Bound(who),
            reactionList = [.. pairs.Select(p => new SlapReaction.ReactionPair { itemType = p.item, triggerKey = p.trigger })],
        });
}
