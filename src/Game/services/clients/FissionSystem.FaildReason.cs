/*
 * Names the causes FissionSystem passes to failure callbacks, local checks and server answers
 * alike.
 */
namespace Game.services.clients;

public sealed partial class FissionSystem
{
    public enum FaildReason
    {
        NetworkNotReachable = 0,
        SendError = 1,
        ErrorResponseCode = 2,
        ServerError = 3,
        ServerError_WrongTime = 4,
        NotInit = 5,
    }
}
