/*
 * Plays one slap from start to finish as a coroutine: it preloads the effects, waits for the hand,
 * starts the paper's animation and particles, reveals the item on a hit, then hides the paper and
 * reports the result. DoSelectPaper and BoySlap start it once they have taken the index out of
 * List_Index, and the dialogue tree's turn goes on only when onOver is called.
 */
using System.Collections;
using Engine;
using Game.shell;

namespace Game.minigames.Slap;

public sealed partial class Slap
{
    /// <summary>One slap on a paper: the hand comes down after 0.4 s, the paper flies, the item shows on a hit.</summary>
    IEnumerator SlapPaper(int index, bool girl, Action<int>? onOver)
    {
        var keys = new List<string> { PaperEffect };
        foreach (var name in new[] { currentItem?.effectGirl, currentItem?.effectBoy })
        {
            if (!string.IsNullOrEmpty(name))
            {
                keys.Add(EffectPath + name);
            }
        }
        // Spawn looks its template up without waiting, so the keys have to be loaded before the
        // first effect is due.
        yield return StartCoroutine(AAResourceManager.Instance.PreloadAssets(keys));
        yield return new WaitForSeconds(0.4f);

        var paper = index >= 0 && index < papers.Count ? papers[index] : null;
        var at = paper ? paper!.transform.position : transform.position;
        paper?.Play();
        Spawn(PaperEffect, at, null);
        // The index alone makes a hit, so 1 is reported even when the map has no item to reveal.
        bool hit = index == currentIndex;
        if (hit && currentItem is { } item)
        {
            if (RootItem)
            {
                RootItem!.transform.position = at;
                RootItem.SetActive(true);
            }
            item.before?.SetActive(false);
            (girl ? item.afterGirl : item.afterBoy)?.SetActive(true);
            var effect = girl ? item.effectGirl : item.effectBoy;
            if (!string.IsNullOrEmpty(effect))
            {
                // The flour of his find covers the whole screen.
                bool overScreen = !girl && item.type == EItemType.Flour && SlapView.Instance is { } view && view;
                Spawn(EffectPath + effect, at, overScreen ? SlapView.Instance!.transform : null);
            }
        }
        // Counted from the end of the preload, a miss reports after 0.533 s and a hit after 0.733
        // s, which leaves the found item longer on view.
        yield return new WaitForSeconds(0.133f);
        if (hit)
        {
            yield return new WaitForSeconds(0.2f);
        }
        paper?.gameObject.SetActive(false);
        onOver?.Invoke(hit ? 1 : 0);
    }

    static void Spawn(string key, Vector3 at, Transform? screen)
    {
        if (AAResourceManager.Instance.GetAssetFromDic<GameObject>(key) is not { } template)
        {
            Debug.LogError("Slap: no effect " + key);
            return;
        }
        GameObject effect;
        if (screen is not null)
        {
            effect = Instantiate(template, screen);
            effect.transform.localPosition = Vector3.zero;
            effect.transform.localScale = Vector3.one * 192f;
        }
        else
        {
            effect = Instantiate(template);
            effect.transform.position = at;
        }
        var particles = effect.GetComponentInChildren<ParticleSystem>();
        // The effect lives for one duration of the first particle system found in it; without one
        // it is destroyed straight away.
        Destroy(effect, particles is null ? 0f : particles.main.duration);
    }
}
