/*
 * Describes a "Bip001" bone tree in two fixed variants and can build it. The path members chain
 * from parent to child, so each path starts at "Bip001" and resolves from the parent handed to
 * Build, not from the root it returns. Build spells out the same names and parents again, so a
 * bone renamed or moved in one place must change in the other too, or the paths miss the built
 * tree.
 */
using Engine;

namespace Game.Content.Roles;

/// <summary>
/// The bone names and rest layout of a character rig. The heroine's bones join words with "_", the
/// other characters' with spaces, and their collar bones hang from the neck instead of the chest.
/// </summary>
public sealed class RoleSkeleton
{
    public static readonly RoleSkeleton Girl = new('_', armsOnNeck: false, 1f);
    public static readonly RoleSkeleton Boy = new(' ', armsOnNeck: true, 1.1f);

    readonly char sep;
    readonly bool armsOnNeck;

    RoleSkeleton(char sep, bool armsOnNeck, float size)
    {
        this.sep = sep;
        this.armsOnNeck = armsOnNeck;
        Size = size;
    }

    /// <summary>Height factor over the heroine's.</summary>
    public float Size { get; }

    /// <summary>
    /// The separator doubles as the variant's identity: any further skeleton made with '_' would
    /// also count as the heroine and get her hand point names.
    /// </summary>
    public bool IsGirl => sep == '_';

    public string Root => "Bip001";

    public string Pelvis => Root + "/" + Bone("Pelvis");

    public string Spine => Pelvis + "/" + Bone("Spine");

    public string Spine1 => Spine + "/" + Bone("Spine1");

    public string Neck => Spine1 + "/" + Bone("Neck");

    public string Head => Neck + "/" + Bone("Head");

    /// <summary>
    /// The separator is turned into a string first because adding two chars would give a number:
    /// 'L' + '_' is 171. For 'L' the heroine's path ends in "Bip001_Spine1/Bip001_L_Clavicle", the
    /// others' in "Bip001 Neck/Bip001 L Clavicle".
    /// </summary>
    public string Clavicle(char side) => (armsOnNeck ? Neck : Spine1) + "/" + Bone(side + sep.ToString() + "Clavicle");

    public string UpperArm(char side) => Clavicle(side) + "/" + Bone(side + sep.ToString() + "UpperArm");

    public string Forearm(char side) => UpperArm(side) + "/" + Bone(side + sep.ToString() + "Forearm");

    public string Hand(char side) => Forearm(side) + "/" + Bone(side + sep.ToString() + "Hand");

    /// <summary>Where things are held: "location_R_Hand" on the heroine, "Point_R" on the others.</summary>
    public string HandPoint(char side) => Hand(side) + "/" + (IsGirl ? $"location_{side}_Hand" : $"Point_{side}");

    public string Thigh(char side) => Pelvis + "/" + Bone(side + sep.ToString() + "Thigh");

    public string Calf(char side) => Thigh(side) + "/" + Bone(side + sep.ToString() + "Calf");

    public string Foot(char side) => Calf(side) + "/" + Bone(side + sep.ToString() + "Foot");

    string Bone(string name) => "Bip001" + sep + name;

    /// <summary>Makes the bones under <paramref name="parent"/> at rest (all rotations zero, arms hanging).</summary>
    public Transform Build(Transform parent)
    {
        var s = Size;
        var root = Add(parent, Root, Vector3.zero);
        // Offsets are relative to the parent bone and scale with Size. At size 1 the head ends up
        // 1.3 above the root and the feet 0.8 - 0.04 - 0.36 - 0.36 = 0.04 above it.
        var pelvis = Add(root, Bone("Pelvis"), new Vector3(0f, 0.8f * s, 0f));
        var spine = Add(pelvis, Bone("Spine"), new Vector3(0f, 0.08f * s, 0f));
        var spine1 = Add(spine, Bone("Spine1"), new Vector3(0f, 0.16f * s, 0f));
        var neck = Add(spine1, Bone("Neck"), new Vector3(0f, 0.2f * s, 0f));
        Add(neck, Bone("Head"), new Vector3(0f, 0.06f * s, 0f));
        foreach (var side in "LR")
        {
            var x = side == 'L' ? -1f : 1f;
            // Both branches put the shoulders at one height, since the neck is 0.2 above Spine1
            // and 0.2 - 0.04 = 0.16.
            var clavicle = armsOnNeck
                ? Add(neck, Bone(side + sep.ToString() + "Clavicle"), new Vector3(0.1f * x * s, -0.04f * s, 0f))
                : Add(spine1, Bone(side + sep.ToString() + "Clavicle"), new Vector3(0.1f * x * s, 0.16f * s, 0f));
            var upper = Add(clavicle, Bone(side + sep.ToString() + "UpperArm"), new Vector3(0.045f * x * s, 0f, 0f));
            var fore = Add(upper, Bone(side + sep.ToString() + "Forearm"), new Vector3(0f, -0.24f * s, 0f));
            var hand = Add(fore, Bone(side + sep.ToString() + "Hand"), new Vector3(0f, -0.22f * s, 0f));
            var point = Add(hand, IsGirl ? $"location_{side}_Hand" : $"Point_{side}", new Vector3(0f, -0.06f * s, 0.03f * s));
            Add(point, "p", Vector3.zero);
            var thigh = Add(pelvis, Bone(side + sep.ToString() + "Thigh"), new Vector3(0.085f * x * s, -0.04f * s, 0f));
            var calf = Add(thigh, Bone(side + sep.ToString() + "Calf"), new Vector3(0f, -0.36f * s, 0f));
            Add(calf, Bone(side + sep.ToString() + "Foot"), new Vector3(0f, -0.36f * s, 0f));
        }
        return root;
    }

    static Transform Add(Transform parent, string name, Vector3 position)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = position;
        return t;
    }
}
