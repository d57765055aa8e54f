using Engine;
using Engine.UI;
using Game.shell;

namespace Game.levels.Bubbles;

/// <summary>
/// The bubble-film screen: the press area held while sweeping, her answer line, the tutorial finger and the
/// day. It opens no skip button: the level cannot be lost.
/// </summary>
public sealed class BubblesView : LevelScreen
{
    [NonSerialized] public Bubbles? bubbles;
    [NonSerialized] public Text? answerTex;
    [NonSerialized] public Text? levelTex;
    [NonSerialized] public Animator? guideAni;
    [NonSerialized] public AnswerLine? answer;

    protected override void Awake()
    {
        answerTex = transform.Find("Answer/Text")?.GetComponent<Text>();
        levelTex = transform.Find("Level")?.GetComponent<Text>();
        guideAni = transform.Find("shouzhi")?.GetComponent<Animator>();
        answer = new AnswerLine(answerTex);
        ForwardPresses(transform.Find("Click"), () => bubbles?.OnDown(), () => bubbles?.OnUp());
        Listen<string>(Define.Msg.Show_Talk_Tex, ShowTalkTex);
        Listen<bool>(Define.Msg.Show_Guid, OnGuid);
    }

    public override void Init(object[] args)
    {
        bubbles = MapBase.ins as Bubbles;
        ShowDay(levelTex);
        guideAni?.gameObject.SetActive(false);
        answer?.Hide();
    }

    /// <summary>Her answer line for 3 s.</summary>
    public void ShowTalkTex(string key) => answer?.Show(this, key);

    protected override void Update() => answer?.Tick(Time.deltaTime);

    /// <summary>Shows or hides the sweeping finger.</summary>
    public void OnGuid(bool show)
    {
        if (!guideAni)
        {
            return;
        }
        guideAni!.gameObject.SetActive(show);
        if (show)
        {
            guideAni.Play("shouzhi_dianji");
        }
    }
}
