/*
 * Creates the camera, sun and primitive shapes that the scene builders place. Each call makes new
 * objects, so MainCamera and Sun are meant to run once per scene. Sun also sets the ambient light
 * in the shared RenderSettings, which affects more than the light it creates.
 */
using Engine;

namespace Game.Content.Scenes;

/// <summary>The pieces every scene made in code starts from: a camera, a soft sun and lit shapes.</summary>
internal static class SceneKit
{
    public static Camera MainCamera(Color background, Vector3 position, Vector3 lookAt, float fieldOfView = 50f)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.gameObject.tag = "MainCamera";
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = background;
        camera.fieldOfView = fieldOfView;
        camera.transform.position = position;
        // Comes after the position, since the direction is taken from where the camera stands.
        camera.transform.LookAt(lookAt);
        return camera;
    }

    public static void Sun()
    {
        RenderSettings.ambientLight = SceneColors.Ambient;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = SceneColors.SceneSun;
        sun.intensity = 0.75f;
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
    }

    public static GameObject Shape(PrimitiveType type, string name, Transform? parent, Vector3 position, Vector3 scale, Color color, float gloss = 0.3f)
    {
        var go = Primitives.Create(type);
        go.name = name;
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        // Position and scale are local to the parent; with a null parent they are world values.
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        // A new material per shape, so recolouring one leaves the others alone.
        var material = new Material(Shader.Find("Lit")!) { color = color };
        material.SetFloat("_Glossiness", gloss);
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }
}
