namespace Engine;

/// <summary>What a director does when its time reaches the end of the sequence.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stay on the last frame and keep playing.</summary>
    Hold,

    /// <summary>Start again from the beginning.</summary>
    Loop,

    /// <summary>Stop (and send the stopped event).</summary>
    None,
}
