namespace Engine;

/// <summary>
/// Marks a plain class that Instantiate copies field by field like a [Serializable] one, subclasses
/// included ([Serializable] is not inherited). Dialogue trees use it so that a copied tree gets its own
/// nodes and tasks, with their references into the copied objects remapped.
/// </summary>
public interface ICopiedOnInstantiate;
