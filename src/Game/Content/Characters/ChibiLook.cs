using Engine;

namespace Game.Content.Characters;

/// <summary>The colours and bone naming of one primitive-built character.</summary>
internal sealed record ChibiLook(bool Girl, Color Skin, Color Hair, Color Shirt, Color Bottom, Color Shoes)
{
    public static readonly ChibiLook Heroine = new(true, new(1f, 0.86f, 0.76f, 1f), new(0.45f, 0.27f, 0.2f, 1f),
        new(1f, 0.7f, 0.78f, 1f), new(0.55f, 0.7f, 0.95f, 1f), new(1f, 1f, 1f, 1f));

    public static readonly ChibiLook Boy = new(false, new(1f, 0.84f, 0.72f, 1f), new(0.22f, 0.17f, 0.16f, 1f),
        new(0.5f, 0.78f, 0.95f, 1f), new(0.35f, 0.38f, 0.5f, 1f), new(0.9f, 0.5f, 0.4f, 1f));

    string Sep => Girl ? "_" : " ";

    public string Bone(string name) => "Bip001" + Sep + name.Replace(" ", Sep, StringComparison.Ordinal);

    /// <summary>Paths from the animated object ("Role") to the bones.</summary>
    public string Root => Girl ? "Role01/Bip001" : "Bip001";

    public string Pelvis => Root + "/" + Bone("Pelvis");

    public string Spine => Pelvis + "/" + Bone("Spine");

    public string Spine1 => Spine + "/" + Bone("Spine1");

    public string Head => Spine1 + "/" + Bone("Neck") + "/" + Bone("Head");

    /// <summary>The clavicles hang from the chest on her rig and from the neck on his.</summary>
    public string Clavicle(string side) => (Girl ? Spine1 : Spine1 + "/" + Bone("Neck")) + "/" + Bone(side + " Clavicle");

    public string UpperArm(string side) => Clavicle(side) + "/" + Bone(side + " UpperArm");

    public string Forearm(string side) => UpperArm(side) + "/" + Bone(side + " Forearm");
}
