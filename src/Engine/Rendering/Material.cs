/*
 * Stores a shader with per-material values in tables keyed by property name, and falls back to the
 * shader's defaults for floats and vectors that were not set. Overloads taking an id turn it into
 * a name and call the named version, while colours and integers are kept as vectors and floats.
 * Instantiate leaves a copy sharing its source's tables, so access starts with Own, which gives
 * the copy its own. Setters that write a table then call Touch, which raises version.
 */
namespace Engine;

/// <summary>A shader plus named values: floats, colours, vectors and textures.</summary>
public class Material : EngineObject
{
    /// <summary>
    /// Names are compared ordinally in these tables, so case matters: "_Color" and "_color" are two
    /// entries.
    /// </summary>
    Dictionary<string, float> floats = new(StringComparer.Ordinal);
    Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    Dictionary<string, (Vector2 Offset, Vector2 Scale)> textureTransforms = new(StringComparer.Ordinal);
    HashSet<string> keywords = new(StringComparer.Ordinal);
    /// <summary>
    /// The instance id the tables belong to. A mismatch with GetInstanceID means they are still
    /// shared with the material this one was copied from.
    /// </summary>
    int ownerId;
    /// <summary>
    /// Any negative value means the shader's own queue applies.
    /// </summary>
    int renderQueueField = -1;
    Shader shaderField;

    public Material(Shader shader)
    {
        shaderField = shader ?? throw new ArgumentNullException(nameof(shader));
        name = shader.name;
        ownerId = GetInstanceID();
    }

    /// <summary>A copy of another material's shader and values.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shaderField = source.shaderField;
        name = source.name;
        ownerId = GetInstanceID();
        // Replaces the empty tables from the field initialisers with copies, so the two materials
        // can change independently afterwards.
        CopyPropertiesFromMaterial(source);
    }

    public Shader shader
    {
        get => shaderField;
        set
        {
            shaderField = value ?? throw new ArgumentNullException(nameof(value));
            Touch();
        }
    }

    /// <summary>Bumped on every change, for backends and tests.</summary>
    public int version { get; private set; }

    public int renderQueue
    {
        get => renderQueueField >= 0 ? renderQueueField : shaderField.renderQueue;
        set => renderQueueField = value;
    }

    public Color color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    public Texture? mainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset("_MainTex");
        set => SetTextureOffset("_MainTex", value);
    }

    public Vector2 mainTextureScale
    {
        get => GetTextureScale("_MainTex");
        set => SetTextureScale("_MainTex", value);
    }

    public string[] shaderKeywords
    {
        get => [.. Own().keywords];
        set
        {
            // Assigning null clears the keywords, and duplicates collapse in the set.
            Own().keywords = new HashSet<string>(value ?? [], StringComparer.Ordinal);
            Touch();
        }
    }

    /// <summary>
    /// A property counts when the shader declares it, even if it was never set here. Own runs in
    /// the second test and has replaced the tables by the time the later tests read them.
    /// </summary>
    public bool HasProperty(string name) =>
        shaderField.HasProperty(name) || Own().floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public bool HasProperty(int nameID) => HasProperty(Shader.IdToName(nameID));

    public void SetFloat(string name, float value)
    {
        // Without Own, a fresh Instantiate copy would write into the table it shares with its
        // source and change both materials.
        Own().floats[name] = value;
        Touch();
    }

    public void SetFloat(int nameID, float value) => SetFloat(Shader.IdToName(nameID), value);

    public float GetFloat(string name)
    {
        if (Own().floats.TryGetValue(name, out var f))
        {
            return f;
        }
        // Shader defaults come as vectors, and a float property takes the x part; an unknown name
        // reads as 0.
        return shaderField.TryGetDefault(name, out _, out var d) ? d.x : 0f;
    }

    public float GetFloat(int nameID) => GetFloat(Shader.IdToName(nameID));

    /// <summary>
    /// Integers share the float table, so they are exact only up to 16,777,216 in size, and GetInt
    /// cuts off fractions: a stored 2.7 reads as 2.
    /// </summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public int GetInteger(string name) => (int)GetFloat(name);

    /// <summary>
    /// Colours live in the vector table, so SetColor and SetVector on one name overwrite each
    /// other.
    /// </summary>
    public void SetColor(string name, Color value) => SetVector(name, value);

    public void SetColor(int nameID, Color value) => SetColor(Shader.IdToName(nameID), value);

    public Color GetColor(string name) => GetVector(name);

    public Color GetColor(int nameID) => GetColor(Shader.IdToName(nameID));

    public void SetVector(string name, Vector4 value)
    {
        Own().vectors[name] = value;
        Touch();
    }

    public void SetVector(int nameID, Vector4 value) => SetVector(Shader.IdToName(nameID), value);

    public Vector4 GetVector(string name)
    {
        if (Own().vectors.TryGetValue(name, out var v))
        {
            return v;
        }
        return shaderField.TryGetDefault(name, out _, out var d) ? d : default;
    }

    public Vector4 GetVector(int nameID) => GetVector(Shader.IdToName(nameID));

    public void SetTexture(string name, Texture? value)
    {
        // A null texture is stored as an entry and not removed, so HasProperty and
        // GetTexturePropertyNames still report the name.
        Own().textures[name] = value;
        Touch();
    }

    public void SetTexture(int nameID, Texture? value) => SetTexture(Shader.IdToName(nameID), value);

    public Texture? GetTexture(string name) => Own().textures.TryGetValue(name, out var t) ? t : null;

    public Texture? GetTexture(int nameID) => GetTexture(Shader.IdToName(nameID));

    public void SetTextureOffset(string name, Vector2 value)
    {
        // Offset and scale share one entry, so each setter reads back the other half to keep it.
        // Setting the offset to (0.5, 0) on a new material stores that offset with the default
        // scale (1, 1).
        Own().textureTransforms[name] = (value, GetTextureScale(name));
        Touch();
    }

    public void SetTextureScale(string name, Vector2 value)
    {
        Own().textureTransforms[name] = (GetTextureOffset(name), value);
        Touch();
    }

    public Vector2 GetTextureOffset(string name) => Own().textureTransforms.TryGetValue(name, out var t) ? t.Offset : Vector2.zero;

    public Vector2 GetTextureScale(string name) => Own().textureTransforms.TryGetValue(name, out var t) ? t.Scale : Vector2.one;

    /// <summary>Names of the textures set on this material.</summary>
    public string[] GetTexturePropertyNames() => [.. Own().textures.Keys];

    public void EnableKeyword(string keyword)
    {
        Own().keywords.Add(keyword);
        Touch();
    }

    public void DisableKeyword(string keyword)
    {
        Own().keywords.Remove(keyword);
        Touch();
    }

    public bool IsKeywordEnabled(string keyword) => Own().keywords.Contains(keyword);

    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Own();
        // The old tables are dropped whole, so values that only this material had are lost.
        // Textures are copied as references, and the shader is left as it is.
        floats = new(source.floats, StringComparer.Ordinal);
        vectors = new(source.vectors, StringComparer.Ordinal);
        textures = new(source.textures, StringComparer.Ordinal);
        textureTransforms = new(source.textureTransforms, StringComparer.Ordinal);
        keywords = new(source.keywords, StringComparer.Ordinal);
        renderQueueField = source.renderQueueField;
        // Marks the new tables as this material's own; otherwise the next Own call would copy them
        // all again.
        ownerId = GetInstanceID();
        Touch();
    }

    /// <summary>
    /// Instantiate copies an asset shallowly; a copy notices by its new id and takes its own tables
    /// before the first read or write.
    /// </summary>
    Material Own()
    {
        // Say material 10 is instantiated as 11: the copy still carries ownerId 10, so its first
        // access clones the tables and sets ownerId to 11. Later calls cost only this comparison.
        // Reading a table field without Own first could reach the shared one.
        if (ownerId != GetInstanceID())
        {
            floats = new(floats, StringComparer.Ordinal);
            vectors = new(vectors, StringComparer.Ordinal);
            textures = new(textures, StringComparer.Ordinal);
            textureTransforms = new(textureTransforms, StringComparer.Ordinal);
            keywords = new(keywords, StringComparer.Ordinal);
            ownerId = GetInstanceID();
        }
        return this;
    }

    void Touch() => version++;
}
