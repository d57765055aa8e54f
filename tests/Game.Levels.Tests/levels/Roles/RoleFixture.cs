using Engine;
using Game.Content.Roles;
using Game.levels.Roles;
using Game.shell;
using Game.Tests.shell;

namespace Game.Tests.levels.Roles;

/// <summary>A game world with the sound manager, where character rigs are made from their templates as the levels make them.</summary>
sealed class RoleFixture : IDisposable
{
    readonly SoundHost sound = new();

    public HeadlessHost Host => sound.Host;

    public T Run<T>(Func<T> action) => sound.Run(action);

    public void Run(Action action) => Host.Run(action);

    public GameObject Make(Func<GameObject> build)
    {
        var template = Run(() => Host.World.Lifecycle.BuildTemplate(build));
        return Run(() => EngineObject.Instantiate(template));
    }

    /// <summary>A live heroine rig, dressed in the equipped skin.</summary>
    public RoleAni Heroine()
    {
        var ani = Make(() => RoleRig.Heroine()).GetComponent<RoleAni>()!;
        WaitDressed(ani);
        return ani;
    }

    public void WaitDressed(RoleAni ani) =>
        Host.RunUntil(() => ani.ChangeSkinCoroutine is null, 30, "the outfit rebuild to finish");

    /// <summary>The keys of the sounds playing or pending, oldest first.</summary>
    public List<string> Sounds() => Run(() => QendoSound2D.EffectIds.Order()
        .Select(id => "SFX:" + KeyOf((QendoSound2D.QueryEffect(id)!.SoundInfo.Key ?? ""))).ToList());

    // A row with several clips names them "key_1", "key_2".
    static string KeyOf(string clip) =>
        clip.Length > 2 && clip[^2] == '_' && char.IsAsciiDigit(clip[^1]) ? clip[..^2] : clip;

    public static string StateOf(Animator animator, params string[] names) =>
        names.FirstOrDefault(n => animator.GetCurrentAnimatorStateInfo(0).IsName(n)) ?? "(other)";

    public void Dispose() => sound.Dispose();
}
