using Engine;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// Makes an object placed in a scene or template show the item the player has placed for its group: a wall or
/// floor takes the placed finish, any other object is replaced by the placed model (with its companion).
/// </summary>
public partial class Furniture : MonoBehaviour
{
    /// <summary>The room's slots; each value is a furniture row's group number.</summary>
    public enum Group
    {
        None = 0,
        Table = 1,
        Trade = 2,
        Sofa = 3,
        DiningTable = 4,
        Window = 5,
        RelaxZone = 6,
        Blanket = 7,
        PhotoWall = 8,
        Book = 9,
        Mirror = 10,
        Door = 11,
        Ground = 12,
        Wall = 13,
    }

    public Group group;

    /// <summary>The address of a furniture row's model by its res.</summary>
    public static string ModelAddress(string res) => "Entities/Furniture/" + res;

    /// <summary>The address of a floor finish (group <see cref="Group.Ground"/>) by its res.</summary>
    public static string GroundAddress(string res) => "Entities/Ground/" + res;

    /// <summary>The address of a wallpaper (group <see cref="Group.Wall"/>) by its res.</summary>
    public static string WallAddress(string res) => "Entities/Wall/" + res;

    /// <summary>The res of the model this object shows itself.</summary>
    public string res = "";

    public bool isUpdate;

    protected override void Awake() => _ = Show();

    async Task Show()
    {
        if (!isUpdate || FurnitureCfg.Tem(FurnitureData.Single().GetUsedFurniture((int)group)) is not { } row)
        {
            return;
        }

        var assets = AAResourceManager.Instance;
        switch (group)
        {
            case Group.Wall:
                var paper = await assets.LoadAssetAsync<Texture>(WallAddress(row.res));
                SetMain(transform.childCount > 0 ? transform.GetChild(0).GetComponentInChildren<Renderer>(true) : null, 1, paper);
                return;
            case Group.Ground:
                var floor = await assets.LoadAssetAsync<Texture>(GroundAddress(row.res));
                SetMain(GetComponentInChildren<Renderer>(true), 1, floor);
                return;
        }
        if (row.contact.Length > 0 && FurnitureCfg.Tem(row.contact) is { } companion)
        {
            Copy(await assets.LoadAssetAsync<GameObject>(ModelAddress(companion.res)));
        }

        var shown = gameObject;
        if (row.res != res)
        {
            shown = Copy(await assets.LoadAssetAsync<GameObject>(ModelAddress(row.res))) ?? gameObject;
            if (shown != gameObject)
            {
                Destroy(gameObject);
            }
        }
        if (group == Group.Window && FurnitureCfg.Tem(FurnitureData.Single().GetUsedFurniture((int)Group.Wall)) is { } wall)
        {
            var renderer = shown.GetComponentInChildren<Renderer>(true);
            var paper = await assets.LoadAssetAsync<Texture>(WallAddress(wall.res));
            SetMain(renderer, 0, paper);
        }
    }

    /// <summary>A copy of the model under this object's parent, in this object's place.</summary>
    GameObject? Copy(GameObject? model)
    {
        if (model is null || !this)
        {
            return null;
        }

        var copy = Instantiate(model, transform.parent);
        copy.transform.localPosition = transform.localPosition;
        copy.transform.localScale = transform.localScale;
        copy.transform.localEulerAngles = transform.localEulerAngles;
        return copy;
    }

    static void SetMain(Renderer? renderer, int index, Texture? texture)
    {
        if (renderer is null || !renderer || texture is null)
        {
            return;
        }

        var materials = renderer.materials;
        if (index < materials.Length && materials[index] is { } m)
        {
            m.SetTexture("_MainTex", texture);
            m.SetFloat("_Threshold", 0f);
        }
    }
}
