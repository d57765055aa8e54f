using System.Collections;
using Engine;

namespace Game.MiniFramework.Resources;

/// <summary>Scopes the self-removing effect component.</summary>
public static class Widget
{
    /// <summary>Counts its remaining game time down each frame, then destroys its object or pools it.</summary>
    public sealed class Effect : MonoBehaviour
    {
        float _duration = 60f;
        bool _isRecovery;

        public float duration
        {
            set => _duration = value;
        }

        public bool isRecovery
        {
            set => _isRecovery = value;
        }

        protected override void OnEnable() => StartCoroutine(Countdown());

        IEnumerator Countdown()
        {
            // The field is read every frame, so a duration set after the start counts from the next frame.
            while (_duration > 0f)
            {
                yield return null;
                _duration -= Time.deltaTime;
            }
            if (_isRecovery)
            {
                ResourcesPool.Ins.Recovery(transform);
            }
            else
            {
                Destroy(gameObject);
            }
        }
    }
}
