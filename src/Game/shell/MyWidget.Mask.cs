/*
 * Create attaches the component to an object, Awake gives that object's image its own circle
 * material and hides it, and PlayAni shows it again and passes a start and end radius to
 * IrisTween, which animates the material.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.shell;

public static partial class MyWidget
{
    /// <summary>A circle reveal on one image: the transition mask's iris stroke without callbacks.</summary>
    public sealed class Mask : MonoBehaviour
    {
        public Transform? mask;
        public Material? mat;

        public static Mask Create(Transform trs)
        {
            ArgumentNullException.ThrowIfNull(trs);
            return trs.gameObject.AddComponent<Mask>();
        }

        protected override void Awake()
        {
            mask = transform;
            var image = GetComponent<Image>();
            if (image is not null)
            {
                mat = MaskView.OwnCircleMask(image);
            }
            gameObject.SetActive(false);
        }

        /// <summary>Shows the object and runs one stroke on the screen point: closing, or opening when <paramref name="isEnlarge"/>.</summary>
        public void PlayAni(Vector3 p, bool isEnlarge)
        {
            gameObject.SetActive(true);
            // The open radius reaches the farthest corner: on a 600 by 800 screen, a centre of
            // (300, 400) gives 500.
            var r = MaskView.FarthestCorner(p);
            if (isEnlarge)
            {
                IrisTween(0f, r, p);
            }
            else
            {
                IrisTween(r, 0f, p);
            }
        }

        public void IrisTween(float frontRedius, float lastRedius, Vector3 center)
        {
            // Without an Image, Awake leaves mat null, so PlayAni shows the object but no stroke
            // runs.
            if (mat is null)
            {
                return;
            }
            var m = mat;
            m.SetFloat("_CenterX", center.x);
            m.SetFloat("_CenterY", center.y);
            DOVirtual.Float(0f, 1f, MaskView.StrokeTime, p =>
                {
                    p = Mathf.Clamp01(p);
                    // Closing from 500 to 0, an eased p of 0.25 gives 375.
                    m.SetFloat("_Radius", frontRedius + ((lastRedius - frontRedius) * p));
                    // An opening stroke leaves _Alpha as the material holds it, which is 1 after a
                    // completed closing stroke.
                    if (frontRedius > lastRedius)
                    {
                        m.SetFloat("_Alpha", p);
                    }
                })
                .SetEase(Ease.OutCubic)
                .SetLink(gameObject);
        }
    }
}
