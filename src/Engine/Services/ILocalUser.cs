namespace Engine;

/// <summary>The platform's local-user sign-in.</summary>
public interface ILocalUser
{
    /// <summary>Asks the platform to sign the player in; <paramref name="done"/> gets whether it worked.</summary>
    void Authenticate(Action<bool> done);
}
