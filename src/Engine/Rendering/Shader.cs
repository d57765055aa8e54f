/*
 * Keeps a process-wide table of shaders by name, plus a table that numbers property names. The
 * static constructor fills both with the built-ins before the first lookup, and Register adds
 * further shaders through the same path. Find reads the first table, trying the exact name before
 * its aliases. Each instance holds its declared properties, whose types and defaults other engine
 * code reads by name.
 */
namespace Engine;

/// <summary>
/// A named shader the backend implements. Only its name, declared properties (with defaults) and
/// render queue live here. Built in: "Lit", "Unlit", "Texture", "Sprite", "CircleMask", "Blend2".
/// </summary>
public sealed class Shader : EngineObject
{
    static readonly Dictionary<string, Shader> byName = new(StringComparer.Ordinal);
    static readonly Dictionary<string, int> propertyIds = new(StringComparer.Ordinal);
    /// <summary>
    /// A name's position here is its id, so entries are only appended and the list stays in step
    /// with propertyIds.
    /// </summary>
    static readonly List<string> propertyNames = [];

    readonly Dictionary<string, (ShaderPropertyType Type, Vector4 Default)> properties = new(StringComparer.Ordinal);

    /// <summary>
    /// Runs after the static field initializers above, so the tables exist when the built-ins are
    /// added.
    /// </summary>
    static Shader()
    {
        RegisterBuiltIns();
    }

    Shader(string name, int renderQueue)
    {
        this.name = name;
        this.renderQueue = renderQueue;
    }

    /// <summary>The queue materials of this shader draw in unless they set their own.</summary>
    public int renderQueue { get; }

    public bool isSupported => true;

    public int passCount => 1;

    public IEnumerable<string> PropertyNames => properties.Keys;

    public bool HasProperty(string propertyName) => properties.ContainsKey(propertyName);

    public ShaderPropertyType? GetPropertyType(string propertyName) =>
        properties.TryGetValue(propertyName, out var p) ? p.Type : null;

    /// <summary>
    /// On false, type still reads as Color, the enum's zero value, so callers must check the result
    /// first.
    /// </summary>
    internal bool TryGetDefault(string propertyName, out ShaderPropertyType type, out Vector4 value)
    {
        if (properties.TryGetValue(propertyName, out var p))
        {
            type = p.Type;
            value = p.Default;
            return true;
        }
        type = default;
        value = default;
        return false;
    }

    /// <summary>The shader of that name, or null. A few common long names map to the built-ins.</summary>
    public static Shader? Find(string name)
    {
        if (name is null)
        {
            return null;
        }
        // Exact names win: a shader registered as "Standard" is returned itself, otherwise that
        // name falls through to "Lit".
        if (byName.TryGetValue(name, out var s))
        {
            return s;
        }
        var alias = name switch
        {
            "Standard" or "Diffuse" or "Legacy Shaders/Diffuse" => "Lit",
            "Unlit/Color" => "Unlit",
            "Unlit/Texture" or "Unlit/Transparent" or "Legacy Shaders/Transparent/Diffuse" => "Texture",
            "Sprites/Default" or "UI/Default" => "Sprite",
            _ => null,
        };
        return alias is null ? null : byName[alias];
    }

    /// <summary>Declares a shader the backend knows by name (for game-specific effects).</summary>
    public static Shader Register(string name, int renderQueue, params (string Name, ShaderPropertyType Type, Vector4 Default)[] props)
    {
        // A repeated property name keeps its last entry; a repeated shader name replaces the table
        // entry, while holders of the earlier instance keep it.
        var s = new Shader(name, renderQueue);
        foreach (var (pn, t, d) in props)
        {
            s.properties[pn] = (t, d);
            PropertyToID(pn);
        }
        byName[name] = s;
        return s;
    }

    public static int PropertyToID(string name)
    {
        if (!propertyIds.TryGetValue(name, out var id))
        {
            // The count before adding is the new index: the first name gets 0, the next 1, and a
            // known name keeps its id.
            id = propertyNames.Count;
            propertyIds[name] = id;
            propertyNames.Add(name);
        }
        return id;
    }

    internal static string IdToName(int id) =>
        id >= 0 && id < propertyNames.Count ? propertyNames[id] : throw new ArgumentOutOfRangeException(nameof(id));

    static void RegisterBuiltIns()
    {
        var white = (Vector4)Color.white;
        var texture = ShaderPropertyType.Texture;
        var colour = ShaderPropertyType.Color;
        var single = ShaderPropertyType.Float;
        // Single numbers sit in the x component, so _Glossiness defaults to 0.5; textures carry a
        // zero vector as their default.
        Register("Lit", 2000, ("_Color", colour, white), ("_MainTex", texture, default), ("_Glossiness", single, new Vector4(0.5f, 0, 0, 0)));
        Register("Unlit", 2000, ("_Color", colour, white));
        Register("Texture", 2000, ("_Color", colour, white), ("_MainTex", texture, default));
        Register("Sprite", 3000, ("_Color", colour, white), ("_MainTex", texture, default));
        Register("CircleMask", 3000, ("_Color", colour, new Vector4(0, 0, 0, 1)), ("_Alpha", single, new Vector4(1, 0, 0, 0)),
            ("_Radius", single, new Vector4(0.2f, 0, 0, 0)), ("_CenterX", single, new Vector4(0.5f, 0, 0, 0)),
            ("_CenterY", single, new Vector4(0.5f, 0, 0, 0)));
        Register("Blend2", 2000, ("_Color", colour, white), ("_MainTex", texture, default), ("_NewTex", texture, default),
            ("_Threshold", single, default));
    }
}
