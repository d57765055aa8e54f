namespace Game.services.ads;

/// <summary>Kept for the third analytics vendor; it has no state and nothing creates it.</summary>
public sealed class FirebaseEventHelper
{
}
