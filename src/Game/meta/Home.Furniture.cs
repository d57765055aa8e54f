using System.Globalization;
using Engine;
using Engine.Tweening;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>The furniture slots: the rebuild from the player's record and the animated change of one item.</summary>
public sealed partial class Home
{
    public const float ApproachTime = 0.5f;
    public const float BlendTime = 0.9f;
    public const float ShrinkTime = 0.5f;
    public const float GrowTime = 0.9f;
    public const float ZoomOutTime = 0.5f;

    /// <summary>The orthographic size a change zooms in to.</summary>
    public const float ChangeSize = 5f;

    Texture? wallTexture;
    bool isChanging;
    bool hidFurnitureView;
    readonly Queue<string> waitingChanges = new();

    /// <summary>A change is running; the furniture screen stays hidden until it ends.</summary>
    public bool IsChanging => isChanging;

    static AAResourceManager Assets => AAResourceManager.Instance;

    static bool TryGroup(string id, out int group)
    {
        group = 0;
        int colon = id.IndexOf(':', StringComparison.Ordinal);
        return colon > 0 && int.TryParse(id.AsSpan(0, colon), NumberStyles.Integer, CultureInfo.InvariantCulture, out group);
    }

    /// <summary>Empties the model slots and places every item of the player's room; the loads land in any order.</summary>
    public void ResetFurniture()
    {
        for (int k = 0; k < things.Count; k++)
        {
            if (k is 12 or 13 || !things.TryGetValue(k, out var slot))
            {
                continue;
            }

            for (int i = slot.childCount - 1; i >= 0; i--)
            {
                DestroyImmediate(slot.GetChild(i).gameObject);
            }
        }
        wallTexture = null;
        foreach (var id in FurnitureData.Single().useData)
        {
            if (!TryGroup(id, out int group) || !things.TryGetValue(group, out var slot))
            {
                continue;
            }

            if (FurnitureCfg.Tem(id) is not { } row)
            {
                Debug.LogError("Home: no furniture row for the placed id " + id);
                continue;
            }
            switch ((Furniture.Group)group)
            {
                case Furniture.Group.Window:
                    Load<GameObject>(Furniture.ModelAddress(row.res), model => SetBackWall(Spawn(slot, model, Vector3.one), wallTexture));
                    break;
                case Furniture.Group.Ground:
                    Load<Texture>(Furniture.GroundAddress(row.res), texture => SetTexture(FloorMaterial(), "_MainTex", texture));
                    break;
                case Furniture.Group.Wall:
                    formerWal = slot.childCount > 0 ? slot.GetChild(0) : null;
                    formerWallMats = formerWal?.GetComponentInChildren<Renderer>(true)?.materials ?? [];
                    Load<Texture>(Furniture.WallAddress(row.res), ApplyWallTexture);
                    break;
                default:
                    Load<GameObject>(Furniture.ModelAddress(row.res), model => Spawn(slot, model, Vector3.one));
                    if (row.contact.Length > 0 && FurnitureCfg.Tem(row.contact) is { } companion)
                    {
                        Load<GameObject>(Furniture.ModelAddress(companion.res), model => Spawn(slot, model, Vector3.one));
                    }

                    break;
            }
        }
    }

    /// <summary>The wall texture on the front wall and, when it stands, the back wall; kept for a window that comes later.</summary>
    void ApplyWallTexture(Texture? texture)
    {
        if (texture is null)
        {
            return;
        }

        wallTexture = texture;
        SetFinish(formerWallMats, 1, texture);
        SetFinish(behandWallMats, 0, texture);
    }

    void SetBackWall(GameObject? model, Texture? texture)
    {
        if (model is null)
        {
            return;
        }

        behandWall = model.transform;
        behandWallMats = model.GetComponentInChildren<Renderer>(true)?.materials ?? [];
        if (texture is not null)
        {
            SetFinish(behandWallMats, 0, texture);
        }
    }

    static void SetFinish(Material?[] materials, int index, Texture texture)
    {
        if (index < materials.Length && materials[index] is { } m)
        {
            m.SetTexture("_MainTex", texture);
            m.SetFloat("_Threshold", 0f);
        }
    }

    static void SetTexture(Material? material, string property, Texture? texture)
    {
        if (material is not null && texture is not null)
        {
            material.SetTexture(property, texture);
        }
    }

    /// <summary>The floor finish: material 1 of the first renderer under the Ground slot's fixed model.</summary>
    Material? FloorMaterial()
    {
        if (!things.TryGetValue(12, out var slot) || slot.childCount == 0)
        {
            return null;
        }

        var materials = slot.GetChild(0).GetComponentInChildren<Renderer>(true)?.materials;
        return materials is { Length: > 1 } ? materials[1] : null;
    }

    /// <summary>Loads through the asset cache and calls back on the main thread, unless the room has gone meanwhile.</summary>
    void Load<T>(string key, Action<T?> arrived) where T : class =>
        _ = Assets.LoadAssetAsync<T>(key, asset =>
        {
            if (!this)
            {
                return;
            }

            if (asset is null)
            {
                Debug.LogError("Home: nothing at " + key);
            }

            arrived(asset);
        });

    static GameObject? Spawn(Transform slot, GameObject? model, Vector3 scale)
    {
        if (model is null || !slot)
        {
            return null;
        }

        var item = Instantiate(model, slot);
        item.transform.localPosition = Vector3.zero;
        item.transform.localScale = scale;
        return item;
    }

    /// <summary>
    /// Replaces the item of <paramref name="id"/>'s group: the camera closes in, the old item shrinks away (or the
    /// finish blends), the new one grows, the camera zooms back out, and the furniture screen comes back.
    /// A change asked for while one runs follows it.
    /// </summary>
    public void ChangeFurniture(string id)
    {
        if (!TryGroup(id, out int group) || !things.TryGetValue(group, out var slot) || FurnitureCfg.Tem(id) is not { } row)
        {
            Debug.LogError("Home: no slot or row to change for " + id);
            return;
        }
        if (isChanging)
        {
            waitingChanges.Enqueue(id);
            return;
        }
        isChanging = true;
        HideFurnitureView();
        if (homeCamera is null)
        {
            EndChange();
            return;
        }
        var cam = homeCamera.transform;
        float oldSize = homeCamera.orthographicSize;
        var oldPos = cam.position;
        var newPos = Uti.GetVector(row.camera);
        DOVirtual.Float(0f, 1f, ApproachTime, t =>
            {
                t = Mathf.Clamp01(t);
                homeCamera.orthographicSize = oldSize + ((ChangeSize - oldSize) * t);
                cam.position = oldPos + ((newPos - oldPos) * t);
            })
            .SetLink(gameObject)
            .OnComplete(() =>
            {
                switch ((Furniture.Group)group)
                {
                    case Furniture.Group.Wall: CreateWall(slot, row, ChangeSize, oldSize); break;
                    case Furniture.Group.Ground: CreateGround(slot, row, ChangeSize, oldSize); break;
                    default: RemoveOld(slot, row, oldSize); break;
                }
            });
    }

    /// <summary>Blends the new wallpaper over both walls.</summary>
    public void CreateWall(Transform slot, FurnitureCfg row, float newSize, float oldSize)
    {
        _ = (slot, newSize);
        BlendFinish(Furniture.WallAddress(row.res), () => [At(behandWallMats, 0), At(formerWallMats, 1)], texture => wallTexture = texture, oldSize);
    }

    /// <summary>Blends the new floor finish.</summary>
    public void CreateGround(Transform slot, FurnitureCfg row, float newSize, float oldSize)
    {
        _ = (slot, newSize);
        BlendFinish(Furniture.GroundAddress(row.res), () => [FloorMaterial()], _ => { }, oldSize);
    }

    /// <summary>Loads a finish and blends it over the materials; the zoom-out follows, also when nothing arrives.</summary>
    void BlendFinish(string key, Func<Material?[]> targets, Action<Texture> applied, float oldSize) =>
        Load<Texture>(key, texture =>
        {
            if (texture is null)
            {
                ZoomOut(oldSize);
                return;
            }
            Blend(targets(), texture, () =>
            {
                applied(texture);
                ZoomOut(oldSize);
            });
        });

    void Blend(Material?[] targets, Texture texture, Action done)
    {
        foreach (var m in targets)
        {
            m?.SetTexture("_NewTex", texture);
        }

        DOVirtual.Float(0f, 1f, BlendTime, v =>
            {
                foreach (var m in targets)
                {
                    m?.SetFloat("_Threshold", v);
                }
            })
            .SetLink(gameObject)
            .OnComplete(() =>
            {
                foreach (var m in targets)
                {
                    m?.SetTexture("_MainTex", texture);
                    m?.SetFloat("_Threshold", 0f);
                }
                done();
            });
    }

    static Material? At(Material?[] materials, int index) => index < materials.Length ? materials[index] : null;

    /// <summary>Shrinks away what the new item replaces (a companion already there stays), then brings the new model.</summary>
    void RemoveOld(Transform slot, FurnitureCfg row, float oldSize)
    {
        var keep = row.contact.Length > 0 ? FurnitureCfg.Tem(row.contact)?.res : null;
        var texture = row.group == (int)Furniture.Group.Window ? At(behandWallMats, 0)?.GetTexture("_MainTex") : null;
        var leaving = new List<Transform>();
        for (int i = 0; i < slot.childCount; i++)
        {
            var child = slot.GetChild(i);
            if (keep is null || !child.name.Contains(keep, StringComparison.Ordinal))
            {
                leaving.Add(child);
            }
        }
        if (leaving.Count == 0)
        {
            CreateNewFurniture(slot, row, ChangeSize, oldSize, texture);
            return;
        }
        int left = leaving.Count;
        foreach (var child in leaving)
        {
            var gone = child;
            gone.DOScale(0f, ShrinkTime).SetLink(gameObject).OnComplete(() =>
            {
                if (gone)
                {
                    Destroy(gone.gameObject);
                }

                if (--left == 0)
                {
                    CreateNewFurniture(slot, row, ChangeSize, oldSize, texture);
                }
            });
        }
    }

    /// <summary>Loads the new model into the slot at scale 0 and grows it; a window keeps the wallpaper it is given.</summary>
    public void CreateNewFurniture(Transform slot, FurnitureCfg row, float newSize, float oldSize, Texture? texture)
    {
        _ = newSize;
        Load<GameObject>(Furniture.ModelAddress(row.res), model =>
        {
            var item = Spawn(slot, model, Vector3.zero);
            if (item is null)
            {
                ZoomOut(oldSize);
                return;
            }
            if (row.group == (int)Furniture.Group.Window)
            {
                SetBackWall(item, texture ?? wallTexture);
            }

            item.transform.DOScale(1f, GrowTime).SetLink(gameObject).OnComplete(() => ZoomOut(oldSize));
        });
    }

    /// <summary>Back to the size the change started from; the camera stays over the item.</summary>
    void ZoomOut(float oldSize)
    {
        if (homeCamera is null)
        {
            EndChange();
            return;
        }
        var camera = homeCamera;
        DOVirtual.Float(0f, 1f, ZoomOutTime, t => camera.orthographicSize = ChangeSize + ((oldSize - ChangeSize) * Mathf.Clamp01(t)))
            .SetLink(gameObject)
            .OnComplete(EndChange);
    }

    void EndChange()
    {
        isChanging = false;
        if (waitingChanges.Count > 0)
        {
            ChangeFurniture(waitingChanges.Dequeue());
            return;
        }
        // Only a screen this change hid comes back: one closed meanwhile stays closed.
        if (hidFurnitureView && UiHandle.GetWindow<FurnitureView>() is { } view && view)
        {
            view.gameObject.SetActive(true);
        }

        hidFurnitureView = false;
    }

    void HideFurnitureView()
    {
        if (UiHandle.GetWindow<FurnitureView>() is { } view && view && view.gameObject.activeSelf)
        {
            view.gameObject.SetActive(false);
            hidFurnitureView = true;
        }
    }
}
