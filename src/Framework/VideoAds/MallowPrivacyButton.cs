/*
 * Hooks Open to the button when the component is created; each click then instantiates a new
 * window from the template and makes it the last sibling.
 */
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace Mallow;

/// <summary>Beside a button: a click opens the privacy window; the button's first text says "personalized ads".</summary>
public class MallowPrivacyButton : Component
{
    public const string WindowTemplate = "MallowVideoAdNotification/MallowPrivacyAdWindow";

    /// <summary>
    /// Shared by all instances and filled on the first click; a failed load leaves it null, so the
    /// next click tries again.
    /// </summary>
    private static Template? prefab;

    public void Open()
    {
        prefab ??= World.Templates.Load(WindowTemplate) ?? throw new InvalidOperationException($"The template \"{WindowTemplate}\" is not registered");
        World.Instantiate(prefab).Transform.SetAsLastSibling();
    }

    protected override void OnCreate()
    {
        GetComponent<Button>()?.OnClick.AddListener(Open);
        if (SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } text)
        {
            text.Value = "personalized ads";
        }
    }
}
