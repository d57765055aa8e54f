using Engine;
using Engine.Dialogue;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.minigames.Slap;

/// <summary>
/// Slap the papers: a prank item hides under one paper of the rack; she and the boy take turns, her slaps
/// drawn at random, his the player's tap. The turns and lines come from one of the map's dialogue trees.
/// </summary>
public sealed partial class Slap : MapBase
{
    public const string EffectPath = "Particles/Prefabs/";
    public const string PaperEffect = EffectPath + "VKT530_Slap11_Paper";

    /// <summary>The running level when it is a Slap.</summary>
    public static Slap? Instance => ins as Slap;

    public enum EItemType
    {
        Durian = 0,
        Shit = 1,
        Cockroach = 2,
        Flour = 3,
    }

    /// <summary>A prank item on the map: how it looks before and after it is found, and its effects.</summary>
    [Serializable]
    public sealed class SlapItem
    {
        public EItemType type;
        public GameObject? before;
        public GameObject? afterGirl;
        public GameObject? afterBoy;
        public string effectBoy = "";
        public string effectGirl = "";
    }

    public List<SlapItem> items = [];
    public GameObject? RootItem;
    public Animation? RootPaperAnimation;
    public List<SlapPaper> papers = [];
    public Texture? replaceTexture;
    public List<Renderer> replaceMesh = [];
    public List<DialogueTreeController> treeController = [];

    [NonSerialized] public List<int> List_Index = [];
    [NonSerialized] public int currentIndex;
    [NonSerialized] public SlapItem? currentItem;
    [NonSerialized] public int slapCount;
    [NonSerialized] public bool isGirlDo;
    [NonSerialized] public Action<int>? OnBoySelectEvent;

    public EItemType CurrentItemType => currentItem?.type ?? EItemType.Durian;

    public int CurrentIndex => currentIndex;

    public override void OnStart()
    {
        Persistence.viewType = 4;
        ActivePaperCollider(false);
        List_Index = [.. Enumerable.Range(0, papers.Count)];
        currentItem = items.Count > 0 ? items[Rng.Range(0, items.Count)] : null;
        currentIndex = papers.Count > 0 ? Rng.Range(0, papers.Count) : -1;
        if (currentItem is null)
        {
            Debug.LogError("Slap: the map has no prank item");
        }
        UiHandle.OpenWindow<SlapView>(-1);
    }

    public override void Clear()
    {
    }

    /// <summary>Shows the hidden item's stack, opens the rack and starts one of the scripted plays.</summary>
    public void Begin()
    {
        currentItem?.before?.SetActive(true);
        RootPaperAnimation?.Play();
        if (treeController.Count == 0)
        {
            // Nothing scripts the play: the day still counts, so nobody is stuck.
            Debug.LogError("Slap: the map has no dialogue tree");
            Finish();
            return;
        }
        treeController[Rng.Range(0, treeController.Count)].StartDialogue();
    }

    /// <summary>
    /// One turn: her slap at once, or the boy's after the player's tap. <paramref name="onPlay"/> hears the
    /// paper as soon as it is chosen, <paramref name="onOver"/> 1 for a hit or 0 after the slap has played.
    /// </summary>
    public void DoSelectPaper(bool girl, Action<int>? onPlay, Action<int>? onOver)
    {
        if (List_Index.Count == 0)
        {
            onOver?.Invoke(0);
            return;
        }
        slapCount++;
        isGirlDo = girl;
        if (girl)
        {
            int pick = List_Index[Rng.Range(0, List_Index.Count)];
            // Her opening slap never finds the item while there is another paper to hit.
            while (slapCount == 1 && List_Index.Count >= 2 && pick == currentIndex)
            {
                pick = List_Index[Rng.Range(0, List_Index.Count)];
            }
            List_Index.Remove(pick);
            onPlay?.Invoke(pick);
            StartCoroutine(SlapPaper(pick, true, onOver));
            return;
        }
        OnBoySelectEvent = index => BoySlap(index, onPlay, onOver);
        ActivePaperCollider(true);
    }

    /// <summary>The boy's pick: hands the index to the waiting turn, once.</summary>
    public void DoBoySelect(int index)
    {
        if (OnBoySelectEvent is not { } handler)
        {
            return;
        }
        if (!List_Index.Contains(index))
        {
            Debug.LogWarning("Slap: paper " + index + " was slapped already");
            ActivePaperCollider(true);
            return;
        }
        OnBoySelectEvent = null;
        handler(index);
    }

    void BoySlap(int index, Action<int>? onPlay, Action<int>? onOver)
    {
        List_Index.Remove(index);
        onPlay?.Invoke(index);
        if (index == currentIndex && CurrentItemType == EItemType.Durian)
        {
            StaticUtils.DelayToDo(this, 0.4f, ReplaceMeshTexture);
        }
        StartCoroutine(SlapPaper(index, false, onOver));
    }

    public void ActivePaperCollider(bool on)
    {
        foreach (var paper in papers)
        {
            if (paper)
            {
                paper.ActiveCollider(on);
            }
        }
    }

    /// <summary>Puts the durian-smeared texture on the boy.</summary>
    public void ReplaceMeshTexture()
    {
        foreach (var renderer in replaceMesh)
        {
            if (renderer && renderer.materials is { Length: > 1 } materials && materials[1] is { } smudge)
            {
                // A copy of its own, so the map's template keeps a clean boy for the next play.
                materials[1] = new Material(smudge);
                materials[1]!.SetTexture("_MainTex", replaceTexture);
                renderer.materials = materials;
            }
        }
    }

    /// <summary>Ends the level with the win screen: 1 when she made the last slap, else 2, and the slap count.</summary>
    public void Finish() => Finish(() =>
    {
        UiHandle.OpenWindow<EndView>(-1, isGirlDo ? 1 : 2, slapCount);
        Debug.Log("Slap Finish");
    }, "(slap)");
}
