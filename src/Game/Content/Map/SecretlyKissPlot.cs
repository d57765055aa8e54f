/*
 * Builds a second trio of characters under a "Plot" node and a timeline that plays them. An
 * activation track shows the father, while two cut-scene tracks start talk lines and animation
 * triggers. Clips name their actors by string, and the references bound at the end turn those
 * names into the rigs' transforms.
 */
using Engine;
using Engine.Timeline;
using Game.Content.Roles;
using Game.levels.Timeline;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The SecretlyKiss intro "Plot": she asks for a kiss, the boy hears someone at the door, and her father
/// comes home calling for her. Its own three characters stand where the playing set will show them.
/// </summary>
internal static class SecretlyKissPlot
{
    /// <summary>
    /// Clips must fit inside this: the last talk ends at 4.3 + 1.5 = 5.8, leaving 0.6 of tail.
    /// </summary>
    public const double Length = 6.4;

    public static void Build(Transform root)
    {
        var plot = Node("Plot", root, Vector3.zero);
        var boy = RoleRig.Other(RoleLook.Boy, "Boy");
        // Rigs face their own +z, so yaws 105 and 255 turn the couple towards each other and
        // slightly to the camera.
        PlaceRig(boy, plot, new Vector3(0.05f, 0f, 0.6f), 105f);
        var girl = RoleRig.Heroine();
        girl.name = "Girl";
        PlaceRig(girl, plot, new Vector3(0.55f, 0f, 0.62f), 255f);
        var daddy = RoleRig.Other(RoleLook.Father, "Daddy");
        PlaceRig(daddy, plot, new Vector3(1.75f, 0f, 2.0f), 200f);
        // Hidden until the activation clip runs from 4.0 for 2.4, just ahead of his line at 4.3.
        daddy.SetActive(false);

        new TimelineBuilder("Plot").Length(Length)
            .Track<ActivationTrack>("daddy", daddy, t => t.Clip(4.0, Length - 4.0))
            .Track<CutSceneTrack>("talk", null, t =>
            {
                Talk(t, "35:2", 0.4);
                Talk(t, "36:2", 2.2);
                Talk(t, "37:2", 4.3);
            })
            .Track<CutSceneTrack>("acts", null, t =>
            {
                Act(t, "girl", "kissSpeak", 0.4);
                // Overlaps the girl's next clip (2.2 to 3.2 against 2.4 to 3.4) on one track, but
                // each clip carries its own target.
                Act(t, "boy", "Terrified", 2.2);
                Act(t, "girl", "scardIdle", 2.4);
                Act(t, "daddy", "happySpeak", 4.3);
            })
            .Reference("girl", girl.transform)
            .Reference("boy", boy.transform)
            .Reference("daddy", daddy.transform)
            .Director(plot.gameObject);
    }

    static void Talk(TrackClips<CutSceneTrack> t, string param, double at) =>
        t.Clip<TrackAssets>(at, 1.5, c =>
        {
            c.type = TrackAssets.Type.Talk;
            c.param = param;
        });

    /// <summary>
    /// The name in who must match a Reference key in Build.
    /// </summary>
    static void Act(TrackClips<CutSceneTrack> t, string who, string trigger, double at) =>
        t.Clip<TrackAssets>(at, 1.0, c =>
        {
            c.type = TrackAssets.Type.Ani;
            c.param = trigger;
            c.obj = ExposedReference<Transform>.Named(who);
        });
}
