using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.levels.Bubbles;

/// <summary>
/// The bubble-film level: the boy hands the bored heroine a gift wrapped in bubble film, then the camera looks
/// down on it and the player holds a finger on the screen and sweeps it over the bubbles, one pop a frame.
/// The last pop cheers her up and opens the win screen; the level cannot be lost.
/// </summary>
public sealed class Bubbles : HandOverLevel
{
    public const string EntiFolder = "Entities/Bubbles/";
    public const string PopChild = "VKT530_Pop4_Pop@Change";

    static readonly HandOverIntro intro = new(EntiFolder, 0.01f, "13", "14", new Vector3(0f, 180f, 0f),
        new CameraPoint(new Vector3(-0.165f, 3.475f, 6.253f), new Vector3(30.87f, -4.03f, 0f), 60f, 1f), "BubblesLight");

    [NonSerialized] public bool isGameover;
    [NonSerialized] public bool isDown;
    [NonSerialized] public bool isInted;
    [NonSerialized] public Ray ray;
    [NonSerialized] public RaycastHit hit;
    [NonSerialized] public int bubblesCnt;
    [NonSerialized] public Transform? con;

    protected override HandOverIntro Intro => intro;

    public override void OnStart()
    {
        base.OnStart();
        UiHandle.OpenWindow<BubblesView>(-1);
        BeginHandOver();
    }

    public void OnDown() => isDown = true;

    public void OnUp() => isDown = false;

    protected override void OpenCloseUp() => ShowAllBubbles();

    /// <summary>Irises from her hand to the gift seen from above.</summary>
    public void ShowAllBubbles()
    {
        var template = AAResourceManager.Instance.GetAssetFromDic<GameObject>(entiPath);
        if (template is null)
        {
            Debug.LogError("Bubbles: no gift template " + entiPath);
            return;
        }
        var copy = Instantiate(template, transform);
        copy.SetActive(false);
        enti = copy.transform;
        MaskView.Create(girlHand, CloseUpReady, enti, null);
    }

    void CloseUpReady()
    {
        TurnToCloseUp(new Vector3(-40f, 12.69f, -13.4f), new Vector3(15.07f, 0f, 0f), 17.97f, new Vector3(-90f, 0f, 0f));
        if (enti)
        {
            con = enti!.Find("con");
        }
        bubblesCnt = con ? con!.childCount : 0;
        if ((currLevelTemplete?.teaching ?? false) && cfgLevel == UserData.Single.currLevel)
        {
            MsgHandle.Instance.Dispatcher(Define.Msg.Show_Guid, true);
        }
        isInted = true;
    }

    protected override void Update()
    {
        if (!isDown || !isInted || isGameover || CameraController.Instanse?.mycamera is not { } cam)
        {
            return;
        }
        ray = cam.ScreenPointToRay(Input.mousePosition);
        if (Physics.Raycast(ray, out hit, Mathf.Infinity, Physics.DefaultRaycastLayers) && hit.transform is { } bubble)
        {
            OnClick(bubble);
        }
    }

    /// <summary>Pops one whole bubble of the gift; anything else, a popped bubble or a pop after the end does nothing.</summary>
    public void OnClick(Transform bubble)
    {
        if (isGameover || !con || bubble.parent != con || bubble.GetComponent<Collider>() is not { enabled: true } collider)
        {
            return;
        }
        MsgHandle.Instance.Dispatcher(Define.Msg.Show_Guid, false);
        Common.PlayUIImpactFeedback(0);
        Common.PlaySoundEffect("SFX:bubble");
        bubblesCnt--;
        bubble.Find(PopChild)?.GetComponent<Animation>()?.Play();
        collider.enabled = false;
        if (bubblesCnt > 0)
        {
            return;
        }
        isGameover = true;
        MaskView.Create(enti, TurnToRoom, girlHand, Cheer);
    }

    void Cheer()
    {
        Talk("15");
        girlAni?.SetTrigger("Success");
        Common.PlaySoundEffect("SFX:004_girl_happy");
        _ = AAResourceManager.Instance.PlayEffect("Particles/Prefabs/VKT530_Happy", new Vector3(-0.08f, 4.34f, 9.88f), Vector3.one, 5f);
        StaticUtils.DelayToDo(this, 2f, () => Finish(() =>
        {
            UiHandle.CloseAllWindows();
            UiHandle.OpenWindow<EndView>(-1);
        }, "after the last bubble"));
    }
}
