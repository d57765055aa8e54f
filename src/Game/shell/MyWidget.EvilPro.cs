using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Base;

namespace Game.shell;

public static partial class MyWidget
{
    /// <summary>
    /// A slider meter from -1 to 1 whose handle carries an emoji face for the value and a glow at either
    /// end. A screen holds it; a meter whose slider was destroyed keeps its value and draws nothing.
    /// </summary>
    public sealed class EvilPro
    {
        public enum Type
        {
            DEVIL_ANGEL = 0,
            SMAIL_ANGRY = 1,
        }

        public enum Ani
        {
            tianshi2 = 0,
            tianshi1 = 1,
            emo1 = 2,
            emo2 = 3,
            zhengchang = 4,
            kaixin2 = 5,
            kaixin1 = 6,
            shangxin2 = 7,
            shangxin1 = 8,
        }

        public const string FacePrefix = "kit_emoji_";

        public Slider? _value;
        public Transform? _icon;
        public float _pro;

        /// <summary>The animator on the icon's child "emoji".</summary>
        public Animator? ani;

        /// <summary>The face on the icon's child "emoji", showing the chosen state.</summary>
        public Image? emoji;
        public Transform? rightEff;
        public Transform? leftEff;
        public Type t;
        public string curAni = nameof(Ani.zhengchang);

        EvilPro()
        {
        }

        /// <summary>Binds a meter to the slider object and hides that object; the screen shows it when it wants.</summary>
        public static EvilPro Create(Transform trs, Type t)
        {
            ArgumentNullException.ThrowIfNull(trs);
            var meter = new EvilPro
            {
                _value = trs.GetComponent<Slider>(),
                _icon = trs.Find("HandleArea/Handle/Image"),
                rightEff = trs.Find("HandleArea/Handle/Image/emoji_tianshi2"),
                leftEff = trs.Find("HandleArea/Handle/Image/emoji_emo2"),
                t = t,
            };
            var face = meter._icon?.Find("emoji");
            meter.ani = face?.GetComponent<Animator>();
            meter.emoji = face?.GetComponent<Image>();
            trs.gameObject.SetActive(false);
            return meter;
        }

        public Transform? evilIcon => _icon;

        public string AniName => curAni;

        /// <summary>The handle icon's screen point through the UI camera, where flying items aim.</summary>
        public Vector3 Position
        {
            get
            {
                var camera = UiHandle.UiCamera;
                return _icon && camera is not null ? camera.WorldToScreenPoint(_icon!.position) : Vector3.zero;
            }
        }

        /// <summary>The value; writing redraws the slider, the face and the glows.</summary>
        public float pro
        {
            get => _pro;
            set
            {
                var alive = _value is not null && _value;
                if (alive && _pro < value && _pro < 1f)
                {
                    Common.PlayUIImpactFeedback(1);
                }
                _pro = value;
                if (!alive)
                {
                    return;
                }
                _value!.value = value;
                PlayAni(Choose(value));
                rightEff.SetShown(value >= 0.9f);
                leftEff.SetShown(value <= -0.9f);
            }
        }

        /// <summary>Moves the value by <paramref name="addValue"/> in ten ticks 0.04 s apart, then calls back.</summary>
        public void AddPro(float addValue, Action? callback)
        {
            var s = addValue * 0.1f;
            TimerHandle.Ins.Add(0.04f, 10, () =>
            {
                if (_pro < -1f)
                {
                    _pro = -1f;
                }
                // The callback belongs to the meter's screen: nothing to call once that is gone.
                if (_value is not null && _value)
                {
                    callback?.Invoke();
                }
            }, _ => pro += s);
        }

        public void PlayAni(Ani ani)
        {
            var name = ani.ToString();
            if (name == curAni)
            {
                return;
            }
            curAni = name;
            if (emoji is not null && emoji)
            {
                emoji.sprite = Uti.GetSprite(FacePrefix + name);
            }
        }

        Ani Choose(float v)
        {
            var angel = t == Type.DEVIL_ANGEL;
            return v switch
            {
                >= 1f => angel ? Ani.tianshi2 : Ani.kaixin2,
                >= 0.5f => angel ? Ani.tianshi1 : Ani.kaixin1,
                > -0.5f => Ani.zhengchang,
                > -1f => angel ? Ani.emo1 : Ani.shangxin1,
                _ => angel ? Ani.emo2 : Ani.shangxin2,
            };
        }
    }
}
