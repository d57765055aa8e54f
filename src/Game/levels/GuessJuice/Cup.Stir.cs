using Engine;
using Engine.Tweening;
using Game.shell;

namespace Game.levels.GuessJuice;

public partial class Cup
{
    public Color solidMix;
    public Color fluidMix;

    /// <summary>Blends, pours into the glass and lifts the jug back; then the level hears the verdict.</summary>
    public void Stir()
    {
        MixColors(out solidMix, out fluidMix, out _);
        Common.PlaySoundEffect("SFX:012_blender");
        if (goodsRoot)
        {
            var goods = goodsRoot!;
            goods.DOScale(0.8f, 2f);
            goods.DOLocalRotate(new Vector3(0f, -2160f, 0f), 2.4f, RotateMode.FastBeyond360).SetEase(Ease.InOutQuint)
                .OnComplete(AfterSpin);
        }
        else
        {
            AfterSpin();
        }
        if (beizi)
        {
            beizi!.DOLocalMoveX(0.76f, 0.4f).SetDelay(2f);
        }
    }

    void AfterSpin()
    {
        if (goodsRoot)
        {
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
        jug.DOLocalRotate(new Vector3(0f, 0f, -85f), 0.5f);
        jug.DOLocalMoveY(maxHeight ? maxHeight!.localPosition.y : jug.localPosition.y, 0.5f).OnComplete(PourStarted);
    }

    void PourStarted()
    {
        Common.PlaySoundEffect("SFX:012_pourwater");
        World.Current.Scheduler.Delay(3.0, () =>
        {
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

    void Done() => (MapBase.ins as GuessJuice)?.GameOver(specialAni, juceScore);
}
