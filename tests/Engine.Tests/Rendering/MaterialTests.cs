/*
 * Covers the split between shared materials and per-renderer copies, and how materials store named
 * properties. Reading material or materials on a renderer makes copies and puts them in place of
 * the shared ones, so later reads through either property return the copy. Changes to a copy must
 * not reach the material it came from.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public class MaterialTests : WorldTest
{
    [Fact]
    public void MaterialIsAnInstanceCopyWhileSharedMaterialIsTheAsset()
    {
        var asset = new Material(Shader.Find("Unlit")!) { name = "Paint", color = Color.white };
        var a = new GameObject("A").AddComponent<MeshRenderer>();
        var b = new GameObject("B").AddComponent<MeshRenderer>();
        a.sharedMaterial = asset;
        b.sharedMaterial = asset;

        // This first read is what creates the copy; reading it again returns the same object, so
        // repeated access doesn't pile up copies.
        var own = a.material!;
        Assert.NotSame(asset, own);
        Assert.Equal("Paint (Instance)", own.name);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial); // the copy replaces the asset on this renderer
        own.color = Color.red;
        Assert.Equal(Color.white, asset.color);
        Assert.Same(asset, b.sharedMaterial);

        asset.color = Color.blue; // the asset still reaches renderers that share it
        Assert.Equal(Color.blue, b.sharedMaterial!.color);
        Assert.Equal(Color.red, a.material!.color);

        // A copy of the object shares the instance as its asset and makes its own copy on demand.
        var clone = EngineObject.Instantiate(a.gameObject).GetComponent<MeshRenderer>()!;
        Assert.Same(own, clone.sharedMaterial);
        Assert.NotSame(own, clone.material);

        // Assigning a shared material drops the renderer's own copy, so the next read makes a
        // fresh one and the red colour set earlier is gone from this renderer.
        a.sharedMaterial = asset; // back to the asset; material copies again
        Assert.NotSame(own, a.material);
    }

    [Fact]
    public void SeveralMaterialsPerRenderer()
    {
        var first = new Material(Shader.Find("Lit")!) { name = "First" };
        var second = new Material(Shader.Find("Texture")!) { name = "Second" };
        var r = new GameObject("R").AddComponent<MeshRenderer>();
        r.sharedMaterials = [first, second];

        var copies = r.materials;
        Assert.Equal(["First (Instance)", "Second (Instance)"], copies.Select(m => m!.name));
        // Reading the array has swapped the copies into the renderer, so the shared array now
        // holds those same objects.
        Assert.Equal(copies, r.sharedMaterials);
        copies[1]!.SetFloat("_Glossiness", 0.9f);
        Assert.Equal(0f, second.GetFloat("_Glossiness"));
    }

    [Fact]
    public void NamedPropertiesCopiesAndShaderDefaults()
    {
        var mask = new Material(Shader.Find("CircleMask")!);
        // These names are declared by the shader, so they exist before anything is set. A name it
        // doesn't declare, such as _Offset below, appears once a value is stored under it.
        foreach (var p in new[] { "_Color", "_Alpha", "_Radius", "_CenterX", "_CenterY" })
        {
            Assert.True(mask.HasProperty(p), p);
        }
        Assert.False(mask.HasProperty("_MainTex"));
        Assert.Equal(1f, mask.GetFloat("_Alpha"));
        mask.SetFloat("_Radius", 0.3f);
        mask.SetVector("_Offset", new Vector4(1f, 2f, 3f, 4f));
        Assert.True(mask.HasProperty("_Offset"));

        // The copy takes over the stored values, undeclared ones included, and is independent
        // afterwards: 0.1 here leaves the source at 0.3.
        var copy = new Material(mask);
        copy.SetFloat("_Radius", 0.1f);
        Assert.Equal(0.3f, mask.GetFloat("_Radius"));
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), copy.GetVector("_Offset"));

        var cloned = EngineObject.Instantiate(mask);
        // A property id reaches the same value as its name, as the read by name below shows.
        cloned.SetFloat(Shader.PropertyToID("_Radius"), 0.7f);
        Assert.Equal(0.3f, mask.GetFloat("_Radius"));
        Assert.Equal(0.7f, cloned.GetFloat("_Radius"));

        var blend = new Material(Shader.Find("Blend2")!);
        var t1 = new Texture2D(2, 2);
        var t2 = new Texture2D(2, 2);
        blend.mainTexture = t1;
        blend.SetTexture("_NewTex", t2);
        blend.SetFloat("_Threshold", 0.5f);
        // The mainTexture property and the name _MainTex refer to the same slot.
        Assert.Same(t1, blend.GetTexture("_MainTex"));
        Assert.Same(t2, blend.GetTexture("_NewTex"));
        Assert.Equal(2000, blend.renderQueue);
        blend.renderQueue = 3100;
        Assert.Equal(3100, blend.renderQueue);

        Assert.Null(Shader.Find("Nope"));
        // Both names must give one and the same shader object, while an unknown name gives null,
        // not an exception.
        Assert.Same(Shader.Find("Sprite"), Shader.Find("Sprites/Default"));
    }
}
