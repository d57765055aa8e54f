using System.Collections;
using Engine;
using Engine.Dialogue;
using Game.levels;
using Game.levels.Roles;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.minigames.TruthDare;

/// <summary>
/// Truth or dare around a bottle: the level loads the day's dialogue tree, hands it the characters and
/// props, spins the bottle when the tree asks and ends with the win screen. The tree decides the rest.
/// </summary>
public sealed class TruthDare : MapBase
{
    public const string TreeKey = "Entities/TruthDareTree/";

    /// <summary>The running level when it is a truth-or-dare evening.</summary>
    public static TruthDare? Instance => ins as TruthDare;

    public RoleAni? roleAniGirl;
    public RoleAni? roleAniBoy;
    public Transform? bottleObject;
    public GameObject? cameraObject;
    public GameObject? bucketObject;
    public GameObject? braObject;

    /// <summary>The spin's progress (0..1) over its time (0..1).</summary>
    public AnimationCurve rotateCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float rotateDuration = 4f;
    public int rotateRound = 12;

    [NonSerialized] public LevelTemplate? currLevelTemplate;
    [NonSerialized] public DialogueTreeController? treeController;

    /// <summary>The number the win screen is opened with; a tree's level-end step sets it.</summary>
    [NonSerialized] public int qx_levelend_v3;

    public override void OnStart()
    {
        Persistence.viewType = 4;
        currLevelTemplate = LevelTemplate.Tem(cfgLevel, 1);
        var key = TreeKey + (currLevelTemplate?.param ?? "");
        _ = AAResourceManager.Instance.LoadAssetAsync<GameObject>(key, OnTreeLoaded);
    }

    void OnTreeLoaded(GameObject? template)
    {
        if (!this || isFinished)
        {
            return;
        }
        if (template is null)
        {
            // Without its script the scene cannot play; the day still counts, so nobody is stuck.
            Debug.LogError("TruthDare: no dialogue tree for level " + cfgLevel);
            Finish();
            return;
        }
        var copy = Instantiate(template, transform);
        treeController = copy.GetComponent<DialogueTreeController>();
        if (treeController is null)
        {
            Debug.LogError("TruthDare: the tree template has no controller");
            Finish();
            return;
        }
        var board = treeController.blackboard;
        board.SetVariableValue("girl", roleAniGirl ? roleAniGirl!.gameObject : null);
        board.SetVariableValue("boy", roleAniBoy ? roleAniBoy!.gameObject : null);
        board.SetVariableValue("camera", cameraObject);
        board.SetVariableValue("bucket", bucketObject);
        board.SetVariableValue("bra", braObject);
        UiHandle.OpenWindow<TruthDareView>(-1);
    }

    public override void Clear()
    {
    }

    /// <summary>Starts the dialogue; the screen calls it on its first frame.</summary>
    public void Begin()
    {
        if (treeController && !isFinished)
        {
            treeController!.StartDialogue();
        }
    }

    /// <summary>A spin of the bottle to the girl or to the boy, to be run on this level.</summary>
    public IEnumerator RotateBottle(bool toGirl, Action? complete)
    {
        if (!bottleObject)
        {
            complete?.Invoke();
            yield break;
        }
        float start = bottleObject!.eulerAngles.y;
        int r = Rng.Range(-30, 30);
        float target = (rotateRound * -360f) - r - (toGirl ? 0f : 180f);
        float span = target - start;
        float elapsed = 0f;
        do
        {
            bottleObject.eulerAngles = new Vector3(0f, (span * rotateCurve.Evaluate(elapsed / rotateDuration)) + start, 0f);
            elapsed += Time.deltaTime;
            yield return null;
        }
        while (elapsed < rotateDuration);
        bottleObject.eulerAngles = new Vector3(0f, target, 0f);
        complete?.Invoke();
    }

    /// <summary>Ends the level with the win screen.</summary>
    public void Finish() => Finish(() =>
    {
        UiHandle.OpenWindow<EndView>(-1, qx_levelend_v3);
        Debug.Log("Truth Dare Finish");
    }, "(truth or dare)");

    public void SetLevelEndQxValue(int value) => qx_levelend_v3 = value;

    public void TestTurnGirl() => StartCoroutine(RotateBottle(true, null));

    public void TestTurnBoy() => StartCoroutine(RotateBottle(false, null));
}
