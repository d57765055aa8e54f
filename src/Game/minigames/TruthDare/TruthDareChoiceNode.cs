using Engine;
using Engine.Dialogue;
using Game.levels;

namespace Game.minigames.TruthDare;

/// <summary>Offers one answer button per choice and waits; the k-th choice goes on at output k.</summary>
public sealed class TruthDareChoiceNode : LevelNode
{
    public List<Choice> branchChoices = [];
    public bool init;

    public TruthDareChoiceNode()
    {
    }

    public TruthDareChoiceNode(params string[] textKeys) => branchChoices = [.. textKeys.Select(k => new Choice { textKey = k })];

    public override int maxOutConnections => branchChoices.Count;

    public override bool requireActorSelection => true;

    protected override Status OnPlay(Component? agent, Blackboard? blackboard)
    {
        init = true;
        if (TruthDareView.Instance is not { } view || !view)
        {
            return Status.Failure;
        }
        for (int i = 0; i < branchChoices.Count; i++)
        {
            view.CreatSelect(i, branchChoices[i].textKey, OnSelect);
        }
        return Status.Running;
    }

    public void OnSelect(int index) => GoOn(index);

    /// <summary>One answer: its text key; <see cref="isUnfolded"/> is only a tree editor's fold-out.</summary>
    [Serializable]
    public sealed class Choice
    {
        public string textKey = "";
        public bool isUnfolded = true;
    }
}
