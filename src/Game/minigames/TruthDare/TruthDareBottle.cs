using Game.levels;

namespace Game.minigames.TruthDare;

/// <summary>Spins the bottle to the girl or to the boy and goes on when it stops.</summary>
public sealed class TruthDareBottle : LevelTask
{
    public bool isToGirl = true;

    protected override string info => isToGirl ? "Point To Girl" : "Point To Boy";

    protected override void OnPlay()
    {
        if (TruthDare.Instance is not { } level || !level)
        {
            Engine.Debug.LogError("TruthDareBottle: no TruthDare level");
            EndAction(false);
            return;
        }
        level.StartCoroutine(level.RotateBottle(isToGirl, Done));
    }
}
