/*
 * Takes the jug from blending to serving as one chain of timed steps. Stir fixes the two colours
 * and spins the ingredients, AfterSpin clears them away, Pour tilts the jug, PourStarted fills the
 * glass and sets the jug upright again, and Done reports to the level. Each step starts the next
 * from a tween's end or a scheduler delay, and solidMix and fluidMix carry the colours along.
 * Where the ingredient root or the jug is missing, its animation is skipped and the next step is
 * called directly, so the level still gets its verdict.
 */
using Engine;
using Engine.Tweening;
using Game.shell;

namespace Game.levels.GuessJuice;

public partial class Cup
{
    public const string Effects = "Particles/Prefabs/";

    public Color solidMix;
    public Color fluidMix;

    /// <summary>Set by the first <see cref="Stir"/>: a juice is blended and poured once.</summary>
    public bool isStirred;

    /// <summary>Blends, pours into the glass and lifts the jug back; then the level hears the verdict.</summary>
    public void Stir()
    {
        if (isStirred)
        {
            Debug.LogWarning("[Cup] the juice is already blended; a second blend is ignored");
            return;
        }
        // Set before mixing because MixColors takes the drawn pulp colour out of its list, so a
        // second run would give other colours.
        isStirred = true;
        // With a solid (200,0,0) and fluids (0,100,0) and (0,0,200), the pulp is (200,0,0) and the
        // liquid (0,50,100), each then divided by 255.
        MixColors(out solidMix, out fluidMix, out bool noPulp);
        if (noPulp)
        {
            foreach (var m in new[] { solidMaterial, slantSolidMaterial, beiziRender.Length > 0 ? beiziRender[0] : null })
            {
                m?.SetFloat("_Cutoff", 0f);
            }
        }
        flatFluid?.gameObject.SetActive(true);
        // Upright and slanted liquid are coloured together, so the swap in PourStarted shows no
        // change of colour.
        solidMaterial?.SetColor("_Color", solidMix);
        slantSolidMaterial?.SetColor("_Color", solidMix);
        fluidMaterial?.SetColor("_Color", fluidMix);
        slantFluidMaterial?.SetColor("_Color", fluidMix);
        Common.PlaySoundEffect("SFX:012_blender");
        if (goodsRoot)
        {
            var goods = goodsRoot!;
            goods.DOScale(0.8f, 2f);
            // -2160 degrees is six full turns; without FastBeyond360 the tween would take the
            // shortest way and hardly move. The chain hangs on this tween as it outlasts the 2 s
            // scaling.
            goods.DOLocalRotate(new Vector3(0f, -2160f, 0f), 2.4f, RotateMode.FastBeyond360).SetEase(Ease.InOutQuint)
                .OnComplete(AfterSpin);
        }
        else
        {
            AfterSpin();
        }
        if (beizi)
        {
            // Starts at 2 s and lasts 0.4 s, so the glass arrives just as the 2.4 s spin ends.
            beizi!.DOLocalMoveX(0.76f, 0.4f).SetDelay(2f);
        }
        ani?.Play("jiaoban", 0, 0f);
    }

    void AfterSpin()
    {
        if (!string.IsNullOrEmpty(specialEff) && cup)
        {
            var jug = cup!;
            _ = Effect(specialEff, jug, jug, 0f, e => e.localPosition = new Vector3(0f, 0.2f, 0f));
        }
        if (goodsRoot)
        {
            // Runs from the last child down, so the remaining indices hold even if a child leaves
            // the list at once.
            for (int i = goodsRoot!.childCount - 1; i >= 0; i--)
            {
                EngineObject.Destroy(goodsRoot.GetChild(i).gameObject);
            }
        }
        World.Current.Scheduler.Delay(0.5, Pour, false, null);
    }

    void Pour()
    {
        if (!cup)
        {
            PourStarted();
            return;
        }
        var jug = cup!;
        // The stream leaves from the jug's spout and takes one of the juice's two colours per drop.
        var spout = jug.childCount > 0 ? jug.GetChild(0).Find("spout") : null;
        _ = Effect("VKT530_Juice12_Juice", jug, null, 2.9f, e =>
        {
            if (spout)
            {
                e.SetParent(spout, false);
                e.localPosition = Vector3.zero;
                e.localRotation = Quaternion.identity;
            }
            if (e.GetComponentInChildren<ParticleSystem>() is { } stream)
            {
                stream.startColor = new MinMaxGradient(solidMix, fluidMix);
            }
        });
        jug.DOLocalRotate(new Vector3(0f, 0f, -85f), 0.5f);
        // Without the height marker the jug tweens to the height it already has, which keeps the
        // completion call that starts the pouring.
        jug.DOLocalMoveY(maxHeight ? maxHeight!.localPosition.y : jug.localPosition.y, 0.5f).OnComplete(PourStarted);
    }

    void PourStarted()
    {
        flatFluid?.gameObject.SetActive(false);
        slantFluid?.gameObject.SetActive(true);
        Common.PlaySoundEffect("SFX:012_pourwater");
        ani?.Play("daoshui", 0, 0f);
        if (beiziRender.Length > 0)
        {
            beiziRender[0]?.SetColor("_Color", solidMix);
        }
        if (beiziRender.Length > 1)
        {
            beiziRender[1]?.SetColor("_Color", fluidMix);
        }
        var scheduler = World.Current.Scheduler;
        // Both delays count from the start of pouring: the glass reacts at 0.5 s, the jug swings
        // back at 3 s.
        scheduler.Delay(0.5, () =>
        {
            beizhiAni?.SetTrigger("daoshui");
            if (!string.IsNullOrEmpty(specialEff) && beizi)
            {
                // Under a parent the effect keeps the place it was asked for as a local one: put it on the glass.
                _ = Effect(specialEff, beizi!, beizi, 0f, e => e.localPosition = new Vector3(0f, 0.1f, 0f));
            }
        }, false, null);
        scheduler.Delay(3.0, () =>
        {
            ani?.Play("daowanhou", 0, 0f);
            if (!cup)
            {
                Done();
                return;
            }
            var jug = cup!;
            jug.DOLocalRotate(Vector3.zero, 0.5f);
            jug.DOLocalMoveY(0.542f, 0.5f).OnComplete(Done);
        }, false, null);
    }

    /// <summary>Plays an effect at <paramref name="at"/>'s place, under <paramref name="parent"/>; <paramref name="placed"/> runs once it exists.</summary>
    static async Task Effect(string name, Transform at, Transform? parent, float life, Action<Transform>? placed)
    {
        var effect = await AAResourceManager.Instance.PlayEffect(Effects + name, at ? at.position : Vector3.zero, Vector3.one, life, false, parent);
        if (effect)
        {
            placed?.Invoke(effect!.transform);
        }
    }

    void Done() => (MapBase.ins as GuessJuice)?.GameOver(specialAni, juceScore);
}
