/*
 * Holds reward amounts, speeds and durations as compile-time constants, so unlike the values
 * Define takes at first use they need no world and no reset. Their values are copied into the code
 * that uses them, so any other assembly reading one must be rebuilt after a change.
 */
namespace Game.shell;

public static partial class Define
{
    // Coin rewards.
    public const int bonus = 500;
    public const int freeMoney = 300;
    /// <summary>
    /// Equal to bonus and appointAward but a separate literal, so each can change alone.
    /// </summary>
    public const int tipStep = 500;
    public const int endAward = 100;
    public const int appointAward = 500;

    // Speeds of the later mini-games.
    public const float sugerShine = 2f;
    public const float CutSugerFingerSpeed = 2f;
    public const float BottleChangeSpeed = 1f;

    // Seconds of the eat-or-not levels.
    public const float Over2Please = 0f;
    public const float Danban2Up = 1f;
    public const float Please2Idle = 2f;
    public const float Idle2Bind = 0.2f;
    public const float Bind2UnBind = 3.7f;
    public const float ChoiseHandAni = 1.5f;
    public const float danbanDown2success1 = 1f;
    public const float success2 = 4.2f;
    public const float success2Eat = 0f;
    public const float Bind2Talk = 2.5f;
    public const float handMoveInTime = 0.2f;
    public const float handMoveOutTime = 0.5f;
    public const float handAnimatorTime = 1.2f;

    // Seconds of the SecretlyKiss level.
    public const float tanhaoToLookTime = 2f;
    public const float kissBeFoundMinTime = 0.5f;
    public const float visiionBeginUpdateTime = 0.03f;
    public const float visiionStayTime = 2f;
    public const float visiionEndUpdateTime = 0.01f;

    /// <summary>
    /// Matches the 1 second glide of yuanPoint, which has its own literal and does not follow this.
    /// </summary>
    public const float cameraPullTime = 1f;
}
