using System.Globalization;
using Engine;
using Game.levels;
using Game.shell;

namespace Game.minigames.TruthDare;

/// <summary>Glides the camera to a point and goes on when it arrives.</summary>
public sealed class TruthDareCameraTween : LevelTask
{
    public Vector3 position;
    public Vector3 angle;
    public float fov = 60f;
    public float time = 1f;

    protected override string info => string.Format(CultureInfo.InvariantCulture, "P: {0}, R: {1}, V: {2}, T: {3}", position, angle, fov, time);

    protected override void OnPlay() => CameraController.CameraTween(new CameraPoint(position, angle, fov, time), Done);
}
