using Engine;
using Engine.Tweening;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.levels.GuessJuice;

/// <summary>
/// The blender, its liquid and the glass: collects the chosen ingredients, sums their scores and colours,
/// and mixes them into a two-layer juice.
/// </summary>
public partial class Cup
{
    public enum STATE
    {
        FLUID = 0,
        SOLID = 1,
    }

    public Transform? goodsRoot;
    public Transform? cup;
    public Transform? beizi;
    public Transform? maxHeight;
    /// <summary>The glass's liquid: 0 the pulp layer, 1 the liquid layer.</summary>
    public Material?[] beiziRender = [];
    public Animator? ani;
    public Animator? beizhiAni;
    public Transform? flatFluid;
    public Transform? slantFluid;
    public Material? solidMaterial;
    public Material? fluidMaterial;
    public Material? slantSolidMaterial;
    public Material? slantFluidMaterial;
    public List<Vector3> fluidColor = [];
    public List<Vector3> solidColor = [];
    public int juceScore;
    public int juiceCnt;
    public string specialAni = "";
    public string specialEff = "";

    public Cup(Transform root)
    {
        goodsRoot = root.Find("goods");
        cup = root.childCount > 0 ? root.GetChild(0) : null;
        beizi = root.Find("beizi@skin");
        maxHeight = root.Find("cupHeigh");
        beiziRender = beizi?.Find("Ting01_Juice12_guozi02")?.GetComponent<Renderer>()?.materials ?? [];
        beizhiAni = beizi ? beizi!.GetComponent<Animator>() : null;
        var inner = cup && cup!.childCount > 0 ? cup.GetChild(0) : null;
        ani = inner ? inner!.GetComponent<Animator>() : null;
        flatFluid = inner?.Find("Ting01_Juice12_guozi01");
        slantFluid = inner?.Find("Ting01_Juice12_guozi03");
        (solidMaterial, fluidMaterial) = Layers(flatFluid);
        (slantSolidMaterial, slantFluidMaterial) = Layers(slantFluid);
    }

    static (Material? solid, Material? fluid) Layers(Transform? model)
    {
        var m = model?.GetComponent<Renderer>()?.materials ?? [];
        return (m.Length > 0 ? m[0] : null, m.Length > 1 ? m[1] : null);
    }

    public static Cup Create(Transform root) => new(root);

    /// <summary>Records the ingredient and flies it into the jug; the screen hears of it 1 s after it lands.</summary>
    public void AddGoods(Transform item, JuceItemCfg cfg)
    {
        Common.PlaySoundEffect("SFX:012_fly");
        if (goodsRoot)
        {
            item.SetParent(goodsRoot, true);
        }
        Record(cfg);
        var slot = juiceCnt switch
        {
            0 => cfg.pos1,
            1 => cfg.pos2,
            _ => cfg.pos3,
        };
        Uti.GetTransformInfo(slot, out var pos, out var rot, out _);
        var start = item.position;
        var end = goodsRoot ? goodsRoot!.TransformPoint(pos) : pos;
        var mid = (start + end) / 2f + new Vector3(1f, 0f, 0f) * (end.x - start.x) / 2f;
        item.DOLocalRotate(rot, 0.3f);
        item.DOScale(cfg.scaleInCup, 0.3f);
        item.DOPath(Uti.GetBezeirPoints([start, mid, end]), 0.6f, PathType.Linear, PathMode.Full3D, 10).OnComplete(() =>
            World.Current.Scheduler.Delay(1.0, static () => MsgHandle.Instance.Dispatcher(Define.Msg.JUICE_PRO_ADD), false, null));
        juiceCnt++;
    }

    /// <summary>Adds the ingredient's score, reaction and colour.</summary>
    public void Record(JuceItemCfg cfg)
    {
        juceScore += cfg.juScore;
        if (!string.IsNullOrEmpty(cfg.eff))
        {
            specialAni = cfg.eff;
            specialEff = cfg.glasseff;
        }
        var color = Uti.GetVector(cfg.juColor);
        (cfg.juState == (int)STATE.FLUID ? fluidColor : solidColor).Add(color);
    }

    /// <summary>
    /// Draws the pulp colour from the solids (or the fluids when there is no solid) and halves the rest in
    /// one after another into the liquid colour. Both come back in 0-1; <paramref name="noPulp"/> tells that
    /// one of them was black and the pulp layer should be cut away.
    /// </summary>
    public void MixColors(out Color solid, out Color fluid, out bool noPulp)
    {
        var from = solidColor.Count == 0 ? fluidColor : solidColor;
        var p = Vector3.zero;
        if (from.Count > 0)
        {
            int i = Rng.Range(0, from.Count);
            p = from[i];
            from.RemoveAt(i);
        }
        var mix = new List<Vector3>(solidColor);
        mix.AddRange(fluidColor);
        var m = Vector3.zero;
        foreach (var c in mix)
        {
            m = m == Vector3.zero ? c : (m + c) / 2f;
        }
        noPulp = m == Vector3.zero || p == Vector3.zero;
        if (noPulp)
        {
            p = m;
        }
        solid = new Color(p.x / 255f, p.y / 255f, p.z / 255f, 1f);
        fluid = new Color(m.x / 255f, m.y / 255f, m.z / 255f, 1f);
    }

    /// <summary>Puts the glass into the boy's hand.</summary>
    public void BeDrink(Transform hand)
    {
        if (!beizi)
        {
            return;
        }
        beizi!.SetParent(hand, true);
        beizi.localPosition = new Vector3(0f, 0f, -0.081f);
        beizi.localEulerAngles = new Vector3(90f, 0f, 0f);
    }

    public void DestoreCup()
    {
        if (beizi)
        {
            EngineObject.Destroy(beizi!.gameObject);
        }
    }
}
