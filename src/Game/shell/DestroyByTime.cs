using System.Collections;
using Engine;

namespace Game.shell;

/// <summary>Removes its object <see cref="deadTime"/> game seconds after it was made, and at once when switched off.</summary>
public class DestroyByTime : MonoBehaviour
{
    public float deadTime = 3f;

    protected override void Awake() => StartCoroutine(DieLater());

    protected override void OnDisable()
    {
        if (gameObject)
        {
            Destroy(gameObject);
        }
    }

    IEnumerator DieLater()
    {
        yield return new WaitForSeconds(deadTime);
        if (gameObject)
        {
            Destroy(gameObject);
        }
    }
}
