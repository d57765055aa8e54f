using Engine;
using Engine.Dialogue;
using Game.levels.Roles;
using Game.minigames.TruthDare;

namespace Game.Content.Entities.TruthDareTree;

/// <summary>The steps the truth-or-dare scripts are written in: lines, moves, camera shots, spins and effects.</summary>
internal static class TruthDareSteps
{
    /// <summary>The blackboard variables every script is given by the level.</summary>
    public static readonly string[] Cast = ["girl", "boy", "camera", "bucket", "bra"];

    public static readonly Vector3 GirlHead = new(0.78f, 1.95f, 0.35f);
    public static readonly Vector3 BoyHead = new(-0.78f, 1.9f, 0.35f);
    public static readonly Vector3 TableCentre = new(0f, 0.75f, 0.3f);

    /// <summary>A line of hers at the top of the screen.</summary>
    public static DialogueScript She(this DialogueScript s, string key, float seconds = 2.5f) =>
        s.Do(new TruthDareDialog { textKey = key, dialogTop = true, hideDelay = seconds });

    /// <summary>A line of his at the bottom of the screen.</summary>
    public static DialogueScript He(this DialogueScript s, string key, float seconds = 2.5f) =>
        s.Do(new TruthDareDialog { textKey = key, dialogTop = false, hideDelay = seconds });

    /// <summary>An animator trigger on one of the cast ("girl", "boy", "bucket", "bra").</summary>
    public static DialogueScript Move(this DialogueScript s, string who, string trigger) =>
        s.Do(new RoleAnimatorTrigger { overrideAgent = BBParameter<EngineObject>.Bound(who), parameter = new(trigger) });

    public static DialogueScript Spin(this DialogueScript s, bool toGirl) => s.Do(new TruthDareBottle { isToGirl = toGirl });

    public static DialogueScript Effect(this DialogueScript s, string name, Vector3 at) =>
        s.Do(new TruthDareEffect { effectName = name, position = at });

    /// <summary>The camera closes in on her, on him, or goes back to the whole table.</summary>
    public static DialogueScript LookAtGirl(this DialogueScript s) => Shot(s, new Vector3(0.45f, 1.75f, -2.3f), new Vector3(10f, 6f, 0f));

    public static DialogueScript LookAtBoy(this DialogueScript s) => Shot(s, new Vector3(-0.45f, 1.75f, -2.3f), new Vector3(10f, -6f, 0f));

    public static DialogueScript LookAtTable(this DialogueScript s) => Shot(s, Map.TruthDare.CameraAt, Map.TruthDare.CameraAngles);

    static DialogueScript Shot(DialogueScript s, Vector3 position, Vector3 angle) =>
        s.Do(new TruthDareCameraTween { position = position, angle = angle, fov = 55f, time = 0.8f });

    /// <summary>The truth-or-dare question: one arm for truth, one for dare.</summary>
    public static DialogueScript TruthOrDare(this DialogueScript s, Action<DialogueScript> truth, Action<DialogueScript> dare) =>
        s.Branch(new TruthDareModeNode(), truth, dare);

    /// <summary>Answer buttons, one arm per answer in button order.</summary>
    public static DialogueScript Answers(this DialogueScript s, string first, Action<DialogueScript> onFirst, string second, Action<DialogueScript> onSecond) =>
        s.Branch(new TruthDareChoiceNode(first, second), onFirst, onSecond);

    /// <summary>The closing line, the win screen's number and the end.</summary>
    public static DialogueScript Goodbye(this DialogueScript s, int levelEnd = 0) =>
        s.LookAtTable().Move("girl", "happy").She("20329", 3f).Then(new QxLevelEndNode { v3 = levelEnd }).Then(new TruthDareFinishNode());

    /// <summary>A tree template: its controller, the cast on its blackboard (filled by the level) and the script.</summary>
    public static GameObject Template(string name, Action<DialogueScript> script)
    {
        var root = new GameObject(name);
        var controller = root.AddComponent<DialogueTreeController>();
        foreach (var role in Cast)
        {
            controller.blackboard.AddVariable(role, typeof(GameObject));
        }
        controller.graph = DialogueScript.Write(name, script);
        return root;
    }
}
