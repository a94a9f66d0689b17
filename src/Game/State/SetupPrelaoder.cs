using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The waiting panel shown while a video is being prepared.</summary>
public sealed class SetupPrelaoder : Component
{
    public Text? LoadingText { get; set; }

    public void Setup(string loadingtext)
    {
        if (LoadingText != null)
        {
            LoadingText.Value = loadingtext;
        }

        SceneObject.SetActive(true);
    }
}
