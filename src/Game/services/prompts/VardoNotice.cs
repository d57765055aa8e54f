using Engine;

namespace Game.services.prompts;

/// <summary>Marks the player as an existing user for the notice panel when the install marker is stored.</summary>
public sealed class VardoNotice : MonoBehaviour
{
    public const string InstallKey = "_QX_INSTALL";

    protected override void Awake() => CheckFlagState();

    public static void CheckFlagState() => VardoNoticeManager.SetFlagState(PlayerPrefs.HasKey(InstallKey));
}
