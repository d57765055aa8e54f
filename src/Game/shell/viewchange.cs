using Engine;

#pragma warning disable CS8981 // the component keeps its given lower-case name

namespace Game.shell;

/// <summary>
/// Turns the camera between orthographic and perspective smoothly: the two projection matrices are blended
/// element by element over <see cref="ProjectionChangeTime"/>, then the mode flips and the camera computes
/// its own projection again. The mode flag keeps its old value for the whole morph.
/// </summary>
public class viewchange : MonoBehaviour
{
    public static viewchange? Instance;

    public bool ChangeProjection;
    public float ProjectionChangeTime = 1f;
    public Camera? myCamera;
    public bool isCanFuzhi = true;
    public Matrix4x4 orthoMat;
    public Matrix4x4 persMat;
    public Matrix4x4 newMatrix;

    bool _changing;
    float _currentT;

    static viewchange() => World.RegisterStaticReset(() => Instance = null);

    public bool IsChanging => _changing;

    protected override void Awake() => Instance = this;

    protected override void Start() => myCamera = CameraController.Instanse?.mycamera;

    /// <summary>Asks for a morph of the given seconds; the direction follows the camera's mode when it starts.</summary>
    public void Change(float duration)
    {
        ProjectionChangeTime = duration;
        ChangeProjection = true;
    }

    /// <summary>from + (to − from) × t for every element, t clamped to 0..1.</summary>
    public Matrix4x4 MatrixLerp(Matrix4x4 from, Matrix4x4 to, float t)
    {
        t = Mathf.Clamp01(t);
        for (int i = 0; i < 16; i++)
        {
            newMatrix[i] = from[i] + (to[i] - from[i]) * t;
        }
        return newMatrix;
    }

    protected override void Update()
    {
        if (_changing)
        {
            ChangeProjection = false; // a request during a morph is dropped
        }
        else if (ChangeProjection)
        {
            // Taken at the start, so a morph that ends within its first frame does not start again.
            ChangeProjection = false;
            isCanFuzhi = true;
            _currentT = 0f;
            _changing = true;
        }
    }

    protected override void LateUpdate()
    {
        if (!_changing || myCamera is null || !myCamera)
        {
            return;
        }
        bool wasOrtho = myCamera.orthographic;
        if (isCanFuzhi)
        {
            isCanFuzhi = false;
            if (wasOrtho)
            {
                orthoMat = myCamera.projectionMatrix;
            }
            else
            {
                persMat = myCamera.projectionMatrix;
            }
            myCamera.orthographic = !wasOrtho;
            myCamera.ResetProjectionMatrix();
            if (wasOrtho)
            {
                persMat = myCamera.projectionMatrix;
            }
            else
            {
                orthoMat = myCamera.projectionMatrix;
            }
        }
        myCamera.orthographic = wasOrtho;
        _currentT += Time.deltaTime;
        if (_currentT < ProjectionChangeTime)
        {
            float p = _currentT / ProjectionChangeTime;
            myCamera.projectionMatrix = wasOrtho
                ? MatrixLerp(orthoMat, persMat, p)
                : MatrixLerp(persMat, orthoMat, MathF.Sqrt(p));
        }
        else
        {
            myCamera.projectionMatrix = wasOrtho ? persMat : orthoMat;
            _changing = false;
            myCamera.orthographic = !wasOrtho;
            myCamera.ResetProjectionMatrix();
        }
    }
}
