using Engine;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.levels.Roles;

/// <summary>Turns the animation events fired on a model into bus messages for the level listening.</summary>
public class AniEvent : MonoBehaviour
{
    public void GetEnti() => MsgHandle.Instance.Dispatcher(Define.Msg.GetEnti);

    public void AIStartAdditionScore() => MsgHandle.Instance.Dispatcher(Define.Msg.AIShakeAndAddScore);

    public void AIPutTheBottleOnTheGround() => MsgHandle.Instance.Dispatcher(Define.Msg.AIPutBottleDown);

    /// <summary>Some animations fire it; nothing listens.</summary>
    public void FlyOver()
    {
    }
}
