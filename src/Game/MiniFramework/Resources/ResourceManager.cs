using Engine;

namespace Game.MiniFramework.Resources;

/// <summary>Loads screen templates from the resource folder and plays effects that may remove themselves.</summary>
public static class ResourceManager
{
    public const string PrefabFolder = "UI/Prefab/";

    /// <summary>The resource at "UI/Prefab/" + path, or null with a log line when there is none.</summary>
    public static T? LoadResources<T>(string path) where T : class
    {
        var full = PrefabFolder + path;
        if (!World.Current.Systems.Get<ContentRegistry>().Has(full))
        {
            Debug.Log($"can't find the asset [{full}]");
            return null;
        }
        return Engine.Resources.Load<T>(full);
    }

    /// <summary>
    /// Puts a copy of the effect template in the scene (under <paramref name="parent"/> in its local
    /// pose, else at the root in its world pose). A positive duration activates the copy and removes it
    /// after that many seconds of game time.
    /// </summary>
    public static GameObject PlayEffect(GameObject gameObject, float duration, Transform? parent)
    {
        var copy = parent is not null
            ? EngineObject.Instantiate(gameObject, parent)
            : EngineObject.Instantiate(gameObject);
        if (duration <= 0f)
        {
            return copy;
        }
        var effect = copy.GetComponent<Widget.Effect>() ?? copy.AddComponent<Widget.Effect>();
        effect.duration = duration;
        copy.SetActive(true);
        return copy;
    }
}
