using Engine;
using Engine.EventSystems;
using Engine.Timeline;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// The parcel scene: a delivery cut-scene, then the parcel screen over a parcel whose cover the player
/// scratches off with the pointer held down, uncovering the furniture inside.
/// </summary>
public sealed class Express : MonoBehaviour
{
    /// <summary>Screen pixels between painted points along a stroke.</summary>
    public const float StepPixels = 5f;

    /// <summary>Only the cover's layer (8) takes scratches.</summary>
    public const int CoverMask = 256;

    public const float GuideDelay = 5f;

    /// <summary>The running parcel scene.</summary>
    public static Express? ins;

    /// <summary>The furniture row the next parcel scene delivers; kept after the scene ends.</summary>
    public static FurnitureCfg? furniture;

    /// <summary>Whether the parcel scene can show a parcel.</summary>
    public static bool isPlayable = true;

    public PlayableDirector? pd;
    public SpriteRenderer? icon;
    public SpriteRenderer? icon1;
    public Transform? doorRoot;
    public Paintable? paintSurface;
    public PaintBrush brush = new() { radius = 26f, hardness = 0.55f, erase = true };

    public Camera? mainCamera;
    public bool isDown;
    public Vector3 oldMousePos;
    public bool hasHandle;
    public bool isGuid;
    public bool isShowBtn;

    /// <summary>Points painted on the cover so far.</summary>
    public int paintedPoints;

    static Express() => World.RegisterStaticReset(static () =>
    {
        ins = null;
        furniture = null;
        isPlayable = true;
    });

    protected override void Awake()
    {
        ins = this;
        mainCamera = GameObject.FindWithTag("MainCamer")?.GetComponent<Camera>();
        if (furniture is { } row && Uti.GetSprite("furniture/" + row.icon) is { } sprite)
        {
            if (icon is not null)
            {
                icon.sprite = sprite;
            }
            if (icon1 is not null)
            {
                icon1.sprite = sprite;
            }
        }
        if (pd is not null)
        {
            pd.stopped += OnSequenceStopped;
        }
    }

    protected override void Start() => StaticUtils.DelayToDo(this, 0.2f, BindDoor);

    /// <summary>The sequence's last track animates the door model.</summary>
    void BindDoor()
    {
        if (pd?.playableAsset is TimelineAsset timeline && timeline.outputTrackCount > 0
            && doorRoot is { childCount: > 0 } && doorRoot.GetChild(0).GetComponent<Animator>() is { } door)
        {
            pd.SetGenericBinding(timeline.GetOutputTrack(timeline.outputTrackCount - 1), door);
        }
    }

    protected override void OnDestroy()
    {
        if (pd is not null)
        {
            pd.stopped -= OnSequenceStopped;
        }
        if (ins == this)
        {
            ins = null;
        }
    }

    void OnSequenceStopped(PlayableDirector director)
    {
        _ = director;
        UiHandle.OpenWindow<ExpresView>(-1, furniture!);
        var user = UserData.Single;
        if (user.hasFirstExpress)
        {
            MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_EXPRESS_GUID, false);
            StaticUtils.DelayToDo(this, GuideDelay, () =>
            {
                if (!hasHandle)
                {
                    MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_EXPRESS_GUID, true);
                    isGuid = true;
                }
            });
        }
        else
        {
            user.hasFirstExpress = true;
            MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_EXPRESS_GUID, true);
            isGuid = true;
        }
    }

    public void OnDown() => isDown = true;

    public void OnUp()
    {
        isDown = false;
        oldMousePos = Vector3.zero;
    }

    protected override void Update()
    {
        if (!isDown || PointerInputModule.Of(World.Current).PointerData is not { } pointer)
        {
            return;
        }
        Scratch(new Vector3(pointer.position.x, pointer.position.y, 0f));
    }

    /// <summary>One frame of a stroke to screen point p: paints every 5 px from the last point.</summary>
    public void Scratch(Vector3 p)
    {
        if (oldMousePos == Vector3.zero)
        {
            oldMousePos = p;
        }
        float d = Vector3.Distance(oldMousePos, p);
        int n = (int)MathF.Floor(d / StepPixels) + 1;
        bool hit = false;
        for (int i = 1; i <= n; i++)
        {
            var point = oldMousePos + ((p - oldMousePos) * i / n);
            if (mainCamera is not null && paintSurface is not null
                && Physics.Raycast(mainCamera.ScreenPointToRay(point), out var h, 100f, CoverMask)
                && h.collider.transform == paintSurface.transform)
            {
                // Erasing with nothing to restore clears the cover to see-through.
                TexturePainter.Stamp(paintSurface.texture, h.textureCoord, brush);
                paintedPoints++;
                hit = true;
            }
        }
        if (hit)
        {
            hasHandle = true;
            if (isGuid)
            {
                isGuid = false;
                MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_EXPRESS_GUID, false);
            }
            if (d > 0.2f && !isShowBtn)
            {
                isShowBtn = true;
                MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_EXPRESS_BTN);
            }
        }
        oldMousePos = p;
    }
}
