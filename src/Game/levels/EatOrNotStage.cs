using Engine;
using Engine.Tweening;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.levels;

/// <summary>The stage work both eat-or-not levels do the same way: moods, the foods on the table, her emoji.</summary>
public static class EatOrNotStage
{
    public static void SetState(Role? who, Role.STATE state)
    {
        if (who)
        {
            who!.state = state;
        }
    }

    /// <summary>Destroys every food under <paramref name="itemCon"/>, stopping its tweens first.</summary>
    public static void DestroyFoods(Transform? itemCon)
    {
        if (!itemCon)
        {
            return;
        }
        for (int i = itemCon!.childCount - 1; i >= 0; i--)
        {
            var child = itemCon.GetChild(i);
            child.DOKill();
            EngineObject.Destroy(child.gameObject);
        }
    }

    /// <summary>Puts the held food back under the table, clears the foods and slides the baffle back.</summary>
    public static void ClearTable(ref Transform? held, Transform? itemCon, Transform? baffle, GameObject owner)
    {
        if (held && itemCon)
        {
            held!.SetParent(itemCon, true);
        }
        DestroyFoods(itemCon);
        held = null;
        baffle?.DOLocalMoveX(0f, 0.5f).SetLink(owner);
    }

    /// <summary>
    /// Lays her emoji flat at <paramref name="position"/> with its own animation off; two seconds later the
    /// screen's meter step closes the stage, so it follows even without the effect.
    /// </summary>
    public static void ShowEmoji(MonoBehaviour level, GameObject? effect, Vector3 position, bool right)
    {
        if (effect)
        {
            effect!.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
            effect.transform.localPosition = position;
            if (effect.GetComponent<Animator>() is { } animator)
            {
                animator.enabled = false;
            }
        }
        StaticUtils.DelayToDo(level, 2f, () => MsgHandle.Instance.Dispatcher(Define.Msg.Show_Evil_Eff, right));
    }
}
