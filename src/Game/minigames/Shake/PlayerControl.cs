using Engine;
using Game.levels;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.minigames.Shake;

/// <summary>
/// The player's swipes while holding the bottle: every change of vertical direction by more than 20 pixels
/// adds the current speed to the pressure score, and the speed rises by 1 for every second the finger stays
/// down. The pointer is polled directly, so a press anywhere counts, the give button included.
/// </summary>
public sealed class PlayerControl : MonoBehaviour
{
    /// <summary>A movement within this many pixels of the reference does not count.</summary>
    public const float deadZone = 20f;

    [NonSerialized] public Shake? map;
    public RoleAni? playerRoleAni;
    public float moveCriticalValue = 0.2f;
    [NonSerialized] public float bottleLevelUpSpeed = 1f;
    [NonSerialized] public float timer;
    [NonSerialized] public float lastMousePos_Y;
    [NonSerialized] public float currentMousePos_Y;
    [NonSerialized] public bool isMouseClick;
    [NonSerialized] public bool isTimerStart;
    [NonSerialized] public bool isUp;
    [NonSerialized] public bool isDown;
    [NonSerialized] public bool aiHadSpoken;

    protected override void Start() => map = MapBase.ins as Shake;

    protected override void OnDisable()
    {
        aiHadSpoken = false;
        base.OnDisable();
    }

    protected override void Update()
    {
        if (map is null || !map || !map.isPlayerCanAction)
        {
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            map.PlayerAction();
            lastMousePos_Y = Input.mousePosition.y;
            isTimerStart = true;
            isMouseClick = true;
        }
        if (Input.GetMouseButtonUp(0))
        {
            Debug.LogWarning(bottleLevelUpSpeed + "    bottleLevelUpSpeed");
            Debug.LogWarning(map.bottleLevelByScore + "    bottleLevel");
            PlayerStateInit();
        }
        if (isTimerStart)
        {
            if (timer < 1f)
            {
                timer += Time.deltaTime;
            }
            else
            {
                timer = 0f;
                bottleLevelUpSpeed += 1f;
            }
            if (bottleLevelUpSpeed >= 3f && !aiHadSpoken)
            {
                aiHadSpoken = true;
                MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_TalkTemplete_WithTime, "39", ShakeMainView.AISpeakPos_V3, 1f);
            }
        }
        if (isMouseClick)
        {
            currentMousePos_Y = Input.mousePosition.y;
            float d = currentMousePos_Y - lastMousePos_Y;
            if (d >= -deadZone && d <= deadZone)
            {
                return;
            }
            if (d > moveCriticalValue)
            {
                isDown = false;
                if (!isUp)
                {
                    playerRoleAni?.SetTrigger("isUp");
                    isUp = true;
                    map.bottleLevelByScore += bottleLevelUpSpeed * Define.BottleChangeSpeed;
                }
            }
            else if (d < -moveCriticalValue)
            {
                isUp = false;
                if (!isDown)
                {
                    playerRoleAni?.SetTrigger("isDown");
                    isDown = true;
                    map.bottleLevelByScore += bottleLevelUpSpeed * Define.BottleChangeSpeed;
                }
            }
            lastMousePos_Y = currentMousePos_Y;
            map.BottleChangeStateByBottleLevelScore();
        }
    }

    /// <summary>Ends the hold: her hand back at rest, the speed back to 1.</summary>
    public void PlayerStateInit()
    {
        playerRoleAni?.SetTrigger("isInit");
        isMouseClick = false;
        isUp = false;
        isDown = false;
        isTimerStart = false;
        bottleLevelUpSpeed = 1f;
        timer = 0f;
    }
}
