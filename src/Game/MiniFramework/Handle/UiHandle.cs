using Engine;
using Game.MiniFramework.Resources;
using Game.MiniFramework.Ui;

namespace Game.MiniFramework.Handle;

/// <summary>
/// Opens screens by class from "UI/Prefab/{class name}" under the one UI root, reuses listed ones,
/// closes one, closes all that take part, and tears all down. A screen matches only its exact class.
/// </summary>
public static class UiHandle
{
    public const string UiRootPath = "UI/Prefab/UiRoot";

    static readonly List<BaseView> _viewList = [];
    static Transform? _uiRoot;
    static Camera? _uiCamera;

    static UiHandle() => World.RegisterStaticReset(static () =>
    {
        _viewList.Clear();
        _uiRoot = null;
        _uiCamera = null;
    });

    /// <summary>The listed screens in the order they were first listed.</summary>
    public static IReadOnlyList<BaseView> Views => _viewList;

    /// <summary>The UI root's node, made on first use; it survives scene changes.</summary>
    public static Transform UiRoot
    {
        get
        {
            if (!_uiRoot)
            {
                _uiRoot = MakeRoot();
            }
            return _uiRoot!;
        }
    }

    /// <summary>The camera on the root's "Camera" child, looked up on first use.</summary>
    public static Camera? UiCamera
    {
        get
        {
            if (!_uiCamera)
            {
                var child = UiRoot.Find("Camera");
                _uiCamera = child is null ? null : child.GetComponent<Camera>();
            }
            return _uiCamera;
        }
    }

    /// <summary>
    /// Opens the screen of class T, or reuses the listed one; places it (below 0: in front) and calls
    /// its Init. Null when the template is missing.
    /// </summary>
    public static T? OpenWindow<T>(int siblingIndex, params object[] args) where T : BaseView
    {
        var view = Find<T>();
        if (view is null || !view || view.GetCloseIsDestroy())
        {
            var template = ResourceManager.LoadResources<GameObject>(typeof(T).Name);
            if (template is null)
            {
                return null;
            }
            var copy = EngineObject.Instantiate(template, UiRoot);
            Place(copy.transform, siblingIndex);
            var fresh = copy.GetComponent<T>();
            if (fresh is null)
            {
                Debug.LogError($"The template [{ResourceManager.PrefabFolder}{typeof(T).Name}] has no {typeof(T).Name}");
                EngineObject.Destroy(copy);
                return null;
            }
            fresh.Init(args);
            // Listed after Init: inside its first Init a screen does not find itself.
            _viewList.Add(fresh);
            return fresh;
        }
        view.gameObject.SetActive(true);
        Place(view.transform, siblingIndex);
        view.Init(args);
        return view;
    }

    /// <summary>The first listed screen of exactly class T, shown or hidden.</summary>
    public static T? GetWindow<T>() where T : BaseView => Find<T>();

    /// <summary>Closes the first listed screen of exactly class T.</summary>
    public static void CloseWindow<T>() where T : BaseView
    {
        var view = Find<T>();
        if (view is null || !view)
        {
            return;
        }
        CloseListed(view);
    }

    /// <summary>Closes every listed screen that takes part in closing all, newest first.</summary>
    public static void CloseAllWindows()
    {
        for (int i = _viewList.Count - 1; i >= 0; i--)
        {
            // A Close override may have unlisted others.
            if (i >= _viewList.Count)
            {
                continue;
            }
            var view = _viewList[i];
            if (!view || !view.GetIsEscrowOn())
            {
                continue;
            }
            CloseListed(view);
        }
    }

    /// <summary>Destroys every listed screen without calling Close and empties the list.</summary>
    public static void ClearAndReset()
    {
        for (int i = _viewList.Count - 1; i >= 0; i--)
        {
            if (_viewList[i])
            {
                EngineObject.Destroy(_viewList[i].gameObject);
            }
        }
        _viewList.Clear();
    }

    /// <summary>Unlists the screen's first entry; nothing when it is not listed.</summary>
    public static void RemoveView(BaseView v) => _viewList.Remove(v);

    static T? Find<T>() where T : BaseView
    {
        foreach (var v in _viewList)
        {
            if (v.GetType() == typeof(T))
            {
                return (T)v;
            }
        }
        return null;
    }

    static void CloseListed(BaseView view)
    {
        if (view.GetCloseIsDestroy())
        {
            _viewList.Remove(view);
        }
        view.Close();
    }

    static void Place(Transform t, int siblingIndex)
    {
        if (siblingIndex < 0)
        {
            t.SetAsLastSibling();
        }
        else
        {
            t.SetSiblingIndex(siblingIndex);
        }
    }

    static Transform MakeRoot()
    {
        var template = Engine.Resources.Load<GameObject>(UiRootPath);
        GameObject root;
        if (template is null)
        {
            // Screens still need a parent; without the template they get a bare one.
            Debug.LogError($"The UI root [{UiRootPath}] is missing; using an empty root");
            root = new GameObject("UiRoot");
        }
        else
        {
            root = EngineObject.Instantiate(template);
        }
        EngineObject.DontDestroyOnLoad(root);
        return root.transform;
    }
}
