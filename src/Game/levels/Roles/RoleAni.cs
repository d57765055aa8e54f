/*
 * Sends animator commands to the animators listed in aniArr and, on the new-mode rig, rebuilds the
 * outfit from a skin row. Awake fills the list, puts on the used skin and subscribes to skin
 * changes. OnChangeSki stops a rebuild in progress and starts ChangeSkinRoutine, which keeps child
 * 0 as the body, replaces the other children and resumes the clip that was playing. In new mode,
 * entry i of aniArr belongs to child i, and code that adds or removes parts has to keep the two
 * aligned. OnEnable restarts a rebuild that was cut short.
 */
using System.Collections;
using Engine;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.levels.Roles;

/// <summary>
/// The one way characters are animated: every animator command goes to all the character's models in
/// step. On the heroine's rig (<see cref="isNewMode"/>) it also dresses her from the skin table, follows
/// <see cref="Define.Msg.CHANGE_SKIN"/> and keeps her animation running through the rebuild.
/// </summary>
public class RoleAni : MonoBehaviour, Game.levels.Timeline.IRoleTrigger
{
    const string GirlHeadPath = "Role01/Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_Neck/Bip001_Head";
    const string BoyHeadPath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head";
    const string GirlFacePath = "Role01/Role01_01";
    const string BoyFacePath = "Role04_03";

    public enum Face
    {
        normal = 0,
        hot = 1,
        nausea = 2,
        shy = 3,
        cold = 4,
        amazed = 5,
    }

    /// <summary>
    /// Both tables are indexed by the Face value, so a new member needs an entry in each. Repeated
    /// names fall back to the normal texture: shy for the boy, cold and amazed for the heroine.
    /// </summary>
    static readonly string[] girlFaces = ["Role01_01", "Role01_01_01", "Role01_01_03", "Role01_01_hongzhong", "Role01_01", "Role01_01"];
    static readonly string[] boyFaces = ["Role04_03", "Role04_penghuo01", "Role04_outu01", "Role04_03", "Role04_cold01", "Role04_jingya01"];

    /// <summary>Shows or hides the skin preview's loading spinner; the preview rig installs it while it exists.</summary>
    public static Action<bool>? loadingToggle;

    static RoleAni() => World.RegisterStaticReset(static () => loadingToggle = null);

    public RuntimeAnimatorController? controller;

    public bool isNewMode;

    public Transform? head;

    public Material? faceMateria;

    public List<Animator?>? aniArr;

    [NonSerialized]
    public Coroutine? ChangeSkinCoroutine;

    [NonSerialized]
    bool listening;

    /// <summary>
    /// Number of the latest face request; a texture that arrives for an older number is dropped.
    /// </summary>
    [NonSerialized]
    int faceRequest;

    // The row being put on while a rebuild runs; a rig switched off mid-rebuild finishes it when back on.
    [NonSerialized]
    SkinCfg? dressing;

    protected override void Awake()
    {
        aniArr = [];
        if (isNewMode)
        {
            faceMateria = transform.Find(GirlFacePath)?.GetComponent<Renderer>()?.material;
            head = transform.Find(GirlHeadPath);
            for (int i = 0; i < transform.childCount; i++)
            {
                var animator = transform.GetChild(i).GetComponent<Animator>();
                if (animator is not null)
                {
                    animator.runtimeAnimatorController = controller;
                }
                // A child without an animator is added as null, which keeps list positions equal
                // to child positions; ForEach skips such entries.
                aniArr.Add(animator);
            }
            OnChangeSki(UserData.Single.usedSkin);
            MsgHandle.Instance.Add<int>(Define.Msg.CHANGE_SKIN, this, OnChangeSki);
            listening = true;
        }
        else
        {
            faceMateria = transform.Find(BoyFacePath)?.GetComponent<Renderer>()?.material;
            head = transform.Find(BoyHeadPath);
            // In this mode the list holds just the animator on this object, and no skin handling
            // is set up.
            aniArr.Add(GetComponent<Animator>());
        }
    }

    protected override void OnEnable()
    {
        // A row still in dressing together with a routine that no longer runs means the rebuild
        // was interrupted, so it starts over from its first step. After a finished rebuild
        // dressing is null and nothing happens.
        if (dressing is { } row && ChangeSkinCoroutine is not null && !IsRunning(ChangeSkinCoroutine))
        {
            ChangeSkinCoroutine = StartCoroutine(ChangeSkinRoutine(row));
        }
    }

    protected override void OnDestroy()
    {
        // Only the new-mode rig subscribed, so only it has something to remove.
        if (listening)
        {
            MsgHandle.Instance.Remove(Define.Msg.CHANGE_SKIN, this);
            listening = false;
        }
    }

    public void SetTrigger(string triggerName) => ForEach(a => a.SetTrigger(triggerName));

    public void Play(string stateName, int layer, float normalizedTime) => ForEach(a => a.Play(stateName, layer, normalizedTime));

    public void SetBool(string name, bool value) => ForEach(a => a.SetBool(name, value));

    public void SetInteger(string name, int value) => ForEach(a => a.SetInteger(name, value));

    public void SetFace(Face face)
    {
        if (faceMateria is null)
        {
            return;
        }
        var material = faceMateria;
        var request = ++faceRequest;
        // For example Face.hot gives "Skin/face/Role01_01_01" for the heroine and
        // "Skin/face_boy/Role04_penghuo01" for the boy.
        var key = isNewMode
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "Skin/face/{0}", girlFaces[(int)face])
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "Skin/face_boy/{0}", boyFaces[(int)face]);
        _ = AAResourceManager.Instance.LoadAssetAsync<Texture>(key, tex =>
        {
            // A later face asked for meanwhile wins, even when its texture came first.
            if (tex is not null && request == faceRequest)
            {
                material.SetTexture("_MainTex", tex);
            }
        });
    }

    /// <summary>Dresses the rig in a skin; also the <see cref="Define.Msg.CHANGE_SKIN"/> listener.</summary>
    public void OnChangeSki(int skinId)
    {
        // An unknown skin id keeps the current outfit and lets a rebuild in progress carry on.
        if (SkinCfg.Tem(skinId) is not { } row)
        {
            return;
        }
        // Two rebuilds must not overlap, since both would add parts to the same list. The stopped
        // one may leave the body hidden and the spinner on; the new run ends by resetting both.
        if (ChangeSkinCoroutine is not null)
        {
            StopCoroutine(ChangeSkinCoroutine);
        }
        ChangeSkinCoroutine = StartCoroutine(ChangeSkinRoutine(row));
    }

    public IEnumerator ChangeSkinRoutine(SkinCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        dressing = cfg;
        var list = aniArr ??= [];
        var body = list.Count > 0 ? list[0] : null;
        // Clip and time are read before the body is hidden and the parts are replaced, for the
        // resume at the end.
        var clips = body is not null ? body.GetCurrentAnimatorClipInfo(0) : [];
        var info = body is not null ? body.GetCurrentAnimatorStateInfo(0) : default;
        var bodyObject = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        bodyObject?.SetActive(false);
        loadingToggle?.Invoke(true);

        // Runs from the last child down to 1, so removals do not shift the positions still to
        // visit; child 0, the body, stays. With three children it removes 2, then 1.
        // DestroyImmediate takes the child out at once, so the new parts do not line up behind old
        // ones.
        for (int i = transform.childCount - 1; i >= 1; i--)
        {
            if (i < list.Count)
            {
                list.RemoveAt(i);
            }
            DestroyImmediate(transform.GetChild(i).gameObject);
        }

        // Empty pieces and spaces are dropped: "a, b," gives "a" and "b". An empty list leaves the
        // body alone.
        var parts = cfg.res.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var keys = parts.Select(PartKey).ToList();
        // The only wait in the routine. What follows runs in one go, so stopping the routine
        // cannot leave a half-built outfit.
        yield return AAResourceManager.Instance.PreloadAssets(keys);

        foreach (var key in keys)
        {
            var template = AAResourceManager.Instance.GetAssetFromDic<GameObject>(key)
                ?? throw new InvalidOperationException("no outfit part at " + key);
            var part = Instantiate(template, transform);
            // Receives the animation events of this part's clips and passes them on as bus
            // messages.
            part.AddComponent<AniEvent>();
            SetLayer(part.transform, gameObject.layer);
            part.transform.localPosition = Vector3.zero;
            var animator = part.GetComponent<Animator>();
            if (animator is not null)
            {
                animator.runtimeAnimatorController = controller;
            }
            // Added even when null, so the entry's position matches the new child's.
            list.Add(animator);
        }

        bodyObject?.SetActive(true);
        loadingToggle?.Invoke(false);
        // Cleared only once the outfit is complete; until then OnEnable needs both fields to
        // detect an interrupted rebuild.
        ChangeSkinCoroutine = null;
        dressing = null;

        if (gameObject.activeSelf && clips.Length > 0)
        {
            // normalizedTime also counts finished loops, so only its fraction is kept: 2.75
            // resumes at 0.75. The clip's name is passed as the state name, so resuming relies on
            // the two being equal. Playing through the list starts body and new parts at the same
            // point.
            var t = info.normalizedTime;
            Play(clips[0].clip.name, 0, t - MathF.Floor(t));
        }
    }

    /// <summary>"Skin/{kind}/{part}", the kind being the second "_" piece of the part name.</summary>
    public static string PartKey(string partName)
    {
        ArgumentNullException.ThrowIfNull(partName);
        var pieces = partName.Split('_');
        // A name without "_" is its own kind: "cap" gives "Skin/cap/cap".
        var kind = pieces.Length > 1 ? pieces[1] : partName;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "Skin/{0}/{1}", kind, partName);
    }

    static bool IsRunning(Coroutine routine) => !routine.IsStopped && !routine.IsDone;

    void ForEach(Action<Animator> call)
    {
        if (aniArr is null)
        {
            return;
        }
        // Iterates over a copy, so a call that changes the list does not break the loop.
        foreach (var animator in aniArr.ToArray())
        {
            if (animator is not null)
            {
                call(animator);
            }
        }
    }

    /// <summary>
    /// A layer is not inherited from the parent, so it is set on the whole subtree.
    /// </summary>
    static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++)
        {
            SetLayer(t.GetChild(i), layer);
        }
    }
}
