/*
 * Loads a particle prefab by name, places a copy in the scene and calls Done from the load
 * callback, so the step waits for the load but not for the particles.
 */
using Engine;
using Game.levels;
using Game.shell;

namespace Game.minigames.TruthDare;

/// <summary>Places an effect and goes on at once; the effect removes itself when its particles are done.</summary>
public sealed class TruthDareEffect : LevelTask
{
    public const string EffectPath = "Particles/Prefabs/";

    public string effectName = "";
    public Vector3 position;
    public Vector3 rotation;

    protected override string info => "Show Effect: " + effectName;

    protected override void OnPlay()
    {
        // Copied now, so the callback places the effect where the step stood when it was played.
        var place = position;
        var turn = rotation;
        _ = AAResourceManager.Instance.LoadAssetAsync<GameObject>(EffectPath + effectName, template =>
        {
            if (template is null)
            {
                Debug.LogError("TruthDareEffect: no effect " + effectName);
                Done();
                return;
            }
            var effect = EngineObject.Instantiate(template);
            effect.transform.position = place;
            effect.transform.eulerAngles = turn;
            var particles = effect.GetComponentInChildren<ParticleSystem>();
            // Lifetime is the duration of the first particle system found; with none, the delay is
            // 0 and the copy goes at the frame's end.
            EngineObject.Destroy(effect, particles is null ? 0f : particles.main.duration);
            Done();
        });
    }
}
