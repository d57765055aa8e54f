using Engine;
using Engine.Tweening;
using Game.MiniFramework.Base;

namespace Game.shell;

/// <summary>
/// The camera rig of a scene: the rig made last is the current one. It plays camera paths, gliding from
/// wherever the camera is to each point in turn; a path moves and turns the camera and leaves its view
/// (field of view, orthographic size, projection) alone. The path state is one for the whole game.
/// </summary>
public class CameraController : MonoBehaviour
{
    static CameraController? _ins;

    public static float _resolutionScale = 1f;
    public static float offet = -0.2f;
    public static float designAspect = 0.55979455f;
    public static int index;
    public static bool isPlayMoveTween;

    Transform _trs = null!;
    Camera? _myCamera;
    Vector3 _towardPos;
    Tween? tween;

    static CameraController() => World.RegisterStaticReset(() =>
    {
        _ins = null;
        _resolutionScale = 1f;
        offet = -0.2f;
        designAspect = 0.55979455f;
        index = 0;
        isPlayMoveTween = false;
    });

    public static CameraController? Instanse => _ins ? _ins : null;

    public Camera? mycamera => _myCamera;

    /// <summary>Writing moves the rig by the change; each path step stores the point the camera looks at on x = 0.</summary>
    public Vector3 towardPos
    {
        get => _towardPos;
        set
        {
            _trs.localPosition += value - _towardPos;
            _towardPos = value;
        }
    }

    /// <summary>Makes the rig on <paramref name="target"/>'s object current (none when it has no rig).</summary>
    public static void ResetToTrs(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _ins = target.GetComponent<CameraController>();
    }

    protected override void Awake()
    {
        _ins = this;
        _trs = transform;
        _myCamera = GetComponent<Camera>();
        _towardPos = Vector3.zero;
    }

    protected override void OnDestroy()
    {
        // A rig that goes mid-step ends the path without its end callback.
        if (tween is not null)
        {
            tween.Kill();
            tween = null;
            isPlayMoveTween = false;
        }
    }

    public static void CameraTween(CameraPoint point, Action? call = null, Action? updateCall = null) =>
        CameraTween([point], call, updateCall);

    /// <summary>Plays a path; an empty one ends at once, running <paramref name="call"/> before returning.</summary>
    public static void CameraTween(List<CameraPoint>? data, Action? call = null, Action? updateCall = null)
    {
        index = 0;
        isPlayMoveTween = true;
        PlayStep(data, call, updateCall);
    }

    static void PlayStep(List<CameraPoint>? data, Action? call, Action? updateCall)
    {
        if (data is null || index >= data.Count)
        {
            isPlayMoveTween = false;
            call?.Invoke();
            return;
        }
        var rig = Instanse;
        if (rig is null)
        {
            // Without a rig there is nothing to move; end the path so its caller goes on.
            Debug.LogWarning("CameraController: no camera rig for the camera path");
            isPlayMoveTween = false;
            call?.Invoke();
            return;
        }
        var point = data[index];
        var cam = rig._myCamera ? rig._myCamera!.transform : rig._trs;
        var startPos = cam.position;
        var startAngles = cam.eulerAngles;
        var targetAngles = Util.GetLatelyVector(startAngles, point.r);
        float y = 0f;
        rig.tween = DOTween.To(() => y, v => y = v, 1f, point.t)
            .OnUpdate(() =>
            {
                // start·(1−y) + end·y equals start + (end − start)·y and lands exactly on the ends.
                cam.position = startPos * (1f - y) + point.p * y;
                float ya = Mathf.Clamp01(y);
                cam.rotation = Quaternion.Euler(startAngles * (1f - ya) + targetAngles * ya);
                rig._towardPos = Util.GetIntersectWithLineAndPlane(cam.position, cam.forward, Vector3.right, Vector3.zero);
                updateCall?.Invoke();
            })
            .OnComplete(() =>
            {
                rig.tween = null;
                index++;
                PlayStep(data, call, updateCall);
            })
            .SetLink(rig.gameObject);
    }

    /// <summary>Stops the path where the camera stands, without its end callback.</summary>
    public void RemoveTween()
    {
        isPlayMoveTween = false;
        if (tween is not null)
        {
            tween.Kill();
            tween = null;
        }
    }

    /// <summary>Turns to <paramref name="trs"/> and frames it so an object of its largest scale fills the view's width.</summary>
    public void NearLook(Transform trs)
    {
        ArgumentNullException.ThrowIfNull(trs);
        if (_myCamera is null)
        {
            return;
        }
        _trs.LookAt(trs.position);
        var scale = trs.localScale;
        float s = MathF.Max(scale.x, MathF.Max(scale.y, scale.z));
        var a = _myCamera.WorldToViewportPoint(trs.position);
        var b = _myCamera.WorldToViewportPoint(trs.position + s * _trs.right);
        float d = 2f * new Vector2(a.x - b.x, a.y - b.y).magnitude;
        if (_myCamera.orthographic)
        {
            _myCamera.orthographicSize *= d;
        }
        else
        {
            _trs.position += (1f - d) * (trs.position - _trs.position);
        }
    }

    /// <summary>Keeps <c>cd.miP</c> and <c>cd.maP</c> in view on this screen's aspect.</summary>
    public void Adatp(CameraData cd)
    {
        ArgumentNullException.ThrowIfNull(cd);
        if (cd.miP.Equals(Vector3.zero) || cd.maP.Equals(Vector3.zero) || _myCamera is null)
        {
            return;
        }
        if (_myCamera.orthographic)
        {
            float a = _myCamera.WorldToViewportPoint(cd.maP).x - _myCamera.WorldToViewportPoint(cd.miP).x;
            _resolutionScale = a;
            _myCamera.orthographicSize *= a;
            return;
        }
        float k = MathF.Tan(_myCamera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        var local = _trs.localPosition;
        float aspect = _myCamera.aspect;
        float z;
        if (aspect < designAspect)
        {
            var d = Vector3.forward + aspect * k * Vector3.right;
            z = Util.GetIntersectWithLineAndPlane(cd.maP, d, Vector3.right, Vector3.zero).z;
        }
        else
        {
            var d = Vector3.forward + k * Vector3.up;
            z = -MathF.Abs(Util.GetIntersectWithLineAndPlane(cd.miP, d, Vector3.up, Vector3.zero).z);
        }
        _trs.localPosition = new Vector3(local.x, local.y + offet, z);
    }
}
