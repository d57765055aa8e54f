namespace Game.levels.Timeline;

/// <summary>What an event clip of type Ani needs of a character's animation facade.</summary>
public interface IRoleTrigger
{
    void SetTrigger(string triggerName);
}
