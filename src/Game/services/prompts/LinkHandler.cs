using Engine;
using Engine.EventSystems;
using Engine.UI;
using Game.TamselBase.settings;

namespace Game.services.prompts;

/// <summary>Opens the publisher's legal page behind a tapped link of its label: "1" the terms, "2" the privacy policy.</summary>
public sealed class LinkHandler : MonoBehaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var label = GetComponent<Text>();
        if (label is null || label.GetLinkIdAt(eventData.position) is not { } id)
        {
            return;
        }
        if (AddressOf(id) is { } url)
        {
            Application.OpenURL(url);
        }
    }

    /// <summary>The page of a link id, or null for an id that has none.</summary>
    public static string? AddressOf(string id)
    {
        var settings = SettingReader.ScriptableObject;
        return id switch
        {
            "1" => settings?.TermsOfServiceUrl ?? "",
            "2" => settings?.PrivacyPolicyUrl ?? "",
            _ => null,
        };
    }
}
