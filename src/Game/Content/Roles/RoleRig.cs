using Engine;
using Game.levels.Roles;

namespace Game.Content.Roles;

/// <summary>
/// Builds the character rigs the level, home and date templates place. Every rig faces its own +z
/// (turn it 180° to face a camera that looks along +z), stands on its origin and is about 1.75 m tall.
/// </summary>
public static class RoleRig
{
    /// <summary>
    /// The heroine: "Role" with <see cref="RoleAni"/> in the new mode, whose child 0 "Role01" is her body
    /// (bones, painted face "Role01_01", the head effects); her outfit parts are added beside it when she
    /// is created. <paramref name="defaultState"/> is her resting motion (e.g. "sleep").
    /// </summary>
    public static GameObject Heroine(string defaultState = "idle", IEnumerable<(string state, float at, string function)>? events = null)
    {
        var root = HeroineInactive(defaultState, events);
        root.SetActive(true);
        return root;
    }

    // Built switched off so that her creation (and her first dressing) waits until she is in place.
    static GameObject HeroineInactive(string defaultState = "idle", IEnumerable<(string state, float at, string function)>? events = null)
    {
        var sk = RoleSkeleton.Girl;
        var kit = new RoleKit();
        var root = new GameObject("Role");
        root.SetActive(false);
        var body = new GameObject("Role01");
        body.transform.SetParent(root.transform, false);
        sk.Build(body.transform);
        RoleBodies.Heroine(kit, body.transform, sk, FaceMaterial("Skin/face/Role01_01"));
        var animator = body.AddComponent<Animator>();

        // The outfit parts carry the event receivers; the body's events would reach no one.
        animator.fireEvents = false;
        var ani = root.AddComponent<RoleAni>();
        ani.isNewMode = true;
        ani.controller = RoleController.Build(sk, defaultState, events);
        return root;
    }

    /// <summary>
    /// Any other character (the boy, the father, a trader): "Role" with <see cref="RoleAni"/>, its own
    /// animator and <see cref="AniEvent"/>, the bones and the painted face "Role04_03".
    /// </summary>
    public static GameObject Other(RoleLook? look = null, string name = "Role", string defaultState = "idle", IEnumerable<(string state, float at, string function)>? events = null)
    {
        var root = OtherInactive(look, name, defaultState, events);
        root.SetActive(true);
        return root;
    }

    static GameObject OtherInactive(RoleLook? look, string name = "Role", string defaultState = "idle", IEnumerable<(string state, float at, string function)>? events = null)
    {
        var sk = RoleSkeleton.Boy;
        var kit = new RoleKit();
        var root = new GameObject(name);
        root.SetActive(false);
        sk.Build(root.transform);
        RoleBodies.Other(kit, root.transform, sk, look ?? RoleLook.Boy, FaceMaterial("Skin/face_boy/Role04_03"));
        root.AddComponent<Animator>().runtimeAnimatorController = RoleController.Build(sk, defaultState, events);
        root.AddComponent<AniEvent>();
        root.AddComponent<RoleAni>();
        return root;
    }

    /// <summary>The eat-or-not heroine: a root with <see cref="Role"/> holding the heroine rig "Role".</summary>
    public static GameObject EatHeroine(string name = "Role") => Eat(name, isBoy: false, HeroineInactive());

    /// <summary>The eat-or-not boy: a root with <see cref="Role"/> (<c>isBoy</c>) holding the boy's rig "Role".</summary>
    public static GameObject EatBoy(string name = "Boy") => Eat(name, isBoy: true, OtherInactive(null));

    static GameObject Eat(string name, bool isBoy, GameObject rig)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        rig.transform.SetParent(root.transform, false);
        rig.SetActive(true);
        var role = root.AddComponent<Role>();
        role.isBoy = isBoy;
        root.SetActive(true);
        return root;
    }

    /// <summary>A see-through material for a face quad, starting on the given painted face.</summary>
    static Material FaceMaterial(string texture)
    {
        var m = new Material(Shader.Find("Sprite")!) { name = "Face", color = Color.white };
        m.SetTexture("_MainTex", Resources.Load<Texture>(texture));
        return m;
    }
}
