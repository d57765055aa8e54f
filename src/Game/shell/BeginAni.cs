using Engine;

namespace Game.shell;

/// <summary>Plays the animator state <see cref="name"/> on its own object every time it is switched on.</summary>
public class BeginAni : MonoBehaviour
{
    public new string name = "";

    public Animator? ani;

    protected override void Awake() => ani = GetComponent<Animator>();

    protected override void OnEnable()
    {
        if (ani)
        {
            ani!.Play(name);
        }
    }
}
