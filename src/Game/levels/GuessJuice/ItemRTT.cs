using System.Globalization;
using Engine;
using Game.MiniFramework.Base;
using Game.shell;

namespace Game.levels.GuessJuice;

/// <summary>
/// The off-screen preview rig of the juice cards: each ingredient gets its own slot, far apart, whose camera
/// renders only that model (layer 9) into a small texture. A key is rendered once and shared.
/// </summary>
public sealed class ItemRTT : MonoBehaviour
{
    public const string ResourcePath = "ItemRtt";
    public const int PreviewLayer = 9;

    /// <summary>One rendered ingredient: its camera and the texture it draws into.</summary>
    public sealed class Item
    {
        public Camera? camera;
        public RenderTexture? rd;

        public Texture? sprite => rd;
    }

    [NonSerialized] public Transform? itemCache;
    [NonSerialized] public Transform? con;
    [NonSerialized] public readonly Dictionary<string, Item> itemDic = new(StringComparer.Ordinal);
    [NonSerialized] public int cnt = 1;

    // A key asked for again while its model still loads waits for the same preview.
    readonly Dictionary<string, Task<RenderTexture?>> pending = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        itemCache = transform.Find("Item");
        con = transform.Find("items");
        itemCache?.gameObject.SetActive(false);
    }

    public static ItemRTT? Create()
    {
        var template = Resources.Load<GameObject>(ResourcePath);
        if (template is null)
        {
            Debug.LogError("[ItemRTT] no preview rig at " + ResourcePath);
            return null;
        }
        return Instantiate(template).GetComponent<ItemRTT>();
    }

    /// <summary>The texture that shows the ingredient of <paramref name="key"/>; null when it has no model.</summary>
    public Task<RenderTexture?> ShowItem(string key)
    {
        if (itemDic.TryGetValue(key, out var known))
        {
            return Task.FromResult(known.rd);
        }
        if (!pending.TryGetValue(key, out var task))
        {
            task = Render(key);
            pending[key] = task;
        }
        return task;
    }

    async Task<RenderTexture?> Render(string key)
    {
        if (!itemCache || !con)
        {
            return null;
        }
        var slot = Instantiate(itemCache!.gameObject, con, false).transform;
        slot.name = key;
        slot.gameObject.SetActive(true);
        slot.localPosition = new Vector3(30f * cnt, 0f, 0f);
        cnt++;
        var model = await AAResourceManager.Instance.LoadAssetAsync<GameObject>(
            string.Format(CultureInfo.InvariantCulture, GuessJuice.ItemKey, key));
        if (!this || !slot)
        {
            return null;
        }
        var item = new Item { camera = slot.Find("Camera")?.GetComponent<Camera>() };
        if (model is null)
        {
            Debug.LogWarning("[ItemRTT] no model for the ingredient " + key);
        }
        else
        {
            var shown = Instantiate(model, slot.Find("pos") ?? slot, false);
            Util.SetLayer(shown.transform, PreviewLayer);
        }
        item.rd = RenderTexture.GetTemporary(200, 200, 16, RenderTextureFormat.ARGB32);
        if (item.camera is { } cam)
        {
            cam.targetTexture = item.rd;
        }
        itemDic[key] = item;
        pending.Remove(key);
        return item.rd;
    }

    /// <summary>Takes the rig down and hands its textures back.</summary>
    public void Remove() => Destroy(gameObject);

    protected override void OnDestroy()
    {
        foreach (var item in itemDic.Values)
        {
            if (item.camera is { } cam && cam)
            {
                cam.targetTexture = null;
            }
            RenderTexture.ReleaseTemporary(item.rd);
        }
        itemDic.Clear();
    }
}
