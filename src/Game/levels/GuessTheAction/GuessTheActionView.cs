using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.levels.GuessTheAction;

/// <summary>
/// The charade screen, opened once per stage: the day and up to four answer buttons that pop in when she has
/// struck her pose. One pick a stage: its mark shows, then the level goes on or ends.
/// </summary>
public sealed class GuessTheActionView : LevelScreen
{
    /// <summary>Where the level's lines show: the local position of "@Answer2".</summary>
    public static Vector3 beginTalkPos;

    /// <summary>One answer button with its marks.</summary>
    public sealed class ItemNode
    {
        public int index;
        public Transform trs = null!;
        public Image? bg;
        public Transform? newBg;
        public Text? nTex;
        public Transform? selectImg;
        public Transform? rightImg;
        public Transform? errorImg;

        public ItemNode(Transform button, int index)
        {
            this.index = index;
            trs = button;
            button.name = index.ToString(CultureInfo.InvariantCulture);
            bg = button.GetComponent<Image>();
            newBg = button.Find("New");
            nTex = button.Find("Text")?.GetComponent<Text>();
            selectImg = button.Find("SelectGo");
            rightImg = button.Find("CheckRightIcon");
            errorImg = button.Find("CheckFailIcon");
        }

        /// <summary>Shows the button with its answer, shrunk to nothing until the answers pop in.</summary>
        public void Refresh(string[] answers)
        {
            bool shown = index < answers.Length;
            trs.gameObject.SetActive(shown);
            if (shown)
            {
                if (nTex)
                {
                    nTex!.text = Common.GetString(answers[index], false);
                }
                trs.localScale = Vector3.zero;
                Show(selectImg, false);
                Show(rightImg, false);
                Show(errorImg, false);
            }
            bool few = answers.Length < 3;
            if (bg)
            {
                bg!.enabled = !few;
            }
            Show(newBg, few);
        }
    }

    [NonSerialized] public GuessTheActionViewNode? node;
    [NonSerialized] public GridLayoutGroup? glg;
    [NonSerialized] public readonly ItemNode[] btns = new ItemNode[4];
    [NonSerialized] public GuessTheAction? guessTheAction;
    [NonSerialized] public int rightSelectIndex;
    [NonSerialized] public int currentSelectIndex;
    [NonSerialized] public bool isClicked;

    static GuessTheActionView() => World.RegisterStaticReset(static () => beginTalkPos = Vector3.zero);

    protected override void Awake()
    {
        node = new GuessTheActionViewNode(transform);
        glg = node.con ? node.con.GetComponent<GridLayoutGroup>() : null;
        beginTalkPos = node.Answer2 ? node.Answer2.localPosition : Vector3.zero;
        if (node.con)
        {
            for (int i = 0; i < btns.Length && i < node.con.childCount; i++)
            {
                btns[i] = new ItemNode(node.con.GetChild(i), i);
                EventHandle.Add<EventHandle.Click>(btns[i].trs, OnClick);
            }
        }
        Listen(Define.Msg.Show_Select_Item, ShowSelectBtnItems);
        float ratio = Define.narrowFitRatio;
        if (ratio < 1f && glg)
        {
            glg!.cellSize *= ratio;
        }
    }

    public override void Init(object[] args)
    {
        guessTheAction = MapBase.ins as GuessTheAction;
        isClicked = false;
        currentSelectIndex = 0;
        ShowDay(node?.levelText);
        var action = guessTheAction ? guessTheAction!.currentAction : null;
        rightSelectIndex = action?.rightIndex ?? 0;
        var answers = (action?.selectItems ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        foreach (var b in btns)
        {
            b?.Refresh(answers);
        }
    }

    /// <summary>She has struck her pose: the answers pop in and the skip button comes.</summary>
    public void ShowSelectBtnItems()
    {
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        OpenSkip();
        foreach (var b in btns)
        {
            if (b is not null && b.trs.gameObject.activeSelf)
            {
                b.trs.DOScale(1f, 0.5f).SetLink(gameObject);
            }
        }
    }

    public void OnClick(GameObject button)
    {
        if (isClicked || !MapBase.IsPlaying)
        {
            return;
        }
        if (!int.TryParse(button.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) || index < 0 || index >= btns.Length)
        {
            return;
        }
        isClicked = true;
        currentSelectIndex = index;
        bool right = index == rightSelectIndex;
        var picked = btns[index];
        Show(picked.selectImg, true);
        Show(right ? picked.rightImg : picked.errorImg, true);
        var level = guessTheAction;
        int arg = currentSelectIndex + 1;
        if (right)
        {
            level?.PlaySuccessAniAndTalk();
            // Her face in the middle of the view, well under the day card.
            CameraController.CameraTween(new CameraPoint(new Vector3(0f, 0.7f, -12.5f), new Vector3(0f, 0f, 0f), 60f, 0.5f), () =>
            {
                Close();
                // On the app's own object, so the wait outlives this screen; a skip meanwhile has ended the level.
                Persistence.DelayInvoke(2f, () =>
                {
                    if (level is null || !level || level.isFinished)
                    {
                        return;
                    }
                    if (!level.Next())
                    {
                        level.Finish(() => UiHandle.OpenWindow<EndView>(-1, arg));
                    }
                });
            });
            return;
        }
        level?.PlayFailAniAndTalk();
        StaticUtils.DelayToDo(this, 2f, () =>
        {
            Close();
            MapBase.End(() => UiHandle.OpenWindow<GameoverView>(-1, arg));
        });
    }
}
