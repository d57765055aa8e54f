namespace Engine;

/// <summary>What a collision callback is told about the other side.</summary>
public sealed class Collision
{
    readonly ContactPoint[] contactsField;

    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint contact)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        contactsField = [contact];
    }

    /// <summary>The collider hit.</summary>
    public Collider collider { get; }

    public GameObject gameObject => collider.gameObject;

    /// <summary>The other body's transform, or the collider's when it has no rigid body.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other side's velocity minus this side's, as they met.</summary>
    public Vector3 relativeVelocity { get; }

    public Vector3 impulse => Vector3.zero;

    public int contactCount => contactsField.Length;

    public ContactPoint[] contacts => (ContactPoint[])contactsField.Clone();

    public ContactPoint GetContact(int index) => contactsField[index];

    public int GetContacts(ContactPoint[] into)
    {
        var n = Math.Min(into.Length, contactsField.Length);
        Array.Copy(contactsField, into, n);
        return n;
    }
}
